namespace Roost.Puzzle;

/// <summary>
/// A mechanic opened by completing one kind and by its carrier bird (key, hammer or
/// clock) flying off, in either order.
/// </summary>
internal abstract class CarrierReleaseRule(int index, int releaseKind, int carrierTag) : MechanicRule(index)
{
    public int ReleaseKind { get; } = releaseKind;

    public int CarrierTag { get; } = carrierTag;

    public override void OnMove(PuzzleBoard board, bool completed, int completedKind)
    {
        if (!completed || completedKind != ReleaseKind)
        {
            return;
        }

        board.SetStatus(Index, MechanicStatus.Pending);
    }

    public override void OnCompletionWhilePending(PuzzleBoard board)
    {
        if (!board.HasFlown(CarrierTag))
        {
            return;
        }

        board.SetStatus(Index, MechanicStatus.Released);
        Release(board);
    }

    public override void Reapply(PuzzleBoard board) => Release(board);

    protected abstract void Release(PuzzleBoard board);
}
