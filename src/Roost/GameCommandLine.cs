using System.CommandLine;
using Roost.Game.Hosting;
using Roost.Game.Monetisation.Desktop;

namespace Roost;

/// <summary>The game's command line, shared by players and tests.</summary>
public static class GameCommandLine
{
    public const int UsageError = 2;

    public static int Run(string[] args)
    {
        var level = new Option<int?>("--level") { Description = "Start at level N (sets the reached and the played level)." };
        var headless = new Option<bool>("--headless") { Description = "No window: run as fast as the machine allows at 60 frames per game second." };
        var script = new Option<string?>("--script") { Description = "Play a script: one step a line (tap I, wait S, key NAME; # comments)." };
        var dump = new Option<bool>("--dump") { Description = "At exit, print the board as one JSON object on standard output." };
        var screenshot = new Option<string?>("--screenshot") { Description = "Save the window as a PNG after --after game seconds, then exit." };
        var after = new Option<double?>("--after") { Description = "Game seconds before the screenshot (default 2)." };
        var seed = new Option<int?>("--seed") { Description = "Seed of the game's random numbers." };
        var dataDir = new Option<string?>("--data-dir") { Description = "Folder of the stored settings (default: the user's data folder)." };
        var ads = new Option<string?>("--ads") { Description = "Whether the desktop ad network has advertisements: always, never or random (default: the stored setting, else always)." };
        var dev = new Option<bool>("--dev") { Description = "Turn on the development keys (Q lock, C unlock, E sleep, R wake)." };
        var root = new RootCommand("Roost: send the birds home, branch by branch.")
        {
            level, headless, script, dump, screenshot, after, seed, dataDir, ads, dev,
        };

        var parsed = root.Parse(args);
        if (parsed.Errors.Count > 0)
        {
            Console.Error.WriteLine("roost: " + parsed.Errors[0].Message + " (see --help)");
            return UsageError;
        }

        bool wantsHelpOrVersion = args.Any(a => a is "--help" or "-h" or "-?" or "--version");
        if (wantsHelpOrVersion)
        {
            return parsed.Invoke();
        }

        string? adsText = parsed.GetValue(ads);
        AdFill? adFill = null;
        if (adsText != null)
        {
            if (!AdFillParser.TryParse(adsText, out var fill))
            {
                Console.Error.WriteLine($"roost: --ads must be {AdFillParser.Choices} (got '{adsText}').");
                return UsageError;
            }

            adFill = fill;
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
            Ads = adFill,
            DevelopmentKeys = parsed.GetValue(dev),
        };

        string? problem = Validate(options, parsed.GetValue(after) != null);
        if (problem != null)
        {
            Console.Error.WriteLine("roost: " + problem);
            return UsageError;
        }

        try
        {
            var commands = options.ScriptFile != null ? GameScript.Load(options.ScriptFile) : null;
            return options.Headless ? HeadlessRun.Run(options, commands) : WindowRun.Run(options, commands);
        }
        catch (ScriptException ex)
        {
            Console.Error.WriteLine("roost: " + ex.Message);
            return UsageError;
        }
    }

    private static string? Validate(RunOptions o, bool afterGiven)
    {
        if (o.Level is < 1)
        {
            return $"--level must be 1 or more (got {o.Level}).";
        }

        if (o.Headless && o.ScreenshotFile != null)
        {
            return "--screenshot needs a window; drop --headless.";
        }

        if (afterGiven && o.ScreenshotFile == null)
        {
            return "--after only goes with --screenshot.";
        }

        if (o.After < 0 || double.IsNaN(o.After))
        {
            return "--after must be 0 or more seconds.";
        }

        return null;
    }
}
