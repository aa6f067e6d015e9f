using Roost.Levels.Setup;

namespace Roost.Puzzle;

/// <summary>A cage on one bird, opened by its key.</summary>
internal sealed class CagedBirdRule(int index, int releaseKind, int keyTag, BirdPlace caged)
    : CarrierReleaseRule(index, releaseKind, keyTag)
{
    public BirdPlace Caged { get; } = caged;

    protected override void Release(PuzzleBoard board) => board.ClearLock(Caged);
}
