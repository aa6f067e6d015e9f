using System.Numerics;
using Roost.Engine.Drawing;

namespace Roost.Game.Art;

/// <summary>A puffy cartoon cloud: a flat-bottomed heap of circles with a soft underside.</summary>
public static class CloudPainter
{
    /// <summary>Shows the cloud sprite of a theme (the default sky's unless told) centred at <paramref name="at"/>.</summary>
    public static void Draw(IRenderer r, Vector2 at, float scale, float alpha, int theme = 0)
    {
        var fade = Math.Clamp(alpha, 0f, 1f);
        if (!(fade > 0f) || !(scale > 0f))
        {
            return;
        }

        var transform = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(at);
        r.DrawSprite(BackgroundArt.Instance, new SpriteKey(BackgroundArt.Cloud, 0, ThemeLooks.Known(theme)), transform, Color.White.WithAlpha(fade));
    }

    internal static void Paint(IRenderer r, ThemeLook look)
    {
        // Underside first, a little lower, so the white heap sits on a blue-grey shade.
        Heap(r, new Vector2(0f, -4f), look.CloudUnder);
        Heap(r, Vector2.Zero, look.CloudPuff);
        r.FillEllipse(new Vector2(-6f, 16f), new Vector2(9f, 4f), 10f, Color.White.WithAlpha(0.6f));
    }

    private static void Heap(IRenderer r, Vector2 at, Color c)
    {
        r.FillRoundedRect(at + new Vector2(0f, -2f), new Vector2(86f, 22f), 11f, c);
        r.FillCircle(at + new Vector2(-26f, 4f), 15f, c);
        r.FillCircle(at + new Vector2(-6f, 13f), 20f, c);
        r.FillCircle(at + new Vector2(17f, 9f), 16f, c);
        r.FillCircle(at + new Vector2(32f, 1f), 11f, c);
    }
}
