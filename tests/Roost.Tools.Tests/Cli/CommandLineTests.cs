using Roost.Tools.Tests.Checking;

namespace Roost.Tools.Tests.Cli;

[Collection(ConsoleCollection.Name)]
public sealed class CommandLineTests
{
    [Theory]
    [InlineData("frobnicate")]
    [InlineData]
    [InlineData("solve", "--set", "Birds")]
    [InlineData("solve", "--range", "9-2")]
    [InlineData("solve", "--range", "first")]
    [InlineData("solve", "--max-states", "0")]
    [InlineData("check", "--range", "1-2001")]
    [InlineData("stats", "--band", "0")]
    [InlineData("check", "--content", "/nonexistent/content")]
    [InlineData("generate", "--seed", "-4")]
    public void Bad_arguments_give_one_clear_line_and_exit_code_two(params string[] args)
    {
        var run = ToolRun.Of(args);

        Assert.Equal(2, run.ExitCode);
        var line = Assert.Single(run.StderrLines);
        Assert.StartsWith("roost-tools: ", line);
        Assert.Empty(run.Stdout);
    }

    [Fact]
    public void Check_prints_problems_alone_on_standard_output_and_exits_with_one()
    {
        var content = ToolContent.With(
            (1, CheckerCases.All["plain level"].Level()),
            (2, CheckerCases.All["egg at the bottom"].Level()));

        var run = ToolRun.Of("check", "--content", content, "--range", "1-2");

        Assert.Equal(1, run.ExitCode);
        Assert.Equal(["==== level L 2 type EggLock", "L Egg 2 chim giống nhau"], run.StdoutLines);
    }

    [Fact]
    public void A_clean_check_prints_nothing_and_sums_up_on_standard_error()
    {
        var content = ToolContent.With((1, CheckerCases.All["fair locked stand"].Level()));

        var run = ToolRun.Of("check", "--content", content, "--range", "1");

        Assert.Equal(0, run.ExitCode);
        Assert.Empty(run.Stdout);
        Assert.Single(run.StderrLines);
    }
}
