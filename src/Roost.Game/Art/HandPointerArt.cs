using System.Numerics;
using Roost.Engine.Drawing;

namespace Roost.Game.Art;

/// <summary>The tutorial's cartoon hand at unit size, index finger up, its tip at the origin.</summary>
public sealed class HandPointerArt : ISpriteArt
{
    private static readonly Color Skin = new(255, 219, 186);
    private static readonly Color SkinShade = new(240, 182, 140);
    private static readonly Color Edge = new(120, 66, 42);
    private static readonly Color Nail = new(255, 238, 224);
    private static readonly Color Sleeve = new(86, 140, 214);
    private static readonly Color SleeveEdge = new(42, 72, 128);

    public static HandPointerArt Instance { get; } = new();

    private HandPointerArt() { }

    public int Version => 0;

    public SpriteBounds BoundsOf(SpriteKey key) => new(new Vector2(-20f, -78f), new Vector2(34f, 4f));

    public void Paint(IRenderer r, SpriteKey key) => DrawHand(r, new ArtFrame(Vector2.Zero, 1f, 1f, false, 0f));

    private static void DrawHand(IRenderer r, in ArtFrame f)
    {
        var skin = Skin;
        var edge = Edge;

        // Finger, palm and cuff share one outline so they merge into one hand.
        Silhouette(r, f, 2f, edge, SleeveEdge);
        Silhouette(r, f, 0f, skin, Sleeve);
        Ellipse(r, f, 5f, -51f, 7f, 4.5f, 10f, SkinShade.Faded(0.7f));

        // Curled fingers stack up the right side, each with its own crease.
        for (var i = 0; i < 3; i++)
        {
            var y = -50f + i * 7.5f;
            Ellipse(r, f, 14.5f - i * 0.8f, y, 7.4f, 5f, 6f, edge);
            Ellipse(r, f, 14.5f - i * 0.8f, y, 5.6f, 3.3f, 6f, skin);
            Ellipse(r, f, 16f - i * 0.8f, y + 1.4f, 2.6f, 1.1f, 6f, Color.White.WithAlpha(0.35f));
        }

        // The thumb folds across the front.
        Ellipse(r, f, 3.5f, -44f, 10.6f, 6.2f, 38f, edge);
        Ellipse(r, f, 3.5f, -44f, 8.8f, 4.4f, 38f, skin);
        Ellipse(r, f, 8.5f, -40.2f, 2.6f, 2.1f, 38f, Nail);

        // Nail and a sheen along the finger.
        Ellipse(r, f, 0f, -6.5f, 3.4f, 4.2f, 0f, Nail);
        Ellipse(r, f, -2.6f, -19f, 1.3f, 7f, 0f, Color.White.WithAlpha(0.35f));
        Ellipse(r, f, 7f, -60.5f, 12f, 1.6f, 0f, Color.White.WithAlpha(0.3f));
    }

    private static void Silhouette(IRenderer r, in ArtFrame f, float g, Color skin, Color sleeve)
    {
        r.FillRect(f.P(7f, -66f), new Vector2(28f + g * 2f, 14f + g * 2f) * f.Unit, f.Angle(0f), sleeve);
        Ellipse(r, f, 7f, -60f, 14.5f + g, 4.6f + g, 0f, sleeve);
        Ellipse(r, f, 0f, -16f, 6.2f + g, 15.5f + g, 0f, skin);
        Ellipse(r, f, 6.5f, -42f, 13f + g, 15f + g, 0f, skin);
    }

    private static void Ellipse(IRenderer r, in ArtFrame f, float x, float y, float rx, float ry, float rot, Color c) =>
        r.FillEllipse(f.P(x, y), f.Radii(rx, ry), f.Angle(rot), c);
}
