/*
 * Runs two loops over settings files built from the Values table. Document writes the table as
 * JSON, a loop damages the text or one value, Open reads the file under a fixed clock, and Read
 * turns entries into text that can be compared. The case number drives the choices, so the number
 * in a failure leads back to its input. Cases in a loop share one temporary folder, which Clean
 * has to empty between them.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;
using Roost.Engine.Storage;
using Roost.Fuzzing;
using Xunit.Abstractions;

namespace Roost.Engine.Tests.Storage;

/// <summary>
/// Mutated settings files through the store as the game opens it: nothing escapes, every line
/// it logs is clear, what it read survives a save, and a bad value costs only its own key.
/// </summary>
public sealed class SettingsFuzzTests(ITestOutputHelper output) : IDisposable
{
    private const int TextCases = 2000;
    private const int ValueCases = 1000;

    /// <summary>
    /// Json must be spelled just as Read prints the value, outer quotes aside, because the
    /// comparison is on text: 0.75 matches but 0.750 would not. No value may be -7, which stands
    /// for a missing key.
    /// </summary>
    private static readonly (string Table, string Key, string Json)[] Values =
    [
        ("ints", "CURRENT_LEVEL", "12"),
        ("ints", "CURRENT_LEVEL_PLAY", "12"),
        ("ints", "ONOFF_MUSIC", "1"),
        ("ints", "ONOFF_SOUND", "0"),
        ("ints", "CURRENT_NUM_RETURN", "3"),
        ("floats", "VOLUME", "0.75"),
        ("floats", "PLAY_TIME", "1234.5"),
        ("strings", "FIRST_TIME_OPEN_GAME", "\"2025-01-02 10:00:00\""),
        ("strings", "SKIN_BIRD", "\"skin-2\""),
    ];

    // values no table takes, or not as written: each may cost its key and nothing else
    private static readonly string[] BadValues =
        ["null", "true", "\"x\"", "\"\"", "1.5", "-0.5", "2147483648", "-2147483649", "1e39", "-1e400", "[]", "[1]", "{}", "{\"a\":1}", "\"12\"", "0"];

    private readonly TempFolder _folder = new();

    private string FilePath => _folder.File(SettingsPaths.FileName);

    [Fact]
    public void Every_mutated_file_opens_logs_clear_lines_and_keeps_what_it_read()
    {
        var clock = Stopwatch.StartNew();
        var tally = new FuzzTally();
        foreach (var n in FuzzSeeds.Cases(1, TextCases))
        {
            // Even cases go to the number mutator and odd ones to the general one, so a run covers
            // both kinds of damage.
            var text = n % 2 == 0 ? TextMutator.MutateNumbers(Document(), n) : TextMutator.Mutate(Document(), n);
            var log = new List<string>();
            tally.Case(n, () => OpenAndReopen(text, n, log), string.Empty);
            // The store fills the log while the case runs, so its lines are handed over
            // afterwards.
            tally.Logged(n, log);
            Clean();
        }

        output.WriteLine($"{TextCases} mutated settings files in {clock.Elapsed.TotalSeconds:0.00} s");
        Assert.True(tally.Faults.Count == 0, tally.Summary);
    }

    [Fact]
    public void A_bad_value_costs_only_its_own_key()
    {
        var clock = Stopwatch.StartNew();
        var faults = new List<string>();
        foreach (var n in FuzzSeeds.Cases(1, ValueCases))
        {
            // Seeding with the case number makes the case repeatable. The first draw picks the key
            // and the second the bad value, so changing the order of draws changes the cases.
            var random = new Random(n);
            int spoiled = random.Next(Values.Length);
            var bad = BadValues[random.Next(BadValues.Length)];
            var text = Document(spoiled, bad);
            // some editors write a byte-order mark
            File.WriteAllText(FilePath, text, new UTF8Encoding(encoderShouldEmitUTF8Identifier: n % 3 == 0));

            var store = Open(new List<string>());
            for (int v = 0; v < Values.Length; v++)
            {
                // The spoiled key itself is not compared, since some of the bad values are valid
                // in some tables, such as 0 among the ints or "x" among the strings.
                if (v != spoiled && Read(store, v) != Expected(v))
                {
                    faults.Add($"case {n}: {Values[v].Key} reads {Read(store, v)}, not {Expected(v)}, after {Values[spoiled].Key} became {bad}");
                }
            }

            Clean();
        }

        output.WriteLine($"{ValueCases} settings files with one bad value in {clock.Elapsed.TotalSeconds:0.00} s");
        Assert.True(faults.Count == 0, string.Join('\n', faults.Take(6)));
    }

    public void Dispose() => _folder.Dispose();

    // a fault when a save changes what was read, else null
    private string? OpenAndReopen(string text, int n, List<string> log)
    {
        File.WriteAllText(FilePath, text);
        var store = Open(log);
        // ToList forces the reads to happen here. Left lazy, they would run in the comparison
        // below, after the save.
        var read = Enumerable.Range(0, Values.Length).Select(v => Read(store, v)).ToList();
        // Gives the save something new to write, under a key outside Values so that the comparison
        // is not affected.
        store.SetInt("FUZZ_CASE", n);
        if (!store.Save())
        {
            return "the save failed";
        }

        // Opens a new store for each value, so the reads come from the saved file; anything logged
        // on the way joins the same log.
        var reread = Enumerable.Range(0, Values.Length).Select(v => Read(Open(log), v)).ToList();
        return read.SequenceEqual(reread)
            ? null
            : $"a save changed what was read: {string.Join(", ", read)} became {string.Join(", ", reread)}";
    }

    /// <summary>
    /// The fixed clock keeps the time in the names of copies set aside the same on each run.
    /// </summary>
    private SettingsStore Open(List<string> log) =>
        new(FilePath, log.Add, new FixedTime(new DateTimeOffset(2025, 1, 2, 10, 0, 0, TimeSpan.Zero)));

    // the folder holds the file, the copies set aside and temporaries: each case starts from none
    private void Clean()
    {
        foreach (var file in Directory.EnumerateFiles(_folder.Path))
        {
            File.Delete(file);
        }
    }

    /// <summary>
    /// The default -7 shows a lost key as "-7" in each of the tables. The invariant culture keeps
    /// 1234.5 written with a point on any machine.
    /// </summary>
    private static string Read(SettingsStore store, int v) => Values[v].Table switch
    {
        "ints" => store.GetInt(Values[v].Key, -7).ToString(CultureInfo.InvariantCulture),
        "floats" => store.GetFloat(Values[v].Key, -7).ToString("R", CultureInfo.InvariantCulture),
        _ => store.GetString(Values[v].Key, "-7"),
    };

    /// <summary>
    /// Takes the JSON quotes off the strings; this is enough because no value contains an escape.
    /// </summary>
    private static string Expected(int v) => Values[v].Json.Trim('"');

    /// <summary>The seed file, with value <paramref name="spoiled"/> (if any) written as <paramref name="bad"/>.</summary>
    private static string Document(int spoiled = -1, string bad = "")
    {
        var text = new StringBuilder("{\n  \"version\": 1");
        foreach (var table in Values.GroupBy(v => v.Table))
        {
            // The entry is found by comparing the whole tuple, so entries must differ from one
            // another. With the default of -1 no index matches and the document comes out
            // undamaged.
            var entries = table.Select(e => $"    \"{e.Key}\": {(Array.IndexOf(Values, e) == spoiled ? bad : e.Json)}");
            // The comma can lead each table because the version entry stands before them all.
            text.Append($",\n  \"{table.Key}\": {{\n{string.Join(",\n", entries)}\n  }}");
        }

        return text.Append("\n}\n").ToString();
    }
}
