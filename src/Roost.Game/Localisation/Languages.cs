namespace Roost.Game.Localisation;

/// <summary>The fifteen languages the game ships, in the order the language list shows them.</summary>
public static class Languages
{
    public const string English = "English";

    public static IReadOnlyList<Language> All { get; } =
    [
        new(English, "en", "English"),
        new("Arabic", "ar", "العربية"),
        new("Chinese", "zh", "中文"),
        new("French", "fr", "Français"),
        new("German", "de", "Deutsch"),
        new("Indonesian", "id", "Bahasa Indonesia"),
        new("Italian", "it", "Italiano"),
        new("Japanese", "ja", "日本語"),
        new("Korean", "ko", "한국어"),
        new("Portuguese", "pt", "Português"),
        new("Russian", "ru", "Русский"),
        new("Spanish", "es", "Español"),
        new("Thai", "th", "ไทย"),
        new("Turkish", "tr", "Türkçe"),
        new("Vietnamese", "vi", "Tiếng Việt"),
    ];

    public static Language? ByName(string name)
    {
        foreach (var language in All)
        {
            if (language.Name == name)
            {
                return language;
            }
        }

        return null;
    }

    /// <summary>
    /// The language a POSIX locale such as "fr_FR.UTF-8", "pt-BR" or "zh_CN" names, or null for
    /// one the game does not ship (and for "C"/"POSIX").
    /// </summary>
    public static Language? FromLocale(string? locale)
    {
        if (string.IsNullOrWhiteSpace(locale))
        {
            return null;
        }

        var span = locale.AsSpan().Trim();
        int end = span.IndexOfAny("_-.@");
        var code = end < 0 ? span : span[..end];
        foreach (var language in All)
        {
            if (code.Equals(language.Code, StringComparison.OrdinalIgnoreCase))
            {
                return language;
            }
        }

        return null;
    }
}
