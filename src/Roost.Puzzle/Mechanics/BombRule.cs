namespace Roost.Puzzle;

/// <summary>
/// Counts every move down unless it completes the bomb bird's kind, which defuses it;
/// at zero the level is lost.
/// </summary>
internal sealed class BombRule(int index, BirdRef bombBird, int moves) : MechanicRule(index)
{
    public int StartingMoves { get; } = moves;

    public BirdRef Bird { get; } = bombBird;

    public override int UnkeyedBytes => 2;

    public int MovesLeft(PuzzleBoard board) => board.ReadCell16(UnkeyedOffset);

    public override void Initialise(PuzzleBoard board) => board.WriteCell16(UnkeyedOffset, StartingMoves);

    // While counting, every move took one off, so the count follows from the moves made.
    public override void RestoreUnkeyed(PuzzleBoard board, PuzzleBoard root, int moves)
    {
        int left = board.Status(Index) == MechanicStatus.Active ? MovesLeft(root) - moves : MovesLeft(root);
        board.WriteCell16Direct(UnkeyedOffset, Math.Max(left, 0));
    }

    public override void OnMove(PuzzleBoard board, bool completed, int completedKind)
    {
        if (completed && completedKind == Bird.CurrentKind(board))
        {
            board.SetStatus(Index, MechanicStatus.Released);
            return;
        }

        int left = MovesLeft(board) - 1;
        if (left <= 0)
        {
            board.WriteCell16(UnkeyedOffset, 0);
            board.SetStatus(Index, MechanicStatus.Failed);
            return;
        }

        board.WriteCell16(UnkeyedOffset, left);
    }
}
