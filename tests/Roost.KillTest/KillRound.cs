/*
 * Run writes a script, starts the game on it, kills it after a random delay and has Check inspect
 * the data folder. Check compares the settings file with the last one that could be read, using
 * ProgressRules, and looks for stray files. Both _last and _temps carry over from one start to the
 * next within a folder, and StartFolder clears them. A failed check is recorded through Report and
 * does not stop the round.
 */
namespace Roost.KillTest;

/// <summary>
/// The kill loop: each start plays a fresh script from the stored level on and is killed at
/// a random moment; after each kill the data folder is checked. Every few starts a new data
/// folder begins, so first starts are killed too, and each folder ends with a start that is
/// left to finish, which must clean every leftover.
/// </summary>
public sealed class KillRound(KillOptions options, TextWriter progress)
{
    private const string SettingsName = "settings.json";

    // What else a game keeps in its data folder: the analytics files and the last remote values.
    private static readonly string[] OtherGameFiles =
    [
        Roost.Game.Monetisation.Analytics.AnalyticsFileSink.FolderName,
        Roost.Game.Monetisation.Remote.RemoteConfigFiles.ActivatedFileName,
    ];
    private static readonly TimeSpan FinishLimit = TimeSpan.FromMinutes(1);

    private readonly string _gameDll = Path.Combine(AppContext.BaseDirectory, "Roost.dll");
    private readonly KillFigures _figures = new(options.Seed);
    /// <summary>
    /// One generator feeds both the scripts and the delays, so adding or moving a draw changes what
    /// a given seed produces.
    /// </summary>
    private readonly Random _random = new(options.Seed);
    private readonly PlayScript _scripts = new(Path.Combine(AppContext.BaseDirectory, "content"));

    private string _dataDir = "";
    /// <summary>
    /// The last settings that read well in this folder; a missing or damaged file leaves it as it
    /// was.
    /// </summary>
    private SettingsSnapshot? _last;
    /// <summary>
    /// Temporary files seen by the latest check, kept so that the next one can tell old leftovers
    /// from new.
    /// </summary>
    private List<string> _temps = [];
    private string _where = "";

    public KillFigures Run()
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var work = Directory.CreateTempSubdirectory("roost-kill-").FullName;
        try
        {
            var script = Path.Combine(work, "play.txt");
            for (var kill = 0; kill < options.Kills; kill++)
            {
                if (kill % options.StartsPerFolder == 0)
                {
                    StartFolder(work);
                }

                _where = $"data folder {_figures.Folders}, start {(kill % options.StartsPerFolder) + 1}";
                // A missing snapshot gives null, which "is not <= 0" accepts, and a missing key
                // counts as 2; undo is left out only when a stored count is 0 or less.
                File.WriteAllText(script, _scripts.Write(Level(_last), _last?.Int("CURRENT_NUM_RETURN", 2) is not <= 0, _random));
                using var run = new GameRun(_gameDll, script, _dataDir);
                _figures.Starts++;
                // The upper bound of Next is exclusive, hence the + 1: with a maximum of 400 the
                // delay is 0 to 400 ms.
                if (run.KillAfter(TimeSpan.FromMilliseconds(_random.Next(options.MaxDelayMs + 1))))
                {
                    _figures.Killed++;
                    _figures.KilledBeforeFirstStartWasKept += FirstStartKept() ? 0 : 1;
                }
                else
                {
                    _figures.EndedBeforeKill++;
                    Report(run.ExitCode == 0, $"the game ended by itself with exit code {run.ExitCode}: {run.Stderr.Trim()}");
                }

                Check(run.Stderr);
                if (options.Verbose || (kill + 1) % 100 == 0)
                {
                    progress.WriteLine($"{kill + 1} kills, level {_figures.HighestLevel}, {_figures.Failures.Count} problems");
                }

                // Closes a folder after its last kill, or after the last kill of all: 25 kills at
                // 10 per folder finish after the 10th, 20th and 25th.
                if (kill % options.StartsPerFolder == options.StartsPerFolder - 1 || kill == options.Kills - 1)
                {
                    FinishFolder(script);
                }
            }
        }
        finally
        {
            _figures.Wall = clock.Elapsed;
            Directory.Delete(work, recursive: true);
        }

