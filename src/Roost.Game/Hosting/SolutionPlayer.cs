/*
 * Drives a GameHost through a list of moves and reports a failed move through the returned
 * ReplayOutcome. Play alternates between advancing the host until TakesTaps or an end state holds
 * and sending two taps, so each move starts on a settled board. TakesTaps only reads live state,
 * which lets ScriptPlayer ask it too for its `wait ready` step.
 */
using System.Globalization;
using Roost.Game.Core;
using Roost.Game.Gameplay;
using Roost.Puzzle;

namespace Roost.Game.Hosting;

/// <summary>
/// Plays a line of moves on the live board as a player would: waits until the board takes
/// taps, taps the source then the target, lets flights, completions and mechanic releases
/// finish, and reports whether the level was won.
/// </summary>
public static class SolutionPlayer
{
    /// <summary>
    /// Bounds each wait on its own, not the whole line: three moves mean up to five waits, so 60
    /// seconds at worst.
    /// </summary>
    private const double MaxWaitSeconds = 12;

    public static ReplayOutcome Play(GameHost host, IReadOnlyList<PuzzleMove> moves)
    {
        if (!host.AdvanceUntil(() => TakesTaps(host), MaxWaitSeconds))
        {
            return new ReplayOutcome(false, 0, "the board never took taps (state " + host.State + ")");
        }

        for (int i = 0; i < moves.Count; i++)
        {
            var move = moves[i];
            var level = host.Level!;
            if (move.From >= level.standsInLevel.Count || move.To >= level.standsInLevel.Count)
            {
                return Stop(i, move, "names a stand the board does not have");
            }

            int before = level.standsInLevel[move.To].birdsOn.Count;
            host.Tap(move.From);
            host.Tap(move.To);
            // A move is accepted if the target gained a bird or is now locked: starting from 2
            // birds, 3 passes, while 2 on an unlocked stand is a refusal.
            if (level.standsInLevel[move.To].birdsOn.Count <= before && !level.standsInLevel[move.To].isLockStand)
            {
                return Stop(i, move, "was refused by the board");
            }

            // Win and Lose are watched too, because TakesTaps is false outside Playing and the
            // wait would otherwise run to its limit.
            if (!host.AdvanceUntil(() => host.State == StateGame.Win || host.State == StateGame.Lose || TakesTaps(host), MaxWaitSeconds))
            {
                return Stop(i, move, "left the board busy");
            }

            if (host.State == StateGame.Lose)
            {
                return Stop(i, move, "lost the level");
            }
        }

        bool won = host.AdvanceUntil(() => host.State == StateGame.Win, MaxWaitSeconds);
        return new ReplayOutcome(won, moves.Count, won ? null : "the line ended without a win (state " + host.State + ")");
    }

    /// <summary>
    /// The index equals the number of moves finished before the failing one, while the text counts
    /// from one: index 2 gives MovesPlayed 2 and "move 3".
    /// </summary>
    private static ReplayOutcome Stop(int index, PuzzleMove move, string why) =>
        new(false, index, string.Create(CultureInfo.InvariantCulture, $"move {index + 1} ({move.From}>{move.To}) {why}"));

    /// <summary>Nothing in flight, no stand completing, every mechanic ready and no release still under way.</summary>
    public static bool TakesTaps(GameHost host)
    {
        var play = host.GamePlay;
        var level = play?.level;
        if (play == null || level == null || play.state != StateGame.Playing || play.returnController!.IsLockReturn || level.standChosing != null)
        {
            return false;
        }

        foreach (var stand in level.standsInLevel)
        {
            if (stand.isLockStand)
            {
                return false;
            }

            foreach (var bird in stand.birdsOn)
            {
                if (!bird.onGround)
                {
                    return false;
                }
            }
        }

        var extrals = play.extralPlayController!;
        foreach (var extral in extrals.extralInGame)
        {
            if (extral.IsReleasing)
            {
                return false;
            }
        }

        // IsExtralsReady has a say only when the level has extrals.
        return !level.isHasExtral || extrals.IsExtralsReady();
    }
}
