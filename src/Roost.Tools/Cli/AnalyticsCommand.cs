/*
 * Builds the `analytics` command and prints its report. The action checks the band size and the
 * folder first, then Run reads the log once and derives the tables, bars and optional chart from
 * it. Complaints go to standard error and the report to standard output; Run returns 1 when there
 * are no files or no events, and 0 otherwise.
 */
using System.CommandLine;
using Roost.Engine.Storage;
using Roost.Game.Monetisation.Analytics;
using Roost.Tools.Analytics;

namespace Roost.Tools.Cli;

/// <summary>`analytics`: what a game sent to its analytics, read from the files in its data folder.</summary>
public static class AnalyticsCommand
{
    public const int DefaultBand = 10;

    public static Command Create()
    {
        var dataDir = new Option<string>("--data-dir")
        {
            Description = "The game's data folder (holding analytics/); default the player's own.",
            DefaultValueFactory = _ => SettingsStore.DefaultDirectory(),
        };
        var band = new Option<int>("--band") { Description = "Levels per funnel row.", DefaultValueFactory = _ => DefaultBand };
        var chart = new Option<string?>("--chart") { Description = "Also draw the funnel into this SVG file." };
        var command = new Command("analytics", "Level funnel, advertisements and tutorial steps from the game's analytics files, as tables and bars.")
        {
            dataDir, band, chart,
        };
        command.SetAction(parsed =>
        {
            int size = parsed.GetValue(band);
            // Checked before any folder is looked up, since a funnel row has to cover at least one
            // level.
            if (size < 1)
            {
                throw new UsageException("--band must be 1 or more.");
            }

            return Run(FolderOf(parsed.GetValue(dataDir)!), size, parsed.GetValue(chart));
        });
        return command;
    }

    /// <summary>The analytics folder of a data folder; a folder that holds the files itself will do too.</summary>
    private static string FolderOf(string dataDir)
    {
        if (!Directory.Exists(dataDir))
        {
            throw new UsageException($"--data-dir {dataDir}: no such folder.");
        }

        // The inner folder wins when it exists. Otherwise the given folder is used as it is, and
        // if that holds no analytics files Run reports it.
        var inside = Path.Combine(dataDir, AnalyticsFileSink.FolderName);
        return Directory.Exists(inside) ? inside : dataDir;
    }

    private static int Run(string folder, int size, string? chart)
    {
        var log = AnalyticsLog.Read(folder);
        // Listed before the early returns, so these messages appear even when the run ends with 1.
        foreach (var line in log.Unreadable)
        {
            Console.Error.WriteLine($"analytics: cannot read {line}");
        }

        if (log.FilesRead == 0)
        {
            Console.Error.WriteLine($"analytics: no analytics files in {folder} (a game writes them as it is played)");
            return 1;
        }

        // Zero broken lines add nothing to the summary, 1 adds ", 1 broken line skipped" and 3
        // adds ", 3 broken lines skipped".
        var broken = log.BrokenLines switch { 0 => "", 1 => ", 1 broken line skipped", int n => $", {n} broken lines skipped" };
        Console.WriteLine($"{folder}: {log.Events.Count} events in {log.FilesRead} files{broken}");
        if (log.Events.Count == 0)
        {
            Console.Error.WriteLine("analytics: the files hold no events");
            return 1;
        }

        // The table, the bars and the chart all take these same bands, so their rows agree.
        var bands = LevelBand.Split(log, size);
        var output = ToolConsoles.Out;
        output.Write(AnalyticsTables.Funnel(bands, size));
        foreach (var line in FunnelBars.Lines(bands))
        {
            Console.WriteLine(line);
        }

        output.Write(AnalyticsTables.Ads(AdLine.Rewarded(log), AdLine.Interstitial(log)));
        output.Write(AnalyticsTables.Tutorial(TutorialStep.Of(log)));
        // Drawn last, so the tables are already printed if the chart file can't be written.
        if (chart != null)
        {
            ToolOutput.Write("--chart", chart, () => File.WriteAllText(chart, FunnelSvg.Build($"Level funnel, bands of {size}", bands)));
            Console.WriteLine($"chart: {chart}");
        }

        // Unreadable files and broken lines are only reported; they don't change the exit code
        // once there are events.
        return 0;
    }
}
