/*
 * Starts the game as a separate process with different options and checks what a caller can see:
 * the exit code, standard output and standard error. Runs that succeed are headless and end in a
 * JSON dump of the board, which the tests parse; runs that are refused must exit with 2 and
 * explain themselves on standard error. The tests that play moves first dump the level, write a
 * script from that board, then start the game again with the same data folder. They rely on a
 * level dealing the same board in each run.
 */
using System.Text.Json;

namespace Roost.Tests;

/// <summary>The executable's command line, as players and scripts use it.</summary>
public sealed class CommandLineTests
{
    [Fact]
    public void Headless_dump_prints_the_board_of_the_level_asked_for()
    {
        var r = GameProcess.Run(GameProcess.TempDir(), "--headless", "--level", "3", "--dump");
        Assert.Equal(0, r.ExitCode);
        using var doc = JsonDocument.Parse(r.Stdout);
        var root = doc.RootElement;
        Assert.Equal(3, root.GetProperty("level").GetInt32());
        Assert.Equal(3, root.GetProperty("currentLevel").GetInt32());
        Assert.Equal("Playing", root.GetProperty("state").GetString());
        var stands = root.GetProperty("stands").EnumerateArray().ToList();
        Assert.True(stands.Count >= 3);
        // Ids must run 0, 1, 2 and so on in array order: the solving test hands over the stands
        // without their ids and taps the positions it gets back.
        Assert.Equal(Enumerable.Range(0, stands.Count), stands.Select(s => s.GetProperty("id").GetInt32()));
        Assert.All(stands, s => Assert.InRange(s.GetProperty("birds").GetArrayLength(), 0, s.GetProperty("capacity").GetInt32()));
    }

    [Fact]
    public void A_script_that_solves_level_three_leaves_the_counter_at_four()
    {
        var dir = GameProcess.TempDir();
        var first = JsonDocument.Parse(GameProcess.Run(dir, "--headless", "--level", "3", "--dump").Stdout).RootElement;
        var stands = first.GetProperty("stands").EnumerateArray()
            .Select(s => (s.GetProperty("capacity").GetInt32(), s.GetProperty("birds").EnumerateArray().Select(b => b.GetInt32()).ToArray()))
            .ToArray();
        // The search sees only capacities and birds, in dump order, so From and To are indexes
        // into that array and serve as stand ids in the script.
        var moves = ScriptSolver.Solve(stands);
        var script = Path.Combine(dir, "solve.txt");
        // Each move becomes three lines: a tap on the stand it leaves, a tap on the one it goes
        // to, and a wait before the next move. Two moves give 2 + 2 * 3 + 1 = 9 lines.
        File.WriteAllLines(script, new[] { "# found by the test's own search", "wait 2" }
            .Concat(moves.SelectMany(m => new[] { $"tap {m.From}", $"tap {m.To}", "wait 1.5" }))
            .Append("wait 4"));

        var r = GameProcess.Run(dir, "--headless", "--level", "3", "--script", script, "--dump");
        Assert.Equal(0, r.ExitCode);
        var end = JsonDocument.Parse(r.Stdout).RootElement;
        // The run starts at level 3, so a counter of 4 shows that the win itself moved it on.
        Assert.Equal(4, end.GetProperty("currentLevel").GetInt32());
        Assert.Equal("Win", end.GetProperty("state").GetString());
    }

