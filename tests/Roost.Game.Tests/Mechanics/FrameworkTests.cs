/*
 * Checks how a level places mechanics, holds taps until they are ready, tells them of moves and
 * undos, and releases them through the button. Tests of placing and telling mostly use WithProbes,
 * whose ProbeExtral objects count what reaches them and become ready only when told. Tests of
 * rejected entries, the button and the dump run the real mechanics, since the outcome there
 * depends on how those behave. On the shared board, moving stand 0's top 0 to stand 2 completes
 * nothing, and sending stand 1's three 0s after it completes that stand.
 */
using System.Text.Json;
using Roost.Engine.Core;
using Roost.Game.Core;
using Roost.Game.Hosting;
using Roost.Game.Mechanics;
using Roost.Game.Monetisation.Desktop;
using Roost.Game.Tests.Scenarios;
using Roost.Levels;

namespace Roost.Game.Tests.Mechanics;

/// <summary>Placing mechanics, holding taps back, telling them of moves and undos, and the mechanics button.</summary>
public sealed class FrameworkTests
{
    // Kind 0 sits at the open end of stand 0 over three 1s; stand 1 holds the other three 0s over a 1.
    private static readonly string Board = LevelJson.Plain(4, [1, 1, 1, 0], [1, 0, 0, 0], [], []);

    private static string Cage(int stand, int birdFromTop, int keyKind) =>
        LevelJson.WithMechanics(Board, ((int)ExtralPlayType.LockBird, false, stand, birdFromTop, [keyKind]));

    /// <summary>Boots with every template replaced by probes, so the test decides when they are ready.</summary>
    private static TestBoard WithProbes(string json, AdFill ads = AdFill.Never)
    {
        // The level must not settle before the templates are swapped, or the real mechanics would
        // be made first. None gets no template, and each probe is stamped with the type it
        // replaces; the later Settle then places the probes.
        var board = TestBoard.Start(json, level: 40, settle: false, ads: ads);
        board.Extrals.extralsTemplate = Enum.GetValues<ExtralPlayType>()
            .Where(t => t != ExtralPlayType.None)
            .Select(t => new ExtralTemplate(t, new Template("Probe", go => go.AddComponent<ProbeExtral>().data.type = t)))
            .ToList();
        board.Settle();
        return board;
    }

    /// <summary>
    /// The cast throws on a real mechanic, so this is only for boards from WithProbes.
    /// </summary>
    private static List<ProbeExtral> Probes(TestBoard board) => board.Extrals.extralInGame.Cast<ProbeExtral>().ToList();

    [Fact]
    public void Taps_wait_until_every_mechanic_is_ready()
    {
        using var board = WithProbes(Cage(0, 0, 1));
        // The board has settled, but its probe has not been told it is ready, so the tap is
        // dropped; the same tap goes through right after BecomeReady.
        board.Tap(1);
        Assert.Null(board.Level.standChosing);

        Probes(board)[0].BecomeReady();
        board.Tap(1);
        Assert.Same(board.Stands[1], board.Level.standChosing);
    }

    [Fact]
    public void A_level_without_mechanics_never_holds_taps_and_hides_the_button()
    {
        using var board = TestBoard.Start(Board, level: 40);
        Assert.False(board.Level.isHasExtral);
        Assert.False(board.Screen.extralBtn.gameObject.ActiveSelf);
        board.Tap(1);
        Assert.Same(board.Stands[1], board.Level.standChosing);
    }

    [Fact]
    public void Entries_that_make_no_mechanic_are_skipped_and_later_ones_keep_their_index()
    {
        var json = LevelJson.WithMechanics(Board,
            ((int)ExtralPlayType.None, false, 0, 0, []),
            (9, false, 0, 0, [1]),
            ((int)ExtralPlayType.LockBird, false, 1, 0, [0]));
        using var board = WithProbes(json);
        // Entries 0 and 1 make nothing, so the list has one member, yet its id is still 2, its
        // place among the level's entries.
        var only = Assert.Single(board.Extrals.extralInGame);
        Assert.Equal(2, only.id);
        Assert.Equal(ExtralPlayType.LockBird, only.data.type);
    }

