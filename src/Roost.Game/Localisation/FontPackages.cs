namespace Roost.Game.Localisation;

/// <summary>
/// Which Debian font package shows a language, and whether this machine lacks it: the
/// language's own name is written in its script, so a letter of it that no font draws means
/// the script cannot be shown.
/// </summary>
public static class FontPackages
{
    public const string Cjk = "fonts-wqy-microhei";
    public const string Thai = "fonts-thai-tlwg";
    public const string Common = "fonts-dejavu-core";

    public static string PackageFor(Language language) => language.Code switch
    {
        "zh" or "ja" or "ko" => Cjk,
        "th" => Thai,
        _ => Common,
    };

    /// <summary>The package to install to show <paramref name="language"/>, or null when it can be shown (or nobody can tell).</summary>
    public static string? Missing(Language language, IGlyphLookup? fonts)
    {
        if (fonts == null)
        {
            return null;
        }

        var name = language.NativeName;
        for (int i = 0; i < name.Length; i += char.IsSurrogatePair(name, i) ? 2 : 1)
        {
            if (!char.IsWhiteSpace(name[i]) && !fonts.Draws(char.ConvertToUtf32(name, i)))
            {
                return PackageFor(language);
            }
        }

        return null;
    }
}
