namespace Roost.Game.Gameplay;

/// <summary>
/// Scale, column x and spacing of a column for the number of stands in the longer column.
/// The column x is in the layout table's reference units (a board twice as wide as ours);
/// negative moves the right column inwards, positive the left one.
/// </summary>
public readonly record struct ColumnLayout(float Scale, float RightX, float LeftX, float Spacing)
{
    /// <summary>Design units per unit of the table's column x.</summary>
    public const float ReferenceToDesign = 0.5f;

    /// <summary>Room kept clear between the open ends of two facing branches, in design units.</summary>
    public const float MinCentreGap = 60f;

    public static ColumnLayout For(int numStand) => numStand switch
    {
        <= 5 => new(1f, -200f, 200f, 100f),
        6 => new(1f, -200f, 200f, 70f),
        7 => new(0.9f, -140f, 140f, 65f),
        8 or 9 => new(0.71f, 0f, 0f, 30f),
        _ => new(0.65f, -30f, 30f, 30f),
    };

    /// <summary>
    /// How far in from the screen edge a column's stands sit, in design units on screen: its
    /// column x, as far as branches reaching <paramref name="longestReach"/> (unscaled) leave
    /// room before the middle, so a long branch keeps its fit and never meets the facing one.
    /// </summary>
    public float InwardShift(float columnX, bool isRight, float longestReach)
    {
        float wanted = (isRight ? -columnX : columnX) * ReferenceToDesign;
        float room = GamePlayScene.ColumnEdgeX - MinCentreGap / 2f - Scale * longestReach;
        return Math.Max(0f, Math.Min(wanted, room));
    }
}
