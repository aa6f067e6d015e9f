/*
 * Checks how log lines are appended to a size-limited file and how full files are shifted to the
 * suffixes .1, .2 and so on until the oldest falls away. Most tests drive RotatingLogFile directly
 * with small numbered lines, so the expected contents of each part can be worked out by hand; one
 * goes through AnalyticsFileSink to show that services rotate separately. xUnit makes a new
 * instance for each test, so each starts with an empty folder of its own, which Dispose deletes.
 */
using System.Text;
using Roost.Game.Monetisation.Analytics;

namespace Roost.Game.Tests.Analytics;

/// <summary>The analytics files grow by whole lines and move aside at their size limit, the oldest dropped.</summary>
public sealed class AnalyticsRotationTests : IDisposable
{
    // Ten-byte lines, three to a file.
    private const int LineBytes = 10;
    private const long MaxBytes = 3 * LineBytes;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "roost-rotation-" + Guid.NewGuid().ToString("N"));

    public AnalyticsRotationTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string Log => Path.Combine(_folder, "firebase.jsonl");

    /// <summary>
    /// Five characters, four digits and the newline make the ten bytes LineBytes counts on; a
    /// number above 9999 would break that.
    /// </summary>
    private static byte[] Line(int n) => Encoding.UTF8.GetBytes($"line {n:D4}\n");

    /// <summary>
    /// PartsOldestFirst also names parts that have not been created yet, hence the filter before
    /// reading.
    /// </summary>
    private List<string> KeptLines() =>
        RotatingLogFile.PartsOldestFirst(Log).Where(File.Exists).SelectMany(File.ReadAllLines).ToList();

    [Theory]
    [InlineData(2, 0)]   // one file, not full
    [InlineData(3, 0)]   // exactly full stays
    [InlineData(4, 1)]   // the fourth line moves the first three aside
    [InlineData(12, 3)]  // every part full
    [InlineData(13, 3)]  // the oldest part dropped
    [InlineData(40, 3)]
    public void Lines_are_kept_in_order_up_to_four_files_and_the_oldest_go(int written, int olderParts)
    {
        var file = new RotatingLogFile(Log, MaxBytes);
        for (int i = 1; i <= written; i++)
        {
            file.Append(Line(i));
        }

        var parts = RotatingLogFile.PartsOldestFirst(Log).Where(File.Exists).ToList();
        Assert.Equal(olderParts + 1, parts.Count);
        Assert.All(parts, p => Assert.True(new FileInfo(p).Length <= MaxBytes, $"{p} is over the limit"));

        // Whatever is kept is the newest lines, whole and in order.
        var kept = KeptLines();
        int first = written - kept.Count + 1;
        Assert.Equal(Enumerable.Range(first, kept.Count).Select(n => $"line {n:D4}"), kept);
        // The newest file holds one to three lines, never none: 12 written gives 3 and 13 gives 1.
        // Adding three lines for each older part gives the most that can be kept, and Min covers
        // runs too short to fill them.
        int inNewest = (written - 1) % 3 + 1;
        Assert.Equal(Math.Min(written, inNewest + 3 * RotatingLogFile.KeptOldFiles), kept.Count);
    }

    [Fact]
    public void A_line_longer_than_the_limit_gets_a_file_of_its_own()
    {
        var file = new RotatingLogFile(Log, MaxBytes);
        file.Append(Line(1));
        var big = Encoding.UTF8.GetBytes(new string('x', 50) + "\n");
        file.Append(big);
        file.Append(Line(2));

        Assert.Equal(["line 0001"], File.ReadAllLines(Log + ".2"));
        Assert.Equal([new string('x', 50)], File.ReadAllLines(Log + ".1"));
        Assert.Equal(["line 0002"], File.ReadAllLines(Log));
    }

    [Fact]
    public void A_second_writer_on_the_same_files_takes_up_where_the_first_stopped()
    {
        // A new run of the game finds the files of the last one.
        new RotatingLogFile(Log, MaxBytes).Append(Line(1));
        new RotatingLogFile(Log, MaxBytes).Append(Line(2));
        var again = new RotatingLogFile(Log, MaxBytes);
        again.Append(Line(3));
        again.Append(Line(4));

        Assert.Equal(["line 0001", "line 0002", "line 0003"], File.ReadAllLines(Log + ".1"));
        Assert.Equal(["line 0004"], File.ReadAllLines(Log));
    }

    [Fact]
    public void The_sink_writes_each_service_to_its_own_file_and_rotates_them_apart()
    {
        // A level_start line takes 101 bytes before its line end, so two fit in 300 and a third
        // does not: five events spread over three files. An error reported by the sink fails the
        // test at once.
        var sink = new AnalyticsFileSink(_folder, e => Assert.Fail(e), maxBytes: 300);
        for (int i = 0; i < 5; i++)
        {
            sink.Send(new AnalyticsEvent(DateTime.UnixEpoch, AnalyticsServices.Firebase, "level_start", [new("level", i.ToString(System.Globalization.CultureInfo.InvariantCulture))]));
        }

        sink.Send(new AnalyticsEvent(DateTime.UnixEpoch, AnalyticsServices.AppsFlyer, "af_inters_displayed", []));

        var firebase = RotatingLogFile.PartsOldestFirst(AnalyticsFileSink.FileOf(_folder, AnalyticsServices.Firebase)).Where(File.Exists)
            .SelectMany(File.ReadAllLines).Select(l => AnalyticsEventJson.TryRead(l)!.Param("level")).ToList();
        Assert.Equal(["0", "1", "2", "3", "4"], firebase);
        // Without this check the order above would also pass if nothing had rotated.
        Assert.True(File.Exists(AnalyticsFileSink.FileOf(_folder, AnalyticsServices.Firebase) + ".1"));
        Assert.Single(File.ReadAllLines(AnalyticsFileSink.FileOf(_folder, AnalyticsServices.AppsFlyer)));
    }

    [Fact]
    public void A_line_torn_by_a_kill_does_not_swallow_the_next_event()
    {
        File.WriteAllText(Log, "line 0001\nline 00");
        var file = new RotatingLogFile(Log, 1024);

        file.Append(Line(3));

        Assert.Equal(["line 0001", "line 00", "line 0003"], File.ReadAllLines(Log));
    }
}
