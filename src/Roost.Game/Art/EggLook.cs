using Roost.Engine.Drawing;

namespace Roost.Game.Art;

/// <summary>How one look of the egg is coloured and marked.</summary>
public readonly record struct EggLook(Color Shell, Color Shade, Color Edge, Color Mark, EggPattern Pattern)
{
    private static readonly EggLook[] Looks =
    [
        new(new Color(248, 240, 222), new Color(222, 204, 176), new Color(122, 92, 60), new Color(176, 128, 84), EggPattern.Speckles),
        new(new Color(192, 228, 244), new Color(150, 196, 222), new Color(56, 102, 132), new Color(255, 255, 255), EggPattern.Spots),
        new(new Color(248, 202, 218), new Color(222, 160, 186), new Color(132, 58, 96), new Color(160, 84, 156), EggPattern.Band),
        new(new Color(206, 236, 196), new Color(162, 206, 150), new Color(58, 104, 54), new Color(92, 150, 86), EggPattern.Dots),
    ];

    /// <summary>The look a skin's "look" slot names ("1" is the first); an unknown name gets the first look.</summary>
    public static ref readonly EggLook Of(string? slot) => ref Of(IndexOf(slot));

    /// <summary>The look numbered from 0; an unknown number gets the first look.</summary>
    public static ref readonly EggLook Of(int index) => ref Looks[(uint)index < (uint)Looks.Length ? index : 0];

    /// <summary>The number from 0 of the look a "look" slot names; an unknown name gets 0.</summary>
    public static int IndexOf(string? slot)
    {
        var index = slot is { Length: 1 } ? slot[0] - '1' : 0;
        return (uint)index < (uint)Looks.Length ? index : 0;
    }
}
