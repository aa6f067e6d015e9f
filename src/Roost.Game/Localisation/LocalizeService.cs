using System.Text;
using Roost.Engine.Core;
using Roost.Engine.Resources;
using Roost.Engine.Storage;

namespace Roost.Game.Localisation;

/// <summary>
/// Tells the text table which packaged resource holds which language, and picks the first
/// language: the stored choice, else the system's (LC_ALL, LC_MESSAGES, LANG) when the game
/// ships it, else English.
/// </summary>
public sealed class LocalizeService
{
    /// <summary>Where the packaged tables live under the content folder.</summary>
    public const string Folder = "Localization";

    private readonly Localization _table;
    private readonly SettingsStore? _settings;
    private readonly Func<string, string?> _readResource;
    private readonly Func<string?> _systemLocale;

    /// <param name="readResource">Resource name ("Localization-French") to its text, or null when missing.</param>
    /// <param name="systemLocale">The device's locale string, such as "fr_FR.UTF-8".</param>
    public LocalizeService(Localization table, SettingsStore? settings, Func<string, string?> readResource, Func<string?> systemLocale)
    {
        _table = table;
        _settings = settings;
        _readResource = readResource;
        _systemLocale = systemLocale;
        var names = new string[Languages.All.Count];
        for (int i = 0; i < names.Length; i++)
        {
            names[i] = Languages.All[i].Name;
        }

        SupportedLanguage = names;
    }

    /// <summary>The languages' English names, English first.</summary>
    public IReadOnlyList<string> SupportedLanguage { get; }

    public void Init()
    {
        _table.LoadFunction = LoadFunction;
        if (_settings != null && _settings.HasKey(Localization.LanguageSetting))
        {
            return;
        }

        var system = Languages.FromLocale(_systemLocale())?.Name;
        string language = system != null && SupportedLanguage.Contains(system) ? system : Languages.English;
        _table.ReadTable(LoadFunction(language), language);
    }

    public byte[]? LoadFunction(string mode)
    {
        if (mode == Localization.DefaultRequest)
        {
            mode = _settings?.GetString(Localization.LanguageSetting, Languages.English) ?? Languages.English;
        }

        string text = _readResource(ResourceName(mode)) ?? string.Empty;
        return text.Length == 0 ? null : Encoding.UTF8.GetBytes(text);
    }

    /// <summary>"Localization" for English, "Localization-" and the name for the others.</summary>
    public static string ResourceName(string language) =>
        language == Languages.English ? Localization.DefaultRequest : Localization.DefaultRequest + "-" + language;

    /// <summary>
    /// Reads a table from the world's content ("Localization/Localization-French.csv"), else from the
    /// game's own: a content folder made for other levels still has the game's texts.
    /// </summary>
    public static Func<string, string?> ResourceReader(World world)
    {
        var store = world.TryGetService<ResourceStore>() ?? ResourceStore.Default;
        return name =>
        {
            string path = Folder + "/" + name + ".csv";
            return store.TryLoadText(path, out var text, out _) || ResourceStore.Default.TryLoadText(path, out text, out _) ? text : null;
        };
    }

    /// <summary>The locale the environment names for messages, in POSIX order of precedence.</summary>
    public static string? SystemLocale()
    {
        foreach (var name in (ReadOnlySpan<string>)["LC_ALL", "LC_MESSAGES", "LANG"])
        {
            if (Environment.GetEnvironmentVariable(name) is { Length: > 0 } value)
            {
                return value;
            }
        }

        return null;
    }
}
