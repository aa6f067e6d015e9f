/*
 * Parses the arguments, hands them to the chosen command and returns the process exit code,
 * reporting wrong usage as one line on standard error.
 */
using System.CommandLine;

namespace Roost.Tools.Cli;

/// <summary>The tools' command line: generate, solve, stats, check, replay and analytics.</summary>
public static class ToolCommandLine
{
    /// <summary>
    /// Kept apart from 1, which replay, solve and stats return when a level fails.
    /// </summary>
    public const int UsageError = 2;
    private const string Name = "roost-tools";

    public static int Run(string[] args)
    {
        var root = new RootCommand("Roost tools: generate, solve, chart and check the level files; read the game's analytics.")
        {
            GenerateCommand.Create(),
            SolveCommand.Create(),
            StatsCommand.Create(),
            CheckCommand.Create(),
            ReplayCommand.Create(),
            AnalyticsCommand.Create(),
        };

        var parsed = root.Parse(args);
        if (parsed.Errors.Count > 0)
        {
            return Usage(parsed.Errors[0].Message + " (see --help)");
        }

        // Help and version requests also resolve to the root command, so they are let through to
        // Invoke.
        if (parsed.CommandResult.Command == root && !args.Any(a => a is "--help" or "-h" or "-?" or "--version"))
        {
            return Usage("name a command: generate, solve, stats, check, replay or analytics (see --help)");
        }

        try
        {
            // The library's default handler would catch a UsageException itself; switching it off
            // lets the exception reach the catch below. Other exceptions leave Run unhandled.
            return parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
        }
        catch (UsageException e)
        {
            return Usage(e.Message);
        }
    }

    private static int Usage(string message)
    {
        Console.Error.WriteLine($"{Name}: {message}");
        return UsageError;
    }
}
