namespace Roost.Game.Monetisation.Remote;

/// <summary>The boolean reading of a remote text, as the remote-configuration service defines it.</summary>
public static class RemoteBool
{
    private static readonly string[] TrueTexts = ["1", "true", "t", "yes", "y", "on"];
    private static readonly string[] FalseTexts = ["0", "false", "f", "no", "n", "off", ""];

    /// <summary>False for a text that is neither reading.</summary>
    public static bool TryParse(string text, out bool value)
    {
        value = Matches(TrueTexts, text);
        return value || Matches(FalseTexts, text);
    }

    private static bool Matches(string[] texts, string text)
    {
        foreach (var t in texts)
        {
            if (string.Equals(t, text, StringComparison.OrdinalIgnoreCase))
            {
                return true;
            }
        }

        return false;
    }
}
