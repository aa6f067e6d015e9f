namespace Roost.Game.Gameplay;

/// <summary>Scale, column x and spacing of a column for the number of stands in the longer column.</summary>
public readonly record struct ColumnLayout(float Scale, float RightX, float LeftX, float Spacing)
{
    public static ColumnLayout For(int numStand) => numStand switch
    {
        <= 5 => new(1f, -200f, 200f, 100f),
        6 => new(1f, -200f, 200f, 70f),
        7 => new(0.9f, -140f, 140f, 65f),
        8 or 9 => new(0.71f, 0f, 0f, 30f),
        _ => new(0.65f, -30f, 30f, 30f),
    };
}
