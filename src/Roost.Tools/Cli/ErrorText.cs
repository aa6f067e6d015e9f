namespace Roost.Tools.Cli;

/// <summary>An exception's message as a person reads it: without the parameter name the runtime adds for programmers.</summary>
public static class ErrorText
{
    public static string Of(Exception e)
    {
        var message = e is ArgumentException { ParamName: { } name }
            ? e.Message.Replace($" (Parameter '{name}')", "", StringComparison.Ordinal)
            : e.Message;
        return message.TrimEnd('.');
    }
}
