/*
 * Runs the `analytics` command from its arguments to its printed text and exit code, on log files
 * made by the game's own sink. Each test fills the fixture's folder, or leaves it bare or spoiled
 * on purpose, calls ToolRun.Of and reads standard output and standard error back. One session with
 * numbers small enough to count by hand feeds the tests of the tables, the bands, the rotation and
 * the chart, so a change to WriteSession moves the expected figures in those four. Exit code 0
 * stands for a report, 1 for no events to report and 2 for a wrong argument.
 */
using System.Xml.Linq;
using Roost.Game.Monetisation.Analytics;
using Roost.Tools.Tests.Cli;
using static Roost.Tools.Tests.Analytics.AnalyticsFixture;

namespace Roost.Tools.Tests.Analytics;

/// <summary>`analytics` on a data folder written as the game writes it: the funnel, the ads, the tutorial.</summary>
[Collection(ConsoleCollection.Name)]
public sealed class AnalyticsCommandTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each test starts with its own
    /// empty data folder and Dispose deletes it.
    /// </summary>
    private readonly AnalyticsFixture _data;

    public AnalyticsCommandTests()
        : this(new AnalyticsFixture())
    {
    }

    /// <summary>
    /// Lets the rotation test write the same session into a second fixture. It is private because
    /// xUnit accepts just one public constructor on a test class. The instance made that way is not
    /// disposed; the rotation test's own using deletes the folder.
    /// </summary>
    private AnalyticsCommandTests(AnalyticsFixture data) => _data = data;

    public void Dispose() => _data.Dispose();

    /// <summary>
    /// Pads to 40 cells, the length of the longest bar, because the count printed after the bar
    /// stands in a fixed column.
    /// </summary>
    private static string Bar(int blocks) => new string('█', blocks) + new string(' ', 40 - blocks);

    /// <summary>
    /// Starts on 1, 2, 3, 3, 4, 12, 12, 15; wins of 1, 2, 3, 4 and 12 (the level reached is logged);
    /// three rewarded requests for undo, one shown to the end; one for a skip that failed; two
    /// interstitial loads and one show; the first tutorial finished, the second only begun.
    /// </summary>
    private void WriteSession(long maxBytes = RotatingLogFile.DefaultMaxBytes)
    {
        // Adds up to 28 events: 13 for levels, 3 for tutorials, 8 rewarded, 3 interstitial and 1
        // for AppsFlyer. The last one lands in a second file and counts in the total, yet must not
        // add a win: the funnel still expects 4 in levels 1-10.
        _data.Write(maxBytes,
        [
            .. new[] { 1, 2, 3, 3, 4, 12, 12, 15 }.Select(l => Level("level_start", l)),
            .. new[] { 2, 3, 4, 5, 13 }.Select(l => Level("level_complete", l)),
            Firebase("tutorial_start_1"), Firebase("tutorial_end_1"), Firebase("tutorial_start_2"),
            Firebase("ads_reward_offer", ("placement", "Return")), Firebase("ads_reward_offer", ("placement", "Return")),
            Firebase("ads_reward_offer", ("placement", "Return")), Firebase("ads_reward_show", ("placement", "Return")),
            Firebase("ads_reward_click", ("placement", "Return")), Firebase("ads_reward_complete", ("placement", "Return")),
            Firebase("ads_reward_offer", ("placement", "Skip_level")), Firebase("ads_reward_fail", ("placement", "Skip_level"), ("errormsg", "No fill")),
            Firebase("ad_inter_load"), Firebase("ad_inter_load"), Firebase("ad_inter_show"),
            (AnalyticsServices.AppsFlyer, "af_level_achieved", [("af_level", "2")]),
        ]);
    }

    [Fact]
    public void The_tables_and_bars_count_the_session()
    {
        WriteSession();

        var run = ToolRun.Of("analytics", "--data-dir", _data.DataDir);

        Assert.Equal(0, run.ExitCode);
        var lines = run.StdoutLines;
        Assert.Equal($"{_data.Folder}: 28 events in 2 files", lines[0]);
        // Five starts against four wins lose 1 of 5, so 20%; in the next band 2 of 3 are lost, so
        // 67%.
        Assert.Equal(["1-10", "5", "4", "20%"], AnalyticsTableText.Row(lines, "1-10"));
        Assert.Equal(["11-20", "3", "1", "67%"], AnalyticsTableText.Row(lines, "11-20"));
        // Both bands share one scale: the largest count, 5, takes 40 blocks, which makes 8 blocks
        // an event, and 4, 3 and 1 become 32, 24 and 8.
        Assert.Equal(
            [
                $"1-10   started {Bar(40)} 5",
                $"       won     {Bar(32)} 4",
                $"11-20  started {Bar(24)} 3",
                $"       won     {Bar(8)} 1",
            ],
            lines.Where(l => l.Contains('█')).ToArray());
        Assert.Equal(["rewarded: Return", "3", "1", "1", "0", "1"], AnalyticsTableText.Row(lines, "rewarded: Return"));
        // A request that failed still counts as a request, so the row has 1 in the first column
        // and 1 for the failure, with no show.
        Assert.Equal(["rewarded: Skip_level", "1", "0", "0", "1", "0"], AnalyticsTableText.Row(lines, "rewarded: Skip_level"));
        Assert.Equal(["interstitial", "2", "1", "-", "0", "0"], AnalyticsTableText.Row(lines, "interstitial"));
        // The tutorial rows. Row looks for the number followed by a space, so "1" cannot pick up
        // the funnel row "1-10".
        Assert.Equal(["1", "1", "1"], AnalyticsTableText.Row(lines, "1"));
        Assert.Equal(["2", "1", "0"], AnalyticsTableText.Row(lines, "2"));
    }

    /// <summary>
    /// Bands count from level 1: a width of 5 puts level 12 in 11-15. A width of 1 still prints a
    /// range, such as 3-3, and a width of 100 gathers all 8 starts and 5 wins in one row.
    /// </summary>
    [Theory]
    [InlineData(5, "1-5", "5", "4")]
    [InlineData(5, "11-15", "3", "1")]
    [InlineData(1, "3-3", "2", "1")]
    [InlineData(1, "12-12", "2", "1")]
    [InlineData(100, "1-100", "8", "5")]
    public void The_band_sets_the_levels_of_a_row(int band, string levels, string starts, string completions)
    {
        WriteSession();

        var run = ToolRun.Of("analytics", "--data-dir", _data.DataDir, "--band", band.ToString(System.Globalization.CultureInfo.InvariantCulture));

        Assert.Equal(0, run.ExitCode);
        Assert.Equal([levels, starts, completions], AnalyticsTableText.Row(run.StdoutLines, levels).Take(3));
        // Bands with nothing in them are left out.
        Assert.DoesNotContain(run.StdoutLines, l => l.StartsWith("│ 6-10 ", StringComparison.Ordinal));
    }

    [Fact]
    public void Rotated_parts_are_read_and_broken_lines_counted_and_passed_over()
    {
        WriteSession();
        var whole = ToolRun.Of("analytics", "--data-dir", _data.DataDir);
        using var rotated = new AnalyticsFixture();
        new AnalyticsCommandTests(rotated).WriteSession(maxBytes: 1000);
        var firebase = rotated.FileOf(AnalyticsServices.Firebase);
        // Guards the test itself: if the size limit no longer split the log, the comparison below
        // would pass without reading a rotated part.
        Assert.True(File.Exists(firebase + ".2"), "the fixture should rotate");
        // One torn line in a rotated part and two bad ones in the current file, the second being
        // valid JSON that lacks the rest of an event, make the 3 broken lines expected below.
        File.AppendAllText(firebase + ".2", "{\"time\":\"2025-06-01T1\n");
        File.AppendAllText(firebase, "not json at all\n{\"service\":\"firebase\"}\n");

        var run = ToolRun.Of("analytics", "--data-dir", rotated.DataDir);

        Assert.Equal(0, run.ExitCode);
        // Every event is still there: nothing was rotated away, only spread over the parts.
        int files = Directory.GetFiles(rotated.Folder).Length;
        Assert.True(files >= 4, $"{files} files");
        Assert.Equal($"{rotated.Folder}: 28 events in {files} files, 3 broken lines skipped", run.StdoutLines[0]);
        // The first line differs by folder, file count and skipped lines; the rest must match the
        // run on unrotated files.
        Assert.Equal(whole.StdoutLines[1..], run.StdoutLines[1..]);
    }

    [Fact]
    public void The_chart_file_is_an_svg_with_two_bars_a_band()
    {
        WriteSession();
        var svg = Path.Combine(_data.DataDir, "funnel.svg");

        var run = ToolRun.Of("analytics", "--data-dir", _data.DataDir, "--chart", svg);

        Assert.Equal(0, run.ExitCode);
        Assert.Equal($"chart: {svg}", run.StdoutLines[^1]);
        XNamespace ns = "http://www.w3.org/2000/svg";
        var root = XDocument.Load(svg).Root!;
        // The height of 14 tells the bars from other rectangles. Dividing by the first bar, which
        // stands for the largest count, gives 5/5, 4/5, 3/5 and 1/5 whatever the chart's size in
        // pixels.
        var bars = root.Elements(ns + "rect").Where(r => (string?)r.Attribute("height") == "14").Select(r => (double)r.Attribute("width")!).ToList();
        Assert.Equal(4, bars.Count);
        Assert.Equal([1.0, 0.8, 0.6, 0.2], bars.Select(w => Math.Round(w / bars[0], 2)));
        Assert.Contains(root.Elements(ns + "text"), t => t.Value == "11-20");
    }

    [Fact]
    public void A_missing_folder_is_a_usage_error()
    {
        var run = ToolRun.Of("analytics", "--data-dir", Path.Combine(_data.DataDir, "nowhere"));

        Assert.Equal(2, run.ExitCode);
        Assert.Equal([$"roost-tools: --data-dir {Path.Combine(_data.DataDir, "nowhere")}: no such folder."], run.StderrLines);
    }

    [Fact]
    public void A_folder_without_analytics_files_says_so()
    {
        // The fixture makes the data folder, but the analytics folder appears only with Write, so
        // the path is good and there is just nothing in it: exit code 1, not 2.
        var run = ToolRun.Of("analytics", "--data-dir", _data.DataDir);

        Assert.Equal(1, run.ExitCode);
        Assert.Empty(run.Stdout);
        Assert.StartsWith($"analytics: no analytics files in {_data.DataDir}", Assert.Single(run.StderrLines));
    }

    [Fact]
    public void Files_with_nothing_readable_say_so()
    {
        Directory.CreateDirectory(_data.Folder);
        // Two lines, one of cut-off JSON and one of three NUL characters: the file is found and
        // read but yields no event.
        File.WriteAllText(_data.FileOf(AnalyticsServices.Firebase), "{\"torn\n\0\0\0\n");

        var run = ToolRun.Of("analytics", "--data-dir", _data.DataDir);

        Assert.Equal(1, run.ExitCode);
        Assert.Equal([$"{_data.Folder}: 0 events in 1 files, 2 broken lines skipped"], run.StdoutLines);
        Assert.Equal(["analytics: the files hold no events"], run.StderrLines);
    }

    [Fact]
    public void The_help_names_the_options()
    {
        var run = ToolRun.Of("analytics", "--help");

        Assert.Equal(0, run.ExitCode);
        Assert.Contains("--data-dir", run.Stdout);
        Assert.Contains("--band", run.Stdout);
        Assert.Contains("--chart", run.Stdout);
    }
}
