using System.Numerics;

namespace Roost.Game.Art;

/// <summary>
/// One branch (stand) this frame. The segment from <see cref="ClosedEnd"/> to
/// <see cref="OpenEnd"/> is the perch line birds stand on; the wood hangs below it.
/// </summary>
public struct BranchPose
{
    /// <summary>The end at the screen edge; the wood carries on past it, off the board.</summary>
    public Vector2 ClosedEnd;

    /// <summary>The free end, towards the middle of the board.</summary>
    public Vector2 OpenEnd;

    /// <summary>Thickness and decoration size; 1 suits birds of scale 1.</summary>
    public float Scale;

    /// <summary>1..4: which leaves, twigs and knots it wears, so neighbours differ.</summary>
    public int Thumbnail;

    public bool RightSide;

    /// <summary>Seed of the bark grain, so neighbours with the same leaves still differ.</summary>
    public int Grain;

    /// <summary>Thickness of the wood against the usual; 0 counts as 1.</summary>
    public float ThicknessScale;

    /// <summary>Slides the knot and the leaves along the branch, in local units.</summary>
    public float DecorShift;

    public float Alpha;

    /// <summary>The branch skin (<see cref="BranchSkins"/>); 0 is the plain wood.</summary>
    public int Skin;

    public static BranchPose Between(Vector2 closedEnd, Vector2 openEnd, int thumbnail, bool rightSide) => new()
    {
        ClosedEnd = closedEnd,
        OpenEnd = openEnd,
        Scale = 1f,
        Thumbnail = thumbnail,
        RightSide = rightSide,
        Alpha = 1f,
    };
}
