namespace Roost.Puzzle;

/// <summary>
/// A cage over a whole stand: each completion whose kind matches a key bird (the first
/// match in list order, repeats counting again) opens one padlock; the last one frees
/// every bird on the stand.
/// </summary>
internal sealed class LockedStandRule(int index, int stand, BirdRef[] keys) : MechanicRule(index)
{
    public int Stand { get; } = stand;

    public override int KeyedBytes => 1;

    public override void OnMove(PuzzleBoard board, bool completed, int completedKind)
    {
        if (!completed || !MatchesAKey(board, completedKind))
        {
            return;
        }

        int opened = board.ReadCell(KeyedOffset) + 1;
        board.WriteCell(KeyedOffset, (byte)opened);
        if (opened < keys.Length)
        {
            return;
        }

        // The game frees the birds after the last key's flight; logically that is now.
        board.SetStatus(Index, MechanicStatus.Released);
        board.ClearStandLocks(Stand);
    }

    public override void Reapply(PuzzleBoard board) => board.ClearStandLocks(Stand);

    private bool MatchesAKey(PuzzleBoard board, int completedKind)
    {
        foreach (var key in keys)
        {
            if (key.CurrentKind(board) == completedKind)
            {
                return true;
            }
        }

        return false;
    }
}
