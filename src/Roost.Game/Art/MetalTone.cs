using Roost.Engine.Drawing;

namespace Roost.Game.Art;

/// <summary>The three shades of one metal (edge, face, shine) and the edge's width.</summary>
public readonly record struct MetalTone(Color Edge, Color Face, Color Shine, float EdgeWidth)
{
    /// <summary>Scaled for drawing at <paramref name="unit"/> design units per art unit.</summary>
    public MetalTone At(float unit) => this with { EdgeWidth = EdgeWidth * unit };

    /// <summary>The same metal in shade, for parts further back.</summary>
    public MetalTone Dimmed(float factor) => this with { Face = Face.Shade(factor), Shine = Shine.Shade(factor) };

    public static MetalTone Iron { get; } = new(new Color(38, 44, 58), new Color(104, 116, 138), new Color(196, 208, 226), 1.1f);

    public static MetalTone Brass { get; } = new(new Color(96, 62, 22), new Color(214, 164, 64), new Color(255, 232, 160), 1.1f);
}
