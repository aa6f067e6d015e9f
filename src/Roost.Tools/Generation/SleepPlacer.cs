using Roost.Levels;
using Roost.Levels.Setup;

namespace Roost.Tools.Generation;

/// <summary>
/// Gives a bird the alarm clock and sends birds on other stands to sleep: each covers other
/// kinds and none covers a bird of the clock's kind, which would have to wake itself.
/// </summary>
public sealed class SleepPlacer : IMechanicPlacer
{
    public ExtralPlayType Type => ExtralPlayType.SleepBird;

    public bool TryPlace(DraftBoard board, LevelPlan plan, SplitMix64 rng)
    {
        var clocks = board.AllBirds.Where(b => !board.IsBusy(b) && !board.IsEgg(b)).ToList();
        rng.Shuffle(clocks);
        foreach (var clock in clocks.Take(12))
        {
            var clockKind = board.Kind(clock);
            var sleepers = board.AllBirds
                .Where(b => b.Stand != clock.Stand && b != clock && !board.IsBusy(b))
                .Where(b => board.Kind(b) != clockKind && board.BlocksOthers(b, board.Kind(b)))
                .Where(b => !CoversKind(board, b, clockKind))
                .ToList();
            if (sleepers.Count == 0)
            {
                continue;
            }

            rng.Shuffle(sleepers);
            var chosen = sleepers.Take(Math.Max(1, plan.SleepingBirds)).ToList();
            board.Claim(clock);
            chosen.ForEach(board.Claim);
            var values = chosen.SelectMany(b => new float[] { board.FromTop(b), b.Stand }).ToArray();
            board.Add(new MechanicSetup(ExtralPlayType.SleepBird, clock.Stand, board.FromTop(clock), values));
            return true;
        }

        return false;
    }

    private static bool CoversKind(DraftBoard board, BirdPlace bird, int kind) =>
        board.Below(bird).Any(b => board.Kind(b) == kind);
}
