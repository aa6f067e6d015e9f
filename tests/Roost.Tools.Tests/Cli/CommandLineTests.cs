/*
 * Covers how the command line reports: which stream a line goes to and which exit code follows.
 * Bad arguments give 2 and a single line on standard error. For `check`, design problems go to
 * standard output, while unreadable or refused levels and the closing summary go to standard
 * error; either sort of trouble gives 1, and a clean run gives 0.
 */
using Roost.Tools.Tests.Checking;

namespace Roost.Tools.Tests.Cli;

[Collection(ConsoleCollection.Name)]
public sealed class CommandLineTests
{
    /// <summary>
    /// The InlineData without values runs the tool with no command at all.
    /// </summary>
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

        var file = Path.Combine(content, "LevelsTest", "Level_2.json");
        Assert.Equal(1, run.ExitCode);
        // The designers' line comes first, with the level's own number in it, and the file and the
        // reason follow in brackets.
        Assert.Equal(
            [
                $"==== level L 2 type EggLock ({file}: the egg is the bottom bird of its stand)",
                $"L Egg 2 chim giống nhau ({file}: the egg sits at the bottom or only on birds of its own kind)",
            ],
            run.StdoutLines);
    }

    [Fact]
    public void Check_names_the_file_of_each_level_the_game_or_the_solver_would_refuse()
    {
        var bomb = LevelFixture.Level(4, [0, 0, 1, 1], [1, 1, 0, 0], []).With(Roost.Levels.ExtralPlayType.Boom, 0, 0, 70_000);
        var content = ToolContent.With((1, CheckerCases.All["plain level"].Level()), (2, bomb), (3, LevelFixture.Level(4)));
        // The JSON breaks off inside an array, so level 4 fails in parsing, before its content can
        // be judged.
        System.IO.File.WriteAllText(Path.Combine(content, "LevelsTest", "Level_4.json"), "{\"standConfig\": [{\"idBirds\": [12]");

        var run = ToolRun.Of("check", "--content", content, "--range", "1-4");

        string FileOf(int n) => Path.Combine(content, "LevelsTest", $"Level_{n}.json");
        Assert.Equal(1, run.ExitCode);
        Assert.Empty(run.Stdout);
        Assert.Equal(4, run.StderrLines.Length);
        Assert.Equal($"{FileOf(2)}: mechanic 0 (Boom): 70000 moves; a bomb needs 1 to 65535", run.StderrLines[0]);
        Assert.Equal($"{FileOf(3)}: the level has no stands", run.StderrLines[1]);
        Assert.StartsWith($"{FileOf(4)}: does not parse as a level at line 1", run.StderrLines[2]);
        // Read are levels 1, 2 and 3, refused are 2 and 3, and level 4 is the unreadable one. The
        // exit code is 1 although no design problem was found.
        Assert.Equal("check LevelsTest 1-4: 3 levels read, 1 unreadable, 2 refused by the game or the solver, 0 problems", run.StderrLines[3]);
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