    /// <summary>
    /// Birds are written from the closed end, so stand 1's [1, 0, 0, 0] has a 0 at index 0 and its
    /// 1 at index 3.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(0, 3, 1)]
    [InlineData(1, 0, 0)]
    [InlineData(1, 3, 1)]
    public void A_bird_index_counts_from_the_open_end(int stand, int birdFromTop, int expectedKind)
    {
        // The cage is given the kind its own bird does not have: 1 for a bird of kind 0, and 0 for
        // a 1.
        using var board = WithProbes(Cage(stand, birdFromTop, expectedKind == 0 ? 1 : 0));
        var extral = Assert.Single(board.Extrals.extralInGame);
        Assert.Same(board.Stands[stand].birdsOnArray[birdFromTop], extral.birdParent);
        Assert.Equal(expectedKind, extral.birdParent!.id);
        Assert.Same(extral.birdParent.transform, extral.transform.Parent);
        Assert.Contains(extral, extral.birdParent.extrals);
    }

    [Fact]
    public void A_stand_mechanic_sits_on_its_stand()
    {
        var json = LevelJson.WithMechanics(Board, ((int)ExtralPlayType.LockStand, true, 1, 0, [0, 0]));
        using var board = WithProbes(json);
        var extral = Assert.Single(board.Extrals.extralInGame);
        Assert.Same(board.Stands[1], extral.standParent);
        Assert.Null(extral.birdParent);
        Assert.Contains(extral, board.Stands[1].extrals);
    }

    /// <summary>
    /// The first two rows ask for kind 7, which no bird on the board has; the third gives a
    /// LockStand no values.
    /// </summary>
    [Theory]
    [InlineData((int)ExtralPlayType.LockBird, false, 0, 0, new float[] { 7 })]
    [InlineData((int)ExtralPlayType.EggLock, false, 0, 0, new float[] { 7, 0 })]
    [InlineData((int)ExtralPlayType.LockStand, true, 0, 0, new float[0])]
    public void A_mechanic_that_cannot_work_is_logged_and_left_out_so_the_level_stays_playable(int type, bool onStand, int stand, int bird, float[] values)
    {
        using var board = TestBoard.Start(LevelJson.WithMechanics(Board, (type, onStand, stand, bird, values)), level: 40);
        Assert.Empty(board.Extrals.extralInGame);
        Assert.Contains(board.Log.Errors, line => line.Contains("Level 40", StringComparison.Ordinal));
        Assert.True(board.Extrals.IsExtralsReady());
        board.Move(0, 2);
        Assert.Equal([0], board.Top(2));
    }

    [Fact]
    public void Moves_reach_living_mechanics_with_their_outcome_and_undos_reach_them_once_each()
    {
        using var board = WithProbes(Cage(0, 0, 1));
        var probe = Probes(board)[0];
        probe.BecomeReady();
        // Moves are passed only to a living mechanic, so the probe is put in Life by hand. Once it
        // is set to Success below, the same move leaves its count at 1.
        probe.state = StateExtral.Life;

        board.Move(0, 2);
        Assert.Equal((1, 0), (probe.moves, probe.completions));

        board.Click(board.Screen.returnBtn);
        board.Host.Advance(2);
        Assert.Equal(1, probe.undos);

        probe.state = StateExtral.Success;
        board.Move(0, 2);
        Assert.Equal(1, probe.moves);
    }

    [Fact]
    public void A_completing_move_hands_the_mechanics_a_bird_of_the_completed_stand()
    {
        // Stand 1's three 0s join the lone 0 from stand 0's top on an empty stand.
        using var board = WithProbes(Cage(0, 3, 0));
        var probe = Probes(board)[0];
        probe.BecomeReady();
        probe.state = StateExtral.Life;
        // The first move only counts; the second puts four 0s on stand 2 and completes it, which
        // gives two moves and one completion.
        board.Move(0, 2);
        board.Move(1, 2);
        Assert.Equal((2, 1), (probe.moves, probe.completions));
    }

