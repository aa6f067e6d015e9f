namespace Roost.Puzzle;

public sealed partial class PuzzleBoard
{
    public static PuzzleBoard FromSetup(BoardSetup setup) => throw new NotImplementedException();

    public int StandCount => throw new NotImplementedException();

    public int MaxMoveCount => StandCount * (StandCount - 1);

    public bool IsWon => throw new NotImplementedException();

    public bool IsLost => throw new NotImplementedException();

    public ulong Hash => throw new NotImplementedException();

    public int Capacity(int stand) => throw new NotImplementedException();

    public int Count(int stand) => throw new NotImplementedException();

    public int KindAt(int stand, int fromBottom) => throw new NotImplementedException();

    public bool IsLocked(int stand, int fromBottom) => throw new NotImplementedException();

    public int GenerateMoves(Span<PuzzleMove> buffer) => throw new NotImplementedException();

    public bool TryGetMoveCount(int from, int to, out int birds) => throw new NotImplementedException();

    public MoveResult TryMove(PuzzleMove move) => throw new NotImplementedException();

    public UndoToken Apply(PuzzleMove move) => throw new NotImplementedException();

    public void Undo(in UndoToken token) => throw new NotImplementedException();

    public PuzzleBoard Clone() => throw new NotImplementedException();
}
