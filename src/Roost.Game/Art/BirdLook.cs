using Roost.Engine.Drawing;

namespace Roost.Game.Art;

/// <summary>Every colour and trait the painter needs for one kind in one skin.</summary>
public readonly record struct BirdLook(
    Color Body,
    Color Shadow,
    Color Outline,
    Color Belly,
    Color Wing,
    Color Beak,
    Color Legs,
    BirdMark Mark,
    Color MarkColor,
    BirdAccessory Accessory,
    Color AccessoryColor,
    BirdPattern Pattern = BirdPattern.None)
{
    /// <summary>Light eye lines on dark faces, dark ones elsewhere, so closed eyes always show.</summary>
    public bool DarkFace => Mark == BirdMark.EyeMask || Luma(Body) < 0.3f;

    private static float Luma(Color c) => (0.2126f * c.R + 0.7152f * c.G + 0.0722f * c.B) / 255f;
}
