namespace Roost.Fuzzing;

/// <summary>What makes a refusal clear to the person who reads it: one line, in words, with no trace of the runtime.</summary>
public static class ClearMessage
{
    private static readonly string[] RuntimeMarks =
    [
        "Exception", "System.", "Microsoft.", "   at ", "`1", "Int32", "Int64", "Single", "Double", "Boolean", "String[]",
        "Nullable", "Roost.", "(Parameter '", "Object reference", "--- End of",
    ];

    /// <summary>As <see cref="Fault(string?)"/>, and the message must begin by naming <paramref name="source"/>.</summary>
    public static string? Fault(string? message, string source) =>
        Fault(message) ?? (message!.StartsWith(source, StringComparison.Ordinal) ? null : $"the message does not begin with {source}: {message}");

    /// <summary>Why <paramref name="message"/> is not a clear message, or null when it is.</summary>
    public static string? Fault(string? message)
    {
        if (string.IsNullOrWhiteSpace(message))
        {
            return "the message is empty";
        }

        if (message.Contains('\n') || message.Contains('\r'))
        {
            return $"the message runs over more than one line: {message}";
        }

        var mark = RuntimeMarks.FirstOrDefault(m => message.Contains(m, StringComparison.Ordinal));
        return mark is null ? null : $"the message shows the runtime (\"{mark}\"): {message}";
    }
}
