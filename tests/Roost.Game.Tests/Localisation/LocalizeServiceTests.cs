/*
 * Checks how LocalizeService picks, loads and remembers a language, and how lookups fall back when
 * a table or key is missing. Make joins a Localization and a service to one settings file in a
 * temporary folder, with the locale and the table reader supplied by the test. Resource names are
 * added to _requested before they are read, so a test can see what was loaded and in which order.
 */
using Roost.Engine.Core;
using Roost.Engine.Storage;
using Roost.Game.Localisation;

namespace Roost.Game.Tests.Localisation;

public sealed class LocalizeServiceTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("roost-lang-").FullName;
    private readonly MemoryLog _log = new();
    private readonly List<string> _requested = new();

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// The language part of the locale decides, with either separator and with or without an
    /// encoding. Polish is not among the supported languages and C names none, so both get English,
    /// whose resource name has no suffix.
    /// </summary>
    [Theory]
    [InlineData("fr_FR.UTF-8", "Localization-French", "French", "Niveau")]
    [InlineData("pl_PL.UTF-8", "Localization", "English", "Level")]
    [InlineData("C", "Localization", "English", "Level")]
    [InlineData("pt-BR", "Localization-Portuguese", "Portuguese", "Nível")]
    [InlineData("zh_CN.UTF-8", "Localization-Chinese", "Chinese", "关卡")]
    public void A_first_start_takes_the_device_language_when_it_ships(string locale, string resource, string language, string level)
    {
        var (table, service) = Make(locale, storedLanguage: null);

        service.Init();

        // A single request shows that the device language is loaded directly, without English
        // before it.
        Assert.Equal([resource], _requested);
        Assert.Equal(language, table.CurrentLanguage);
        Assert.Equal(level, table.Get(TextKeys.Level));
        Assert.Empty(_log.Errors);
    }

    /// <summary>
    /// The stored Thai wins over the French locale. Init loads nothing in this case; the first Get
    /// triggers the load, so _requested stays empty until then.
    /// </summary>
    [Fact]
    public void A_stored_language_is_loaded_when_the_table_first_asks_for_its_default()
    {
        var (table, service) = Make("fr_FR.UTF-8", storedLanguage: "Thai");

        service.Init();
        Assert.Empty(_requested);

        Assert.Equal("ด่าน", table.Get(TextKeys.Level));
        Assert.Equal("Thai", table.CurrentLanguage);
        Assert.Equal("Localization-Thai", _requested[0]);
        Assert.Equal(_requested[0], LocalizeService.ResourceName("Thai"));
    }

    [Fact]
    public void The_supported_languages_come_in_the_shipped_order()
    {
        var (_, service) = Make(null, null);
        Assert.Equal(
            ["English", "Arabic", "Chinese", "French", "German", "Indonesian", "Italian", "Japanese", "Korean",
             "Portuguese", "Russian", "Spanish", "Thai", "Turkish", "Vietnamese"],
            service.SupportedLanguage);
    }

    [Fact]
    public void A_chosen_language_is_remembered_and_announced()
    {
        var (table, service) = Make(null, null);
        service.Init();
        int changes = 0;
        // The handler is attached after Init, so the count covers the SetLanguage call alone.
        table.Changed += () => changes++;

        table.SetLanguage("German");

        Assert.Equal(1, changes);
        Assert.Equal("Weiter", table.Get(TextKeys.Next));
        // A second store reads the file afresh, which proves that the choice reached the disk and
        // not just the first store's memory.
        var reread = new SettingsStore(Path.Combine(_dir, "settings.json"));
        Assert.Equal("German", reread.GetString(Localization.LanguageSetting));
    }

    [Theory]
    [InlineData("Key,Text\nLevel,\"Niveau\n")]          // a quote never closed
    [InlineData("Key,Text\nLevel,Niveau,extra\n")]      // three fields
    [InlineData("Level,Niveau\n")]                      // no header
    [InlineData("Key,Text\nLevel,A\nLevel,B\n")]        // a key twice
    [InlineData("")]                                    // missing (an empty resource reads as none)
    public void A_broken_table_is_one_log_line_and_English_is_used(string french)
    {
        // The French table alone is replaced. English still comes from the packaged content, so
        // there is a good table to fall back on.
        var (table, service) = Make("fr_FR", null, name => name == "Localization-French" ? french : ReadPackaged(name));

        service.Init();

        Assert.Equal("English", table.CurrentLanguage);
        Assert.Equal("Next", table.Get(TextKeys.Next));
        var line = Assert.Single(_log.Errors);
        Assert.Contains("French", line);
    }

    /// <summary>
    /// The three lookups take one step further each: Next is in the German table, Replay is in
    /// English alone, and NoSuchKey is in neither, so it comes back as it is.
    /// </summary>
    [Fact]
    public void A_missing_key_answers_with_English_then_with_the_key_itself()
    {
        var (table, service) = Make("de_DE", null, name => name switch
        {
            "Localization-German" => "Key,Text\nNext,Weiter\n",
            "Localization" => "Key,Text\nNext,Next\nReplay,Replay\n",
            _ => null,
        });
        service.Init();

        Assert.Equal("Weiter", table.Get("Next"));
        Assert.Equal("Replay", table.Get("Replay"));
        Assert.Equal("NoSuchKey", table.Get("NoSuchKey"));
    }

    /// <summary>
    /// The byte order mark must not become part of the header, and the blank row must not be taken
    /// for a broken one. A doubled quote inside a quoted field gives one quote, and a CRLF inside
    /// it comes out as a single \n.
    /// </summary>
    [Fact]
    public void Quoted_fields_carry_commas_quotes_and_line_breaks()
    {
        var rows = CsvTableReader.Read("\uFEFFKey,Text\r\nA,\"one, two\"\r\nB,\"say \"\"hi\"\"\"\r\n\r\nC,\"line\r\nbreak\"\r\n");

        Assert.Equal("one, two", rows["A"]);
        Assert.Equal("say \"hi\"", rows["B"]);
        Assert.Equal("line\nbreak", rows["C"]);
    }

    /// <summary>
    /// Answers null when the resource cannot be loaded, as the tests' own readers do for a table
    /// they lack.
    /// </summary>
    private static string? ReadPackaged(string name) =>
        new Engine.Resources.ResourceStore(Path.Combine(AppContext.BaseDirectory, "content"))
            .TryLoadText(LocalizeService.Folder + "/" + name + ".csv", out var text, out _) ? text : null;

    /// <summary>
    /// A null storedLanguage leaves the setting unset, which is what makes Init treat the start as
    /// a first one. A given language needs no save, because the service receives the same store.
    /// Without a read function the packaged tables are used.
    /// </summary>
    private (Localization, LocalizeService) Make(string? locale, string? storedLanguage, Func<string, string?>? read = null)
    {
        var settings = new SettingsStore(Path.Combine(_dir, "settings.json"));
        if (storedLanguage != null)
        {
            settings.SetString(Localization.LanguageSetting, storedLanguage);
        }

        read ??= ReadPackaged;
        var table = new Localization(_log, settings);
        var service = new LocalizeService(table, settings, name =>
        {
            _requested.Add(name);
            return read(name);
        }, () => locale);
        return (table, service);
    }
}
