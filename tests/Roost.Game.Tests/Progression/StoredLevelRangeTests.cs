/*
 * Boots a whole game from a settings file holding chosen level numbers and checks which level it
 * plays, what it logs and what it writes back. The reached level decides: below 1 it becomes 1,
 * above the end of the level set it becomes the last level, and the played level is then set to
 * match. Boot prepares the content and settings on disk, starts the host and waits until the board
 * is playable.
 */
using Roost.Engine.Core;
using Roost.Engine.Storage;
using Roost.Game.Core;
using Roost.Game.Hosting;
using Roost.Game.Progression;
using Roost.Game.Tests.Scenarios;

namespace Roost.Game.Tests.Progression;

/// <summary>A stored level outside the level set is brought back to the nearest one at start.</summary>
public sealed class StoredLevelRangeTests : IDisposable
{
    /// <summary>
    /// With this remote value the level set ends at 1700; without remote values it ends at 2000. So
    /// a stored 1800 is cut to 1700 here but would be in range otherwise.
    /// </summary>
    private static readonly Dictionary<string, string> MainSet = new() { ["test_level_cage_boom"] = "false" };

    private readonly string _root = Path.Combine(Path.GetTempPath(), "roost-range-" + Guid.NewGuid().ToString("N"));
    private readonly MemoryLog _log = new();

    private string Content => Path.Combine(_root, "content");

    private string SettingsFile => Path.Combine(_root, "data", "settings.json");

    [Theory]
    [InlineData(0, 7, true, 1)]
    [InlineData(-40, -40, true, 1)]
    [InlineData(2001, 2001, true, 2000)]
    [InlineData(int.MaxValue, 3, true, 2000)]
    [InlineData(1800, 1800, false, 1700)]
    public void A_level_out_of_range_starts_the_nearest_level_with_one_line(int stored, int storedPlay, bool testSet, int expected)
    {
        // The stored played level has no say in the result: int.MaxValue with a played level of 3
        // gives 2000, and 0 with 7 gives 1.
        var host = Boot(stored, storedPlay, expected, testSet ? null : MainSet);

        Assert.NotEmpty(host.Level!.standsInLevel);
        Assert.Equal(expected, host.Game.useProfile.CurrentLevel);
        Assert.Equal(expected, host.Game.useProfile.CurrentLevelPlay);
        var line = Assert.Single(_log.Errors);
        Assert.Contains(stored.ToString(System.Globalization.CultureInfo.InvariantCulture), line);
        Assert.Contains("playing level " + expected, line);

        // The repair is kept, so the next start is quiet.
        var reread = new SettingsStore(SettingsFile);
        Assert.Equal(expected, reread.GetInt(StringHelper.CURRENT_LEVEL));
        Assert.Equal(expected, reread.GetInt(StringHelper.CURRENT_LEVEL_PLAY));
    }

    [Fact]
    public void The_repair_and_the_played_level_are_saved_together()
    {
        // An ordinary boot gives the number of writes to expect. The folder is then removed so
        // that the second boot starts from the same empty state, and an equal count shows that the
        // repair costs no write of its own.
        int inRange = Boot(5, 5, 5, null).Settings.SavesWritten;
        Directory.Delete(_root, recursive: true);

        int repaired = Boot(2001, 2001, 2000, null).Settings.SavesWritten;

        Assert.Equal(inRange, repaired);
    }

    [Theory]
    [InlineData(12, 0)]
    [InlineData(12, 5000)]
    [InlineData(1700, 1700)]
    public void A_reached_level_in_range_starts_as_stored_whatever_the_played_one_says(int stored, int storedPlay)
    {
        // A played level of 0 or 5000 is replaced by the reached one without an error line, and
        // 1700 shows that the upper limit itself is in range.
        var host = Boot(stored, storedPlay, stored, MainSet);

        Assert.NotEmpty(host.Level!.standsInLevel);
        Assert.Equal(stored, host.Game.useProfile.CurrentLevelPlay);
        Assert.Empty(_log.Errors);
    }

    private GameHost Boot(int stored, int storedPlay, int levelWithFile, IReadOnlyDictionary<string, string>? remote)
    {
        TestBoard.CreateContent(Content);
        // The file is written for the level the test expects to be played, with four stands of
        // which the last is empty.
        TestBoard.WriteLevel(Content, levelWithFile, LevelJson.Plain(4, [1, 1, 2, 2], [2, 2, 1, 1], []));
        var store = new SettingsStore(SettingsFile);
        store.SetInt(StringHelper.CURRENT_LEVEL, stored);
        store.SetInt(StringHelper.CURRENT_LEVEL_PLAY, storedPlay);
        // The values must be on disk before the host is built, because it opens the settings from
        // the data directory itself.
        Assert.True(store.Save());

        var host = new GameHost(new GameHostOptions
        {
            ContentRoot = Content,
            DataDirectory = Path.GetDirectoryName(SettingsFile),
            Log = _log,
            Seed = 3,
            RemoteValues = remote,
            AdFill = Monetisation.Desktop.AdFill.Never,
            InlineDeadEndSearch = true,
        }).Boot();
        Assert.True(host.AdvanceUntil(() => host.State == StateGame.Playing, 10), "the board never became playable");
        return host;
    }

    public void Dispose()
    {
        if (Directory.Exists(_root))
        {
            Directory.Delete(_root, recursive: true);
        }
    }
}
