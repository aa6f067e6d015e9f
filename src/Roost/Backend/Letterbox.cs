using System.Numerics;

namespace Roost.Backend;

/// <summary>
/// Where the board sits inside the window: the largest rectangle of the board's
/// aspect that fits, centred, with black bars on the remaining sides.
/// </summary>
public readonly record struct Letterbox(float X, float Y, float Width, float Height)
{
    public static Letterbox Fit(float windowWidth, float windowHeight, Vector2 designSize)
    {
        if (windowWidth <= 0 || windowHeight <= 0)
        {
            return new Letterbox(0, 0, 0, 0);
        }

        var scale = MathF.Min(windowWidth / designSize.X, windowHeight / designSize.Y);
        var w = designSize.X * scale;
        var h = designSize.Y * scale;
        return new Letterbox((windowWidth - w) * 0.5f, (windowHeight - h) * 0.5f, w, h);
    }

    /// <summary>Window pixel to design units (centre origin, y up); false on the bars.</summary>
    public bool TryToDesign(Vector2 windowPixel, Vector2 designSize, out Vector2 design)
    {
        var u = (windowPixel.X - X) / Width;
        var v = (windowPixel.Y - Y) / Height;
        if (Width <= 0 || Height <= 0 || u < 0 || u > 1 || v < 0 || v > 1)
        {
            design = default;
            return false;
        }

        design = new Vector2((u - 0.5f) * designSize.X, (0.5f - v) * designSize.Y);
        return true;
    }
}
