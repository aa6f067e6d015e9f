using System.Numerics;

namespace Roost.Backend;

/// <summary>Where a painted sprite lives: its page texture and texture box, and the local design box it covers.</summary>
public readonly record struct AtlasEntry(uint Texture, Vector2 UvMin, Vector2 UvMax, Vector2 LocalMin, Vector2 LocalMax)
{
    public static readonly AtlasEntry Empty = default;

    public bool IsEmpty => Texture == 0;
}
