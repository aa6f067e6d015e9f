namespace Roost.Puzzle;

/// <summary>An egg hiding one bird, broken by the hammer; the bird gets its kind back wherever it is.</summary>
internal sealed class EggRule(int index, int releaseKind, int hammerTag, int hiddenTag, int hiddenKind)
    : CarrierReleaseRule(index, releaseKind, hammerTag)
{
    protected override void Release(PuzzleBoard board) => board.OpenEgg(hiddenTag, hiddenKind);
}
