using System.Collections.ObjectModel;
using Roost.Engine.Drawing;

namespace Roost.Game.Art;

/// <summary>One picture of the hammer: its colours and the shape of its head.</summary>
public readonly record struct HammerLook(Color Handle, Color Head, Color HeadEdge, Color Band, HammerHead Shape)
{
    private static readonly HammerLook[] Looks =
    [
        new(new Color(200, 138, 76), new Color(172, 184, 198), new Color(62, 70, 84), new Color(120, 74, 40), HammerHead.Claw),
        new(new Color(208, 74, 74), new Color(246, 196, 78), new Color(128, 84, 20), new Color(124, 34, 40), HammerHead.Claw),
        new(new Color(246, 210, 70), new Color(232, 82, 74), new Color(116, 30, 34), new Color(255, 255, 255), HammerHead.Toy),
        new(new Color(122, 80, 44), new Color(218, 170, 110), new Color(98, 62, 30), new Color(72, 46, 24), HammerHead.Mallet),
    ];

    /// <summary>Every picture, in look order: look n of a level shows picture n.</summary>
    public static ReadOnlyCollection<HammerLook> All { get; } = Array.AsReadOnly(Looks);
}
