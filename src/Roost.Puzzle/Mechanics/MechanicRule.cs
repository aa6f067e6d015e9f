namespace Roost.Puzzle;

/// <summary>
/// The logic of one mechanic. Rules are shared, immutable, and keep their state in the
/// board's cells (their status byte plus any extra bytes), so apply/undo stays a byte copy.
/// </summary>
internal abstract class MechanicRule
{
    protected MechanicRule(int index) => Index = index;

    /// <summary>Position among the level's mechanics (entries that make none left out); the game's id is the plan's Index.</summary>
    public int Index { get; }

    /// <summary>Extra bytes that are part of the position (they change what can happen next).</summary>
    public virtual int KeyedBytes => 0;

    /// <summary>Extra bytes left out of the position because the search can recompute them.</summary>
    public virtual int UnkeyedBytes => 0;

    public int KeyedOffset { get; set; }

    public int UnkeyedOffset { get; set; }

    public virtual void Initialise(PuzzleBoard board) { }

    /// <summary>Put back the unkeyed bytes of a position reached <paramref name="moves"/> moves after <paramref name="root"/>.</summary>
    public virtual void RestoreUnkeyed(PuzzleBoard board, PuzzleBoard root, int moves) { }

    /// <summary>One move was made, while this mechanic is active; completedKind is valid when completed.</summary>
    public abstract void OnMove(PuzzleBoard board, bool completed, int completedKind);

    /// <summary>Frees again what the release freed, after a player's undo put the old locks back.</summary>
    public virtual void Reapply(PuzzleBoard board) { }

    /// <summary>A stand completed while this mechanic was pending.</summary>
    public virtual void OnCompletionWhilePending(PuzzleBoard board) { }
}
