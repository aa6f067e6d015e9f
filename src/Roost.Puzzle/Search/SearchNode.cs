using System.Runtime.InteropServices;

namespace Roost.Puzzle;

/// <summary>What the shortest-path search keeps beside each stored position: 10 bytes.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
internal struct SearchNode
{
    public int Parent;
    public ushort Moves;

    /// <summary>The move that reached it: from in the high byte, to in the low.</summary>
    public ushort Via;
    public byte Bound;

    /// <summary>Not yet popped since its line last got shorter: its first pop looks at every child up to its estimate.</summary>
    public bool Fresh;
}
