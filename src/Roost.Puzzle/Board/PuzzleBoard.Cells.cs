/*
 * Mechanics change cells through WriteCell, which logs the old byte; ApplyCore notes the journal's
 * length before a move, and Undo passes that mark to RollBack. Bird moves and stand counts bypass
 * the journal, and Undo reverses them from its token. LoadKey empties the journal, so tokens from
 * before it can't be undone.
 */
using Roost.Levels.Setup;

namespace Roost.Puzzle;

/// <summary>Journaled writes the mechanics make, so one undo puts them all back.</summary>
public sealed partial class PuzzleBoard
{
    private int[] _journal = new int[64];
    private int _journalCount;

    internal MechanicStatus Status(int rule) => (MechanicStatus)_cells[_layout.StatusOffset + rule];

    internal void SetStatus(int rule, MechanicStatus status) => WriteCell(_layout.StatusOffset + rule, (byte)status);

    internal byte ReadCell(int index) => _cells[index];

    internal int ReadCell16(int index) => _cells[index] | (_cells[index + 1] << 8);

    internal void WriteCell16(int index, int value)
    {
        WriteCell(index, (byte)value);
        WriteCell(index + 1, (byte)(value >> 8));
    }

    /// <summary>Unjournaled: only for loading a position.</summary>
    internal void WriteCell16Direct(int index, int value)
    {
        _cells[index] = (byte)value;
        _cells[index + 1] = (byte)(value >> 8);
    }

    internal void WriteCell(int index, byte value)
    {
        byte old = _cells[index];
        if (old == value)
        {
            return;
        }

        if (_journalCount == _journal.Length)
        {
            Array.Resize(ref _journal, _journal.Length * 2);
        }

        // The old byte sits below the index: index 130 with old byte 5 gives 33285, and RollBack's
        // byte cast recovers the 5.
        _journal[_journalCount++] = (index << 8) | old;
        _cells[index] = value;
    }

    /// <summary>
    /// Tag 0 means an unfollowed bird, so tag 1 owns the first flag.
    /// </summary>
    internal bool HasFlown(int tag) => _cells[_layout.FlownOffset + tag - 1] != 0;

    internal void ClearLock(BirdPlace place)
    {
        if (place.FromBottom < CountOf(place.Stand))
        {
            int index = (place.Stand * BoardLayout.SlotStride) + place.FromBottom;
            WriteCell(index, BirdCode.Unlocked(_cells[index]));
        }
    }

    internal void ClearStandLocks(int stand)
    {
        int start = stand * BoardLayout.SlotStride;
        for (int i = 0; i < CountOf(stand); i++)
        {
            WriteCell(start + i, BirdCode.Unlocked(_cells[start + i]));
        }
    }

    /// <summary>The hidden bird gets its kind back and is free, wherever it has got to.</summary>
    internal void OpenEgg(int tag, int kind)
    {
        // Searches by tag because moves shift birds; one that has flown is not found, and nothing
        // changes.
        for (int s = 0; s < StandCount; s++)
        {
            int start = s * BoardLayout.SlotStride;
            for (int i = 0; i < CountOf(s); i++)
            {
                byte bird = _cells[start + i];
                if (BirdCode.Tag(bird) == tag)
                {
                    WriteCell(start + i, BirdCode.Unlocked(BirdCode.WithKind(bird, kind)));
                    return;
                }
            }
        }
    }

    private void RollBack(int mark)
    {
        // Newest first, so a cell that went 3, 2, 1 returns to 2, then 3. Undo calls this before
        // moving birds back, since logged indices refer to their places after the move.
        while (_journalCount > mark)
        {
            int entry = _journal[--_journalCount];
            _cells[entry >> 8] = (byte)entry;
        }
    }
}
