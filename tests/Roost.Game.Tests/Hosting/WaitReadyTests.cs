/*
 * Runs short scripts on a bomb level through ScriptPlayer and checks when their waits end.
 * BeforeFrame is called ahead of each Host.Step, so a command acts before the frame is played.
 */
using Roost.Game.Hosting;
using Roost.Game.Tests.Mechanics;
using Roost.Game.Tests.Scenarios;

namespace Roost.Game.Tests.Hosting;

/// <summary>`wait ready` holds a script until the board takes taps, so its moves are not lost while a mechanic appears.</summary>
public sealed class WaitReadyTests
{
    /// <summary>
    /// The cap of 60 * 40 = 2400 frames turns a wait that never ends into a failure. The extra time
    /// at the end lets a tapped move finish before the caller reads the stands.
    /// </summary>
    private static void Play(TestBoard board, string script)
    {
        var player = new ScriptPlayer(GameScript.Parse(script));
        for (int frame = 0; frame < 60 * 40 && !player.IsDone; frame++)
        {
            player.BeforeFrame(board.Host);
            board.Host.Step();
        }

        Assert.True(player.IsDone, "the script never ended");
        board.Host.Advance(3);
    }

    /// <summary>
    /// With settle: false the bomb is still appearing when the script begins, so taps after a wait
    /// of 0.1 are lost and stand 2 stays empty.
    /// </summary>
    [Theory]
    [InlineData("wait ready\ntap 0\ntap 2\n", true)]
    [InlineData("wait 0.1\ntap 0\ntap 2\n", false)]
    public void A_move_after_wait_ready_is_played_once_the_bomb_has_appeared(string script, bool moved)
    {
        using var board = TestBoard.Start(BombBoard.OnAOne(20), level: 40, settle: false);
        Play(board, script);
        Assert.Equal(moved ? [0] : [], board.Top(2));
    }

    [Fact]
    public void Wait_ready_ends_as_soon_as_the_board_takes_taps()
    {
        using var board = TestBoard.Start(BombBoard.OnAOne(20), level: 40);
        Assert.True(board.Host.AdvanceUntil(() => SolutionPlayer.TakesTaps(board.Host), 10));
        double before = board.Host.Time;
        var player = new ScriptPlayer(GameScript.Parse("wait ready\n"));
        player.BeforeFrame(board.Host);
        board.Host.Step();
        player.BeforeFrame(board.Host);
        Assert.True(player.IsDone);
        Assert.True(board.Host.Time - before < 0.1);
    }

    [Fact]
    public void A_wait_counts_frames_so_it_ends_while_an_interstitial_holds_the_game_still()
    {
        using var board = TestBoard.Start(BombBoard.OnAOne(20), level: 40);
        // What an interstitial on screen does to the game's clock.
        board.Host.World.Clock.TimeScale = 0f;
        double paused = board.Host.Time;

        // Game time stands still at a TimeScale of 0, so a wait measured in it would run into
        // Play's frame cap.
        Play(board, "wait 2\n");

        Assert.Equal(paused, board.Host.Time);
    }
}
