/*
 * Turns the process arguments into a run of the game and an exit code. Options are made by one
 * OptionRules, parsed by System.CommandLine and copied into a RunOptions, which HeadlessRun or
 * WindowRun then plays. The checks come in order: parse errors, help or version, rules between
 * options, then the script file, so a refused command line starts no game. A refusal is one
 * "roost:" line on standard error and UsageError.
 */
using System.CommandLine;
using Roost.Game.Hosting;
using Roost.Game.Monetisation;
using Roost.Game.Monetisation.Desktop;
using Roost.Game.Services;

namespace Roost;

/// <summary>The game's command line, shared by players and tests.</summary>
public static class GameCommandLine
{
    /// <summary>
    /// Exit code for a bad option, a bad combination or a ScriptException. It differs from the 1
    /// that WindowRun returns when its window cannot be opened.
    /// </summary>
    public const int UsageError = 2;

    /// <summary>
    /// The last level --level accepts: the desktop fetches no remote values, so the level set
    /// is the one the remote flag's default picks.
    /// </summary>
    public static int LevelCap => Context.MAX_LEVEL(new RemoteConfigController());

    public static int Run(string[] args)
    {
        // The same instance must make the options and explain the errors: it remembers what each
        // option wants, and Explain looks that up.
        var rules = new OptionRules();
        var level = rules.WholeNumber("--level", "Start at level N (sets the reached and the played level).", 1, LevelCap);
        var headless = new Option<bool>("--headless") { Description = "No window: run as fast as the machine allows at 60 frames per game second." };
        var script = rules.Path("--script", "Play a script: one step a line (tap I, wait S, key NAME; # comments).", "a script file");
        var dump = new Option<bool>("--dump") { Description = "At exit, print the board as one JSON object on standard output." };
        var screenshot = rules.Path("--screenshot", "Save the window as a PNG after --after game seconds, then exit.", "a PNG file to write");
        var after = rules.Seconds("--after", "Game seconds before the screenshot (default 2).", GameScript.MaxWaitSeconds);
        var seed = rules.WholeNumber("--seed", "Seed of the game's random numbers.", int.MinValue, int.MaxValue);
        var dataDir = rules.Path("--data-dir", "Folder of the stored settings (default: the user's data folder).", "a folder");
        // The cast makes the lambda return a nullable AdFill; null is how a reader tells
        // OptionRules that the word was refused.
        var ads = rules.Choice("--ads", "Whether the desktop ad network has advertisements (default: the stored setting, else always).", AdFillParser.Choices,
            text => AdFillParser.TryParse(text, out var fill) ? fill : (AdFill?)null);
        var dev = new Option<bool>("--dev") { Description = "Turn on the development keys (Q lock, C unlock, E sleep, R wake)." };
        var perf = rules.Path("--perf", "At exit, write frame figures (times, draw calls, allocations, peak memory) as one JSON object.", "a JSON file to write");
        var root = new RootCommand("Roost: send the birds home, branch by branch.")
        {
            level, headless, script, dump, screenshot, after, seed, dataDir, ads, dev, perf,
        };

        var parsed = root.Parse(args);
        if (parsed.Errors.Count > 0)
        {
            Console.Error.WriteLine("roost: " + rules.Explain(parsed.Errors[0]) + " (see --help)");
            return UsageError;
        }

        // The root command has no action of its own, so Invoke serves only the built-in help and
        // version output.
        bool wantsHelpOrVersion = args.Any(a => a is "--help" or "-h" or "-?" or "--version");
        if (wantsHelpOrVersion)
        {
            return parsed.Invoke();
        }

        var options = new RunOptions
        {
            Level = parsed.GetValue(level),
            Headless = parsed.GetValue(headless),
            ScriptFile = parsed.GetValue(script),
            Dump = parsed.GetValue(dump),
            ScreenshotFile = parsed.GetValue(screenshot),
            After = parsed.GetValue(after) ?? 2.0,
            Seed = parsed.GetValue(seed),
            DataDirectory = parsed.GetValue(dataDir),
            Ads = parsed.GetValue(ads),
            DevelopmentKeys = parsed.GetValue(dev),
            PerfFile = parsed.GetValue(perf),
        };

        // The default of 2.0 hides whether --after was typed, so that is passed separately:
        // "--after 2" without --screenshot is still refused.
        string? problem = Validate(options, parsed.GetValue(after) != null);
        if (problem != null)
        {
            Console.Error.WriteLine("roost: " + problem);
            return UsageError;
        }

        try
        {
            // Loading comes before either run starts, so a script that fails to load opens no
            // window. The catch also covers a ScriptException thrown during play.
            var commands = options.ScriptFile != null ? GameScript.Load(options.ScriptFile) : null;
            return options.Headless ? HeadlessRun.Run(options, commands) : WindowRun.Run(options, commands);
        }
        catch (ScriptException ex)
        {
            Console.Error.WriteLine("roost: " + ex.Message);
            return UsageError;
        }
    }

    /// <summary>
    /// Checks the rules that span two options, which the parser of a single option cannot see.
    /// Returns the first problem found, or null when the options fit together.
    /// </summary>
    private static string? Validate(RunOptions o, bool afterGiven)
    {
        if (o.Headless && o.ScreenshotFile != null)
        {
            return "--screenshot needs a window; drop --headless.";
        }

        if (afterGiven && o.ScreenshotFile == null)
        {
            return "--after only goes with --screenshot.";
        }

        return null;
    }
}
