using Spectre.Console;

namespace Roost.Tools.Cli;

/// <summary>
/// Spectre consoles for the tools: results on standard output, progress on standard error so
/// the results can be piped. A redirected output gets a fixed width, so tables never wrap.
/// Each is made on use, over the streams the process has at that moment.
/// </summary>
public static class ToolConsoles
{
    private const int RedirectedWidth = 160;

    public static IAnsiConsole Out => Create(Console.Out, Console.IsOutputRedirected);

    public static IAnsiConsole Progress => Create(Console.Error, Console.IsErrorRedirected);

    private static IAnsiConsole Create(TextWriter writer, bool redirected)
    {
        var console = AnsiConsole.Create(new AnsiConsoleSettings
        {
            Out = new AnsiConsoleOutput(writer),
            Interactive = redirected ? InteractionSupport.No : InteractionSupport.Detect,
            Ansi = redirected ? AnsiSupport.No : AnsiSupport.Detect,
        });
        if (redirected)
        {
            console.Profile.Width = RedirectedWidth;
        }

        return console;
    }

    /// <summary>Runs <paramref name="work"/> under a progress bar of <paramref name="total"/> steps.</summary>
    public static void WithProgress(string title, int total, Action<Action> work)
    {
        Progress.Progress()
            .AutoClear(false)
            .HideCompleted(false)
            .Columns(new TaskDescriptionColumn(), new ProgressBarColumn(), new PercentageColumn(), new ElapsedTimeColumn(), new RemainingTimeColumn())
            .Start(ctx =>
            {
                var task = ctx.AddTask(Markup.Escape(title), maxValue: total);
                work(() => task.Increment(1));
            });
    }
}
