namespace Roost.Puzzle;

/// <summary>
/// What <see cref="PuzzleBoard.Undo(in UndoToken)"/> needs to take one applied move back.
/// Tokens must be undone in reverse order of their moves, on the board that made them.
/// </summary>
public readonly struct UndoToken
{
    internal UndoToken(byte from, byte to, byte moved, bool completed, ulong targetBirds, int journalMark)
    {
        From = from;
        To = to;
        Moved = moved;
        Completed = completed;
        TargetBirds = targetBirds;
        JournalMark = journalMark;
    }

    internal byte From { get; }

    internal byte To { get; }

    internal byte Moved { get; }

    internal bool Completed { get; }

    /// <summary>The target's birds as they were the moment it completed, before it emptied.</summary>
    internal ulong TargetBirds { get; }

    internal int JournalMark { get; }
}
