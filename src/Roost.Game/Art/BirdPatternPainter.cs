/*
 * Adds the second look's plumage pattern in one of two places: Wing paints bands, scallops or
 * freckles, and Chest paints the heart. Each ignores patterns that belong to the other, so both
 * can be called for any look. Wing works from the caller's pivot and directions, while Chest uses
 * fixed body coordinates.
 */
using System.Numerics;
using Roost.Engine.Drawing;

namespace Roost.Game.Art;

/// <summary>The second looks' plumage patterns: on the near wing, or a heart on the chest.</summary>
internal static class BirdPatternPainter
{
    /// <summary>Painted over the folded near wing, along its axis from the shoulder.</summary>
    public static void Wing(in BirdCanvas c, Vector2 pivot, Vector2 axis, Vector2 side, float angle)
    {
        var light = Color.Lerp(c.Look.Wing, Color.White, 0.42f);
        switch (c.Look.Pattern)
        {
            case BirdPattern.WingBands:
                for (var i = 0; i < 2; i++)
                {
                    // Bands lie 6.5 and 11.7 along the axis, and the outer one is shorter (5.4
                    // against 6.6).
                    var p = pivot + axis * (6.5f + i * 5.2f);
                    c.Ellipse(p.X, p.Y, 1.3f, 6.6f - i * 1.2f, angle, light);
                }

                break;
            case BirdPattern.WingScallops:
                for (var i = 0; i < 3; i++)
                {
                    var p = pivot + axis * (6f + i * 4.2f) + side * 2.2f;
                    c.Ellipse(p.X, p.Y, 2.2f, 1.3f, angle + 50f, light);
                    // The second row starts 2 further out on the other side of the axis, so the
                    // scallops interlock.
                    var q = pivot + axis * (8f + i * 4.2f) - side * 0.8f;
                    c.Ellipse(q.X, q.Y, 2.2f, 1.3f, angle + 50f, light);
                }

                break;
            case BirdPattern.WingFreckles:
                for (var i = 0; i < 5; i++)
                {
                    // Even steps go to one side and odd steps to the other, making a zigzag.
                    var p = pivot + axis * (5f + i * 2.9f) + side * ((i % 2 == 0 ? 2.2f : -0.8f));
                    c.Circle(p.X, p.Y, 1.05f, light);
                }

                break;
        }
    }

    public static void Chest(in BirdCanvas c)
    {
        if (c.Look.Pattern != BirdPattern.ChestHeart)
        {
            return;
        }

        // Takes the accessory's colour, so the heart matches the costume.
        var red = c.Look.AccessoryColor;
        const float x = 11f;
        const float y = 18f;
        c.Circle(x - 1.9f, y + 1.6f, 2.3f, red);
        c.Circle(x + 1.9f, y + 1.6f, 2.3f, red);
        // The top edge lies below the lobes' centres, so the three shapes overlap without a gap.
        c.Triangle(new Vector2(x - 4.1f, y + 1f), new Vector2(x + 4.1f, y + 1f), new Vector2(x, y - 3.8f), red, false);
        c.Circle(x - 2.4f, y + 2.3f, 0.8f, Color.White.WithAlpha(0.6f));
    }
}