        return _figures;
    }

    /// <summary>
    /// Reads the disk itself because it runs before Check, while _last still belongs to an earlier
    /// start. An unreadable file yields null, which is not 0 and so counts as not kept.
    /// </summary>
    private bool FirstStartKept() =>
        File.Exists(Path.Combine(_dataDir, SettingsName)) && SettingsSnapshot.Read(Path.Combine(_dataDir, SettingsName), out _)?.Int("FIRST_TIME_INSTALL", 1) == 0;

    private static int Level(SettingsSnapshot? settings) => settings?.Int("CURRENT_LEVEL", 1) ?? 1;

    /// <summary>
    /// Only the path is chosen here. Clearing _last and _temps keeps a new folder from being
    /// compared with the previous one.
    /// </summary>
    private void StartFolder(string work)
    {
        _figures.Folders++;
        _dataDir = Path.Combine(work, $"data-{_figures.Folders}");
        _last = null;
        _temps = [];
    }

    /// <summary>A start left to run to its end: afterwards no leftover of any kill may remain.</summary>
    private void FinishFolder(string script)
    {
        _where = $"data folder {_figures.Folders}, the start after the last kill";
        File.WriteAllText(script, "wait 0.5\n");
        using var run = new GameRun(_gameDll, script, _dataDir);
        _figures.Starts++;
        Report(run.Finish(FinishLimit), "the game did not finish within a minute");
        Report(run.ExitCode == 0, $"exit code {run.ExitCode}: {run.Stderr.Trim()}");
        // Must come before the next check: it refills _temps with what this clean start left
        // behind.
        Check(run.Stderr);
        Report(_temps.Count == 0, $"temporary files are left after a clean start: {string.Join(", ", _temps)}");
        Report(File.Exists(Path.Combine(_dataDir, SettingsName)), "a clean start left no settings file");
    }

    private void Check(string stderr)
    {
        // A kill can come before the data folder exists, so a missing folder counts as empty.
        var names = Directory.Exists(_dataDir)
            ? Directory.EnumerateFileSystemEntries(_dataDir).Select(Path.GetFileName).OfType<string>().ToList()
            : [];
        var temps = names.Where(n => n.StartsWith(SettingsName + ".", StringComparison.Ordinal) && n.EndsWith(".tmp", StringComparison.Ordinal)).ToList();
        foreach (var other in names.Where(n => n != SettingsName && !temps.Contains(n) && !OtherGameFiles.Contains(n)))
        {
            Report(false, $"unexpected file {other} (a damaged settings file is kept under such a name)");
        }

        if (temps.Count > 0)
        {
            _figures.KilledMidWrite++;
        }

        foreach (var line in stderr.Split('\n').Where(l => l.Contains("Settings file", StringComparison.Ordinal)))
        {
            Report(false, "the game reported: " + line.Trim());
        }

        var path = Path.Combine(_dataDir, SettingsName);
        SettingsSnapshot? now = null;
        if (File.Exists(path))
        {
            now = SettingsSnapshot.Read(path, out var problem);
            Report(now is not null, problem);
        }
        else
        {
            // No settings file is fine until one has been read in this folder; after that its
            // absence is a loss.
            Report(_last is null, "the settings file is gone");
        }

        if (now is not null)
        {
            foreach (var problem in ProgressRules.Problems(_last, now))
            {
                Report(false, problem);
            }

            // The start that wrote this file loaded the settings first, and loading sweeps leftovers.
            if (_last is null || !now.Bytes.AsSpan().SequenceEqual(_last.Bytes))
            {
                foreach (var stale in _temps.Where(temps.Contains))
                {
                    Report(false, $"{stale}, left by an earlier kill, survived the next start");
                }
            }

            // Adds the gain since the last readable file, with no file counting as level 1: a
            // first file at level 3 adds 2.
            _figures.LevelsWon += Level(now) - Level(_last);
            _figures.HighestLevel = Math.Max(_figures.HighestLevel, Level(now));
            _last = now;
        }

        // Replaced last, since the comparison above needs the previous list.
        _temps = temps;
    }

    private void Report(bool holds, string problem)
    {
        if (!holds)
        {
            _figures.Failures.Add($"{_where} (seed {options.Seed}): {problem}");
        }
    }
}
