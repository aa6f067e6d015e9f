using Roost.Levels.Setup;

namespace Roost.Puzzle;

/// <summary>Sleeping birds woken by the clock bird's kind completing and the clock bird flying off.</summary>
internal sealed class SleepingBirdsRule(int index, int clockKind, int clockTag, BirdPlace[] sleepers)
    : CarrierReleaseRule(index, clockKind, clockTag)
{
    public ReadOnlySpan<BirdPlace> Sleepers => sleepers;

    protected override void Release(PuzzleBoard board)
    {
        foreach (var sleeper in sleepers)
        {
            board.ClearLock(sleeper);
        }
    }
}
