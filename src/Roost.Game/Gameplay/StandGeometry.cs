using System.Numerics;

namespace Roost.Game.Gameplay;

/// <summary>
/// Where things sit on a branch, in the stand's own units: x runs from the closed
/// end at the screen edge (0) towards the open end, y up from the branch.
/// </summary>
public static class StandGeometry
{
    public const float SlotSpacing = 50f;
    public const float FirstSlot = 44f;
    public const float OpenEndPadding = 26f;
    public const float PerchHeight = 6f;
    public const float ApproachHeight = 70f;

    /// <summary>Longest branch that keeps both columns clear of each other, in design units.</summary>
    public const float MaxBranchLength = 262f;

    /// <summary>Height of one stand in the column layout.</summary>
    public const float CellHeight = 66f;

    public static float BranchLength(int slots) => FirstSlot + (slots - 1) * SlotSpacing + OpenEndPadding;

    /// <summary>Shrinks long branches so they fit in half the board.</summary>
    public static float FitScale(int slots) => Math.Min(1f, MaxBranchLength / BranchLength(slots));

    /// <summary>Length of a branch of this many slots once fitted, in design units at column scale 1.</summary>
    public static float FittedLength(int slots) => FitScale(slots) * BranchLength(slots);

    public static Vector3 Landing(int slot) => new(FirstSlot + slot * SlotSpacing, PerchHeight, 0f);

    public static Vector3 Approach(int slot) => new(FirstSlot + slot * SlotSpacing, ApproachHeight, 0f);

    /// <summary>Fly-in start: off the board beyond the stand's own screen edge, staggered.</summary>
    public static Vector3 FlyInStart(int slot) => new(-260f - slot * 40f, 180f + slot * 25f, 0f);
}
