/*
 * Swaps the process-wide console writers for string buffers, runs the command line in the same
 * process and returns its exit code with both texts. Console is shared by all threads, so tests
 * using this must not run side by side.
 */
using Roost.Tools.Cli;

namespace Roost.Tools.Tests.Cli;

/// <summary>Runs the tools' command line in this process and keeps what it printed.</summary>
internal sealed record ToolRun(int ExitCode, string Stdout, string Stderr)
{
    public string[] StdoutLines => Stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.TrimEnd('\r')).ToArray();

    public string[] StderrLines => Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.TrimEnd('\r')).ToArray();

    public static ToolRun Of(params string[] args)
    {
        var (oldOut, oldError) = (Console.Out, Console.Error);
        using var stdout = new StringWriter();
        using var stderr = new StringWriter();
        Console.SetOut(stdout);
        Console.SetError(stderr);
        try
        {
            var code = ToolCommandLine.Run(args);
            return new ToolRun(code, stdout.ToString(), stderr.ToString());
        }
        finally
        {
            // Restored on a throw too, so later output does not go to a disposed buffer.
            Console.SetOut(oldOut);
            Console.SetError(oldError);
        }
    }
}
