namespace Roost.Game.Localisation;

/// <summary>
/// Upper and lower case for a language. The game runs with invariant globalisation, so the one
/// rule the invariant casing gets wrong for our languages is written here: Turkish dotted and
/// dotless i (i ↔ İ, ı ↔ I).
/// </summary>
public static class LanguageCasing
{
    public static string ToUpper(string text, string language) =>
        IsTurkish(language) ? text.Replace('i', 'İ').ToUpperInvariant() : text.ToUpperInvariant();

    public static string ToLower(string text, string language) =>
        IsTurkish(language) ? text.Replace('I', 'ı').Replace('İ', 'i').ToLowerInvariant() : text.ToLowerInvariant();

    /// <summary>The text in lower case with its first character in upper case ("PLAY NOW" → "Play now").</summary>
    public static string FirstUpper(string text, string language)
    {
        if (text.Length == 0)
        {
            return text;
        }

        var lower = ToLower(text, language);
        return ToUpper(lower[..1], language) + lower[1..];
    }

    private static bool IsTurkish(string language) => language == "Turkish";
}
