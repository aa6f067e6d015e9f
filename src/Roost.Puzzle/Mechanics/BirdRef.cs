namespace Roost.Puzzle;

/// <summary>
/// A bird whose current kind a mechanic asks for: its own kind, unless a closed egg
/// hides it, when it reads as no kind until that egg opens.
/// </summary>
internal readonly record struct BirdRef(int RealKind, int HidingEgg)
{
    public int CurrentKind(PuzzleBoard board) =>
        HidingEgg >= 0 && board.Status(HidingEgg) != MechanicStatus.Released ? BirdCode.EggKind : RealKind;
}
