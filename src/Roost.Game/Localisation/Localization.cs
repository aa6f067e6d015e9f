using System.Text;
using Roost.Engine.Core;
using Roost.Engine.Storage;

namespace Roost.Game.Localisation;

/// <summary>
/// The text table of one running game: answers a key with its text in the current language,
/// falling back to English, then to the key itself. Tables come from <see cref="LoadFunction"/>
/// (the <see cref="LocalizeService"/> installs its loader); a table that is missing or broken is
/// one log line and English is shown instead.
/// </summary>
public sealed class Localization
{
    /// <summary>The table's default request: "whatever language is current".</summary>
    public const string DefaultRequest = "Localization";

    public const string LanguageSetting = "Language";

    private readonly ILog _log;
    private readonly SettingsStore? _settings;
    private Dictionary<string, string>? _english;
    private Dictionary<string, string>? _current;
    private string _currentLanguage = Languages.English;

    public Localization(ILog log, SettingsStore? settings)
    {
        _log = log;
        _settings = settings;
    }

    /// <summary>Called with a language name (or <see cref="DefaultRequest"/>); returns the table's bytes, or null when there is none.</summary>
    public Func<string, byte[]?> LoadFunction { get; set; } = static _ => null;

    /// <summary>Raised after the language (and so every text) changed.</summary>
    public event Action? Changed;

    public string CurrentLanguage
    {
        get
        {
            EnsureLoaded();
            return _currentLanguage;
        }
    }

    /// <summary>The table of this game's world, made (and its language chosen) on first use.</summary>
    public static Localization In(World world)
    {
        if (world.TryGetService<Localization>() is { } table)
        {
            return table;
        }

        var settings = world.TryGetService<SettingsStore>();
        table = new Localization(world.Log, settings);
        world.SetService(table);
        var service = new LocalizeService(table, settings, LocalizeService.ResourceReader(world), LocalizeService.SystemLocale);
        world.SetService(service);
        service.Init();
        return table;
    }

    public string Get(string key)
    {
        EnsureLoaded();
        if (_current != null && _current.TryGetValue(key, out var text))
        {
            return text;
        }

        return English().TryGetValue(key, out text) ? text : key;
    }

    /// <summary>The English text of a key (the key itself when missing), for words that must be readable whatever the language.</summary>
    public string GetEnglish(string key) => English().TryGetValue(key, out var text) ? text : key;

    /// <summary>Every key of the English table (what the other tables must translate).</summary>
    public IReadOnlyCollection<string> Keys => English().Keys;

    /// <summary>Switches to a language by its English name and remembers it under "Language".</summary>
    public void SetLanguage(string englishName)
    {
        if (Read(englishName) is not { } table)
        {
            return;
        }

        _current = table;
        _currentLanguage = englishName;
        if (_settings != null)
        {
            _settings.SetString(LanguageSetting, englishName);
            _settings.Save();
        }

        Changed?.Invoke();
    }

    /// <summary>Takes <paramref name="bytes"/> as the table of <paramref name="language"/>, replacing what it held.</summary>
    public void ReadTable(byte[]? bytes, string language)
    {
        if (Parse(bytes, language) is { } table)
        {
            _current = table;
            _currentLanguage = language;
        }
        else
        {
            _current = English();
            _currentLanguage = Languages.English;
        }

        Changed?.Invoke();
    }

    // Nothing read yet: the table's own first request, answered by the loader from the stored language.
    private void EnsureLoaded()
    {
        if (_current != null)
        {
            return;
        }

        string language = _settings?.GetString(LanguageSetting, Languages.English) ?? Languages.English;
        if (Languages.ByName(language) == null)
        {
            _log.Error($"Localization: the stored language \"{language}\" is not one the game ships; English is used.");
            language = Languages.English;
        }

        _current = Parse(LoadFunction(DefaultRequest), language);
        _currentLanguage = _current == null ? Languages.English : language;
        _current ??= English();
    }

    private Dictionary<string, string> English() =>
        _english ??= Parse(LoadFunction(Languages.English), Languages.English) ?? new Dictionary<string, string>();

    private Dictionary<string, string>? Read(string language) =>
        Languages.ByName(language) == null
            ? Refuse($"Localization: \"{language}\" is not one of the game's languages; the language stays {_currentLanguage}.")
            : Parse(LoadFunction(language), language);

    private Dictionary<string, string>? Parse(byte[]? bytes, string language)
    {
        if (bytes == null)
        {
            return Refuse($"Localization: no table for {language}; English is used.");
        }

        try
        {
            var table = CsvTableReader.Read(Encoding.UTF8.GetString(bytes));
            if (language == Languages.English)
            {
                _english ??= table;
            }

            return table;
        }
        catch (FormatException e)
        {
            return Refuse($"Localization: the table for {language} is broken ({e.Message}); English is used.");
        }
    }

    private Dictionary<string, string>? Refuse(string line)
    {
        _log.Error(line);
        return null;
    }
}