    /// <summary>
    /// Each row is wrong in one way: a misspelt option, a level that is no number, one below 1, one
    /// above 2000, an unknown ads mode, or an option that is refused in that combination or alone.
    /// </summary>
    [Theory]
    [InlineData("--levle", "3")]
    [InlineData("--level", "zero")]
    [InlineData("--level", "0")]
    [InlineData("--headless", "--screenshot", "x.png")]
    [InlineData("--after", "2")]
    [InlineData("--ads", "sometimes")]
    [InlineData("--level", "2001")]
    public void Bad_options_give_one_clear_line_and_exit_code_two(params string[] args)
    {
        var r = GameProcess.Run(GameProcess.TempDir(), args);
        Assert.Equal(2, r.ExitCode);
        // Dropping empty entries keeps the newline that ends the message from counting as a second
        // line.
        var lines = r.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines);
        Assert.StartsWith("roost: ", lines[0]);
        Assert.Empty(r.Stdout);
    }

    [Theory]
    [InlineData("--level", "zero", "--level wants a whole number from 1 to 2000")]
    [InlineData("--level", "2001", "--level wants a whole number from 1 to 2000")]
    [InlineData("--level", "99999999999", "--level wants a whole number from 1 to 2000")]
    [InlineData("--level", null, "--level wants a whole number from 1 to 2000")]
    [InlineData("--seed", "1.5", "--seed wants a whole number")]
    [InlineData("--seed", null, "--seed wants a whole number")]
    [InlineData("--after", "soon", "--after wants a number of game seconds from 0 to 3600")]
    [InlineData("--after", "NaN", "--after wants a number of game seconds from 0 to 3600")]
    [InlineData("--after", "1e9", "--after wants a number of game seconds from 0 to 3600")]
    [InlineData("--ads", "sometimes", "--ads wants always, never, random, nofill or nodisplay")]
    [InlineData("--ads", null, "--ads wants always, never, random, nofill or nodisplay")]
    [InlineData("--script", "", "--script wants the path of a script file")]
    [InlineData("--screenshot", " ", "--screenshot wants the path of a PNG file")]
    [InlineData("--data-dir", "", "--data-dir wants the path of a folder")]
    public void A_bad_value_names_the_option_and_what_it_wants(string option, string? value, string expected)
    {
        // The value-less case puts the option last, so nothing after it is taken as its value.
        var args = value == null ? new[] { "--headless", option } : new[] { option, value, "--headless" };
        // Run already passes --data-dir itself, so the empty folder goes in through its first
        // parameter and args is not used for that row.
        var r = option == "--data-dir" ? GameProcess.Run(value!, "--headless") : GameProcess.Run(GameProcess.TempDir(), args);
        Assert.Equal(2, r.ExitCode);
        var line = Assert.Single(r.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        // Only the start is fixed, so the message may go on after the expected words.
        Assert.StartsWith("roost: " + expected, line);
        // Type names here would mean that the text of a .NET exception had reached the player.
        Assert.DoesNotContain("System.", line);
        Assert.DoesNotContain("Int32", line);
    }

    [Fact]
    public void An_unwritable_data_folder_is_reported_once_and_the_game_plays_on()
    {
        var dir = GameProcess.TempDir();
        // A folder cannot be made beneath an ordinary file, whatever rights the user has, so this
        // fails even for root, where permission bits would not.
        var notAFolder = Path.Combine(dir, "taken");
        File.WriteAllText(notAFolder, "a file where the folder should be");

        // Starting at a level saves several times before the board is up.
        var r = GameProcess.Run(Path.Combine(notAFolder, "roost"), "--headless", "--level", "3", "--dump");
        Assert.Equal(0, r.ExitCode);
        // Several saves fail during this run, yet Single allows one line: the report must not
        // repeat with each failed save.
        var line = Assert.Single(r.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("cannot be written", line);
        Assert.Contains("progress will not be kept", line);
        Assert.Equal(3, JsonDocument.Parse(r.Stdout).RootElement.GetProperty("level").GetInt32());
    }

    [Fact]
    public void A_script_that_never_ends_is_refused_before_the_game_starts()
    {
        // Where the device does not exist the test returns early and counts as passed, not
        // skipped.
        if (!File.Exists("/dev/zero"))
        {
            return;
        }

        // This device never reaches an end, so the size limit has to apply while reading. A game
        // that tried to read it all would not exit by itself, and Run would give up after two
        // minutes.
        var r = GameProcess.Run(GameProcess.TempDir(), "--headless", "--script", "/dev/zero");
        Assert.Equal(2, r.ExitCode);
        var line = Assert.Single(r.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal("roost: script file /dev/zero is larger than 1 MB; a script is plain text of at most 1 MB", line);
    }

    [Fact]
    public void A_scripted_undo_shows_in_the_dump()
    {
        var dir = GameProcess.TempDir();
        var script = Path.Combine(dir, "undo.txt");
        var first = JsonDocument.Parse(GameProcess.Run(dir, "--headless", "--level", "5", "--dump").Stdout).RootElement;
        // The stands are picked from the dump, so the test does not depend on the level's layout;
        // First throws if the level has no empty stand or no occupied one.
        int empty = first.GetProperty("stands").EnumerateArray().First(s => s.GetProperty("birds").GetArrayLength() == 0).GetProperty("id").GetInt32();
        int full = first.GetProperty("stands").EnumerateArray().First(s => s.GetProperty("birds").GetArrayLength() > 0).GetProperty("id").GetInt32();
        File.WriteAllText(script, $"wait 3\ntap {full}\ntap {empty}\nwait 2.5\n");
        var moved = JsonDocument.Parse(GameProcess.Run(dir, "--headless", "--level", "5", "--script", script, "--dump").Stdout).RootElement;
        Assert.Equal(1, moved.GetProperty("undoCount").GetInt32());
        Assert.Equal(2, moved.GetProperty("numReturn").GetInt32());

        // The next run is a new process that plays the same move again from the start and then
        // undoes it, so the earlier steps must stay in the script.
        File.AppendAllText(script, "click return\nwait 2\n");
        var undone = JsonDocument.Parse(GameProcess.Run(dir, "--headless", "--level", "5", "--script", script, "--dump").Stdout).RootElement;
        Assert.Equal(0, undone.GetProperty("undoCount").GetInt32());
        // The undo uses up one return: numReturn goes from 2 to 1 while undoCount goes from 1 to
        // 0.
        Assert.Equal(1, undone.GetProperty("numReturn").GetInt32());
        // Comparing the JSON text covers every field of the stands, including the order of the
        // birds on each.
        Assert.Equal(first.GetProperty("stands").ToString(), undone.GetProperty("stands").ToString());
    }

    [Fact]
    public void A_missing_script_is_a_usage_error()
    {
        var r = GameProcess.Run(GameProcess.TempDir(), "--headless", "--script", "/nonexistent/steps.txt");
        Assert.Equal(2, r.ExitCode);
        Assert.Contains("/nonexistent/steps.txt", r.Stderr);
    }

    [Theory]
    [InlineData("tap", "line 1")]
    [InlineData("wait -1", "seconds")]
    [InlineData("wait 1e9", "from 0 to 3600")]
    [InlineData("wait 3601", "from 0 to 3600")]
    [InlineData("wait NaN", "from 0 to 3600")]
    [InlineData("jump 3", "unknown step")]
    [InlineData("key space", "unknown key")]
    [InlineData("wait 2\ntap 99", "no stand 99")]
    [InlineData("click nowhere", "unknown button")]
    [InlineData("wait 2\nclick return", "not on the screen")]
    public void A_bad_script_line_names_the_line_and_exits_with_two(string script, string expected)
    {
        var dir = GameProcess.TempDir();
        var file = Path.Combine(dir, "bad.txt");
        File.WriteAllText(file, script);
        var r = GameProcess.Run(dir, "--headless", "--level", "1", "--script", file);
        Assert.Equal(2, r.ExitCode);
        // Only the last line is checked, so anything printed to standard error before it does not
        // matter.
        var error = r.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries).Last();
        Assert.Contains(expected.Replace("line 1", "bad.txt:"), error);
    }
}
