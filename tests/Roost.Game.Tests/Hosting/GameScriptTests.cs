/*
 * Checks which wait times GameScript.Parse accepts and which files GameScript.Load takes or
 * refuses. The wait tests pass their text straight in, while the tests of ordinary files write one
 * into _dir first. xUnit makes a new instance for each test case, so the constructor and Dispose
 * give each case an empty folder and remove it afterwards.
 */
using Roost.Game.Hosting;

namespace Roost.Game.Tests.Hosting;

/// <summary>Script waits stay within an hour and script files within a megabyte.</summary>
public sealed class GameScriptTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "roost-script-" + Guid.NewGuid().ToString("N"));

    public GameScriptTests() => Directory.CreateDirectory(_dir);

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// Both ends of the range are allowed, and so is exponent form: 36e2 is 3600.
    /// </summary>
    [Theory]
    [InlineData("0", 0)]
    [InlineData("2.5", 2.5)]
    [InlineData("3600", 3600)]
    [InlineData("36e2", 3600)]
    public void A_wait_up_to_an_hour_is_read(string seconds, double expected)
    {
        var step = Assert.Single(GameScript.Parse("wait " + seconds));
        Assert.Equal(ScriptCommandKind.Wait, step.Kind);
        Assert.Equal(expected, step.Seconds);
    }

    /// <summary>
    /// NaN compares false with everything, so a check for below 0 or above 3600 would let it
    /// through. 1e400 is too large for a double and parses to infinity.
    /// </summary>
    [Theory]
    [InlineData("1e9")]
    [InlineData("3600.01")]
    [InlineData("NaN")]
    [InlineData("Infinity")]
    [InlineData("-Infinity")]
    [InlineData("-0.5")]
    [InlineData("1e400")]
    public void A_wait_outside_an_hour_is_a_bad_line(string seconds)
    {
        var ex = Assert.Throws<ScriptException>(() => GameScript.Parse("tap 0\nwait " + seconds, "steps.txt"));
        Assert.StartsWith("steps.txt:2: ", ex.Message);
        Assert.Contains("from 0 to 3600", ex.Message);
    }

    [Fact]
    public void A_file_of_exactly_the_limit_loads()
    {
        string file = Path.Combine(_dir, "full.txt");
        string line = "wait 0\n";
        // A line is 7 ASCII bytes, so the division gives the number of whole lines. Up to 6 bytes
        // are left over and filled with '#', which must not count as a step.
        var text = string.Concat(Enumerable.Repeat(line, GameScript.MaxFileBytes / line.Length));
        File.WriteAllText(file, text.PadRight(GameScript.MaxFileBytes, '#'));
        Assert.Equal(GameScript.MaxFileBytes, new FileInfo(file).Length);
        Assert.Equal(GameScript.MaxFileBytes / line.Length, GameScript.Load(file).Count);
    }

    [Fact]
    public void A_file_one_byte_over_the_limit_is_refused()
    {
        string file = Path.Combine(_dir, "big.txt");
        File.WriteAllText(file, new string('#', GameScript.MaxFileBytes + 1));
        var ex = Assert.Throws<ScriptException>(() => GameScript.Load(file));
        Assert.Contains("larger than 1 MB", ex.Message);
        Assert.Contains(file, ex.Message);
    }

    [Fact]
    public void An_endless_device_is_refused_without_reading_it_to_the_end()
    {
        // Where the device does not exist the test passes without checking anything.
        if (!File.Exists("/dev/zero"))
        {
            return;
        }

        var ex = Assert.Throws<ScriptException>(() => GameScript.Load("/dev/zero"));
        Assert.Contains("larger than 1 MB", ex.Message);
    }

    [Fact]
    public void A_byte_order_mark_is_not_part_of_the_first_step()
    {
        string file = Path.Combine(_dir, "bom.txt");
        // UTF8Encoding(true) makes WriteAllText put the mark first; if it were kept, the first
        // word would not be read as wait.
        File.WriteAllText(file, "wait 1\n", new System.Text.UTF8Encoding(true));
        Assert.Equal(ScriptCommandKind.Wait, Assert.Single(GameScript.Load(file)).Kind);
    }
}
