/*
 * Gives `generate` and `stats` output paths that cannot be written and expects one plain line
 * naming the option and the path, with exit code 2 and no stack trace. The paths are blocked by
 * the kind of entry in the way, not by permissions.
 */
using Roost.Levels;
using static Roost.Tools.Tests.LevelFixture;

namespace Roost.Tools.Tests.Cli;

[Collection(ConsoleCollection.Name)]
public sealed class OutputPathTests
{
    public static TheoryData<string, string> Unwritable() => new()
    {
        // a folder below a plain file cannot be made, even by root
        { "generate", "--out" },
        { "stats", "--png" },
        { "stats-into-folder", "--png" },
    };

    [Theory]
    [MemberData(nameof(Unwritable))]
    public void An_output_that_cannot_be_written_gives_one_line_and_exit_code_two(string command, string option)
    {
        var content = ToolContent.InOrder(Level(4, [1, 2, 2, 2], [2, 1, 1, 1], []));
        var blocker = Path.Combine(content, "blocker");
        File.WriteAllText(blocker, "a file, not a folder");
        // "stats-into-folder" is only a label for the last case, which runs `stats` as well.
        string[] args = command switch
        {
            "generate" => ["generate", "--out", Path.Combine(blocker, "content"), "--set", "LevelsTest", "--range", "1"],
            "stats" => ["stats", "--content", content, "--range", "1", "--png", Path.Combine(blocker, "chart.png")],
            // the folder is there and writable; the chart's own name is taken by a folder
            _ => ["stats", "--content", content, "--range", "1", "--png", Directory.CreateDirectory(Path.Combine(content, "chart.png")).FullName],
        };

        var run = ToolRun.Of(args);

        Assert.Equal(2, run.ExitCode);
        // The filter leaves room for other lines on standard error; just one may carry the tool's
        // prefix.
        var line = Assert.Single(run.StderrLines, l => l.StartsWith("roost-tools: ", StringComparison.Ordinal));
        Assert.StartsWith($"roost-tools: {option} {args[Array.IndexOf(args, option) + 1]}: cannot be written (", line);
        Assert.DoesNotContain("Exception", run.Stderr);
        Assert.DoesNotContain("   at ", run.Stderr);
    }
}