    [Fact]
    public void The_mechanics_button_pays_through_a_video_and_releases_every_mechanic_of_its_type()
    {
        var json = LevelJson.WithMechanics(Board,
            ((int)ExtralPlayType.LockBird, false, 0, 0, [1]),
            ((int)ExtralPlayType.LockBird, false, 1, 0, [0]),
            ((int)ExtralPlayType.Boom, false, 0, 1, [20]));
        using var board = TestBoard.Start(json, level: 40, ads: AdFill.Always);
        Assert.True(board.Host.AdvanceUntil(board.Extrals.IsExtralsReady, 10));
        board.Host.Advance(0.5);
        Assert.True(board.Screen.extralBtn.interactable);

        board.Click(board.Screen.extralBtn);
        board.WatchVideo();
        board.Host.Advance(3);

        // The button is bound to one type: every mechanic of it goes, the others stay.
        var all = board.Extrals.extralInGame;
        // The test does not fix which type the button picks: it finds the one released type, then
        // asks that each mechanic of that type went and that the rest are still in Life.
        var released = all.Where(e => e.state == StateExtral.Success).Select(e => e.data.type).Distinct().ToList();
        var type = Assert.Single(released);
        Assert.All(all, e => Assert.Equal(e.data.type == type ? StateExtral.Success : StateExtral.Life, e.state));
        Assert.Equal(2, board.Extrals.extralsInited.Count);
        Assert.False(board.Screen.extralBtn.interactable);
    }

    [Fact]
    public void Once_every_mechanic_is_released_the_button_stays_off()
    {
        using var board = TestBoard.Start(Cage(0, 0, 1), level: 40, ads: AdFill.Always);
        Assert.True(board.Host.AdvanceUntil(board.Extrals.IsExtralsReady, 10));
        board.Host.Advance(0.5);
        board.Click(board.Screen.extralBtn);
        board.WatchVideo();
        board.Host.Advance(3);
        Assert.All(board.Extrals.extralInGame, e => Assert.Equal(StateExtral.Success, e.state));
        Assert.True(board.Screen.isExtralSuccess);

        // A move and its undo must neither turn the button back on nor lock the freed bird again
        // once it is back on stand 0.
        board.Move(0, 2);
        board.Click(board.Screen.returnBtn);
        board.Host.Advance(3);
        Assert.False(board.Screen.extralBtn.interactable);
        Assert.False(board.Stands[0].birdsOn.Peek().isLockMove);
    }

    [Fact]
    public void The_dump_lists_locks_top_first_and_the_mechanics_in_file_order()
    {
        var json = LevelJson.WithMechanics(Board,
            ((int)ExtralPlayType.LockBird, false, 0, 0, [1]),
            ((int)ExtralPlayType.Boom, false, 1, 0, [12]));
        using var board = TestBoard.Start(json, level: 40);
        Assert.True(board.Host.AdvanceUntil(board.Extrals.IsExtralsReady, 10));
        using var doc = JsonDocument.Parse(BoardDump.ToJson(board.Host));
        var stands = doc.RootElement.GetProperty("stands");
        // The cage is on stand 0's open-end bird, so the first flag is the true one. Further down,
        // the cage reports keysLeft and the bomb movesLeft, and the bomb's entry must have no
        // keysLeft property at all, not even a null.
        Assert.Equal([true, false, false, false], stands[0].GetProperty("locked").EnumerateArray().Select(e => e.GetBoolean()));
        var mechanics = doc.RootElement.GetProperty("mechanics").EnumerateArray().ToList();
        Assert.Equal(["LockBird", "Boom"], mechanics.Select(m => m.GetProperty("type").GetString()));
        Assert.Equal("Life", mechanics[0].GetProperty("state").GetString());
        Assert.Equal(1, mechanics[0].GetProperty("keysLeft").GetInt32());
        Assert.Equal(12, mechanics[1].GetProperty("movesLeft").GetInt32());
        Assert.False(mechanics[1].TryGetProperty("keysLeft", out _));
    }
}
