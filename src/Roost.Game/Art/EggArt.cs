/*
 * Paints an egg's sprites in the colours and pattern of its look, each part in its own unit
 * coordinates with y upwards. Paint reads the look, then hands the part to its drawing method,
 * while BoundsOf gives the box for the same part, so a shape that reaches further concerns both.
 * Outline and CrackPoint supply the shared geometry: the whole shell is a fan over Outline, the
 * growing crack follows CrackPoint, and a half joins an arc of the first to the zigzag of the
 * second. That keeps the split edges on the line the crack took.
 */
using System.Numerics;
using Roost.Engine.Drawing;

namespace Roost.Game.Art;

/// <summary>
/// The egg's sprites at unit size, in each look (Look = the look's number from 0): its shadow
/// on the perch, the whole egg with its marks (pivot at its foot), the crack as it runs across
/// (one variant per step) and the two halves once it splits (Variant 0 the top, 1 the bottom),
/// each pivoted on its own middle so it can tumble.
/// </summary>
public sealed class EggArt : ISpriteArt
{
    public const int Shadow = 0;
    public const int Whole = 1;
    public const int Crack = 2;
    public const int Half = 3;

    /// <summary>Crack variants 1 to this, from the first tooth to right across.</summary>
    public const int CrackSteps = 12;

    /// <summary>
    /// Equal to Ry, which puts the outline's foot at y 0 and its top at 58; changing only one of
    /// them would move the foot off the pivot.
    /// </summary>
    public const float CentreY = 29f;
    private const float Rx = 22f;
    public const float Ry = 29f;
    private const float Taper = 0.13f;
    private const float Edge = 1.5f;
    public const float CrackY = CentreY + 3f;
    private const float Tooth = 3.5f;
    private const int Teeth = 6;
    private const int Steps = 32;

    private static readonly Vector2[] Speckles =
        [new(-10f, 40f), new(6f, 47f), new(12f, 33f), new(-4f, 24f), new(9f, 16f), new(-13f, 14f), new(2f, 36f), new(-8f, 52f), new(15f, 22f)];

    /// <summary>
    /// X and Y place a spot and Z is its radius.
    /// </summary>
    private static readonly Vector3[] Spots =
        [new(-9f, 38f, 4f), new(8f, 44f, 3.2f), new(10f, 22f, 4.4f), new(-6f, 15f, 3.4f), new(1f, 30f, 2.6f)];

    private static readonly Vector2[] Dots =
        [new(-12f, 20f), new(-4f, 20f), new(4f, 20f), new(12f, 20f), new(-8f, 40f), new(0f, 40f), new(8f, 40f)];

    private static readonly Color ShadowColor = new(40, 30, 20, 46);

    public static EggArt Instance { get; } = new();

    private EggArt() { }

    public int Version => 0;

    /// <summary>The middle a half turns about, in the egg's units.</summary>
    public static Vector2 HalfMiddle(bool upper) => new(0f, upper ? (CrackY + CentreY + Ry) * 0.5f : CrackY * 0.45f);

    public SpriteBounds BoundsOf(SpriteKey key) => key.Part switch
    {
        Shadow => SpriteBounds.Around(21f, 6f),
        Half => SpriteBounds.Around(Rx + 6f, CentreY + Ry),
        _ => new SpriteBounds(new Vector2(-Rx - 5f, -4f), new Vector2(Rx + 5f, CentreY + Ry + 5f)),
    };

    public void Paint(IRenderer r, SpriteKey key)
    {
        var f = new ArtFrame(Vector2.Zero, 1f, 1f, false, 0f);
        // Looked up before the part is known, so even the shadow's key passes its Look here,
        // though the shadow uses none of its colours.
        ref readonly var look = ref EggLook.Of(key.Look);
        switch (key.Part)
        {
            case Shadow:
                r.FillEllipse(Vector2.Zero, new Vector2(19f, 4.2f), 0f, ShadowColor);
                break;
            case Crack:
                // The cast keeps this from being a whole-number division, which would give 0 for
                // each step but the last. Variants outside 1 to 12 are pulled to the nearer end.
                DrawCrack(r, f, look.Edge, Math.Clamp(key.Variant, 1, CrackSteps) / (float)CrackSteps);
                break;
            case Half:
                DrawHalf(r, look, upper: key.Variant == 0);
                break;
            default:
                DrawWhole(r, f, look);
                break;
        }
    }

    private static void DrawWhole(IRenderer r, in ArtFrame f, in EggLook look)
    {
        Fan(r, f, Vector2.Zero, Edge, look.Edge);
        Fan(r, f, Vector2.Zero, 0f, look.Shade);
        // Smaller by 2.4 and moved up and left, the shell leaves a crescent of shade at the lower
        // right: 4.3 deep at the foot but only 0.5 at the top.
        Fan(r, f, new Vector2(-1.4f, 1.9f), -2.4f, look.Shell);
        DrawPattern(r, f, look);
        r.FillEllipse(f.P(-8.5f, 43f), f.Radii(4.2f, 7.6f), f.Angle(-22f), Color.White.WithAlpha(0.55f));
        r.FillCircle(f.P(-4.6f, 51.5f), 1.5f * f.Unit, Color.White.WithAlpha(0.6f));
    }

    private static void DrawPattern(IRenderer r, in ArtFrame f, in EggLook look)
    {
        var mark = look.Mark;
        switch (look.Pattern)
        {
            case EggPattern.Speckles:
                for (var i = 0; i < Speckles.Length; i++)
                {
                    // Size and tilt follow from the index, so the speckles look uneven yet come
                    // out the same each time; reordering the array changes their shapes.
                    r.FillEllipse(f.P(Speckles[i]), f.Radii(1.5f + (i % 3) * 0.4f, 1.1f + (i % 2) * 0.4f), f.Angle(i * 40f), mark);
                }

                break;
            case EggPattern.Spots:
                foreach (var s in Spots)
                {
                    r.FillCircle(f.P(s.X, s.Y), s.Z * f.Unit, mark.Faded(0.85f));
                }

                break;
            case EggPattern.Band:
                var prev = f.P(-20.5f, 26f);
                for (var i = 1; i <= 8; i++)
                {
                    // Odd points sit at 30 and even ones at 26, so with eight steps the zigzag
                    // starts and ends at the same height.
                    var next = f.P(-20.5f + 41f * i / 8f, i % 2 == 1 ? 30f : 26f);
                    ArtShapes.RoundLine(r, prev, next, 3.4f * f.Unit, mark);
                    prev = next;
                }

                break;
            default:
                foreach (var d in Dots)
                {
                    r.FillCircle(f.P(d), 2.2f * f.Unit, mark);
                }

                break;
        }
    }

    private static void DrawCrack(IRenderer r, in ArtFrame f, Color ink, float progress)
    {
        if (progress <= 0f)
        {
            return;
        }

        // Counts how many of the six strokes are drawn, from the left. Variant 3 gives 0.25 and a
        // run of 1.5: the first stroke is whole, the second stops halfway and the loop ends before
        // the third.
        var run = progress * Teeth;
        var prev = f.P(CrackPoint(0));
        for (var i = 1; i <= Teeth && i - 1 < run; i++)
        {
            var next = CrackPoint(i);
            var part = Math.Min(1f, run - (i - 1));
            var end = f.P(Vector2.Lerp(CrackPoint(i - 1), next, part));
            ArtShapes.RoundLine(r, prev, end, 1.8f * f.Unit, ink);
            prev = end;
        }
    }

    // One half of a split shell, its rim along the outline and the zigzag, about its middle.
    private static void DrawHalf(IRenderer r, in EggLook look, bool upper)
    {
        // Room for 40 points; the upper half uses 20 and the lower 24.
        Span<Vector2> points = stackalloc Vector2[Steps + Teeth + 2];
        var count = HalfOutline(points, upper);
        // The upper middle is at y 45 and the lower at 14.4. Subtracting it makes the middle the
        // sprite's origin, so whoever places a half must add it back to line up with the whole
        // egg.
        var middle = HalfMiddle(upper);
        for (var i = 0; i < count; i++)
        {
            points[i] -= middle;
        }

        for (var i = 0; i < count; i++)
        {
            // The stroke is centred on the outline and the fill then covers its inner side,
            // leaving a rim of Edge as on the whole egg. The modulo closes the loop from the last
            // point to the first.
            ArtShapes.RoundLine(r, points[i], points[(i + 1) % count], 2f * Edge, look.Edge);
        }

        var fill = upper ? look.Shell : look.Shade;
        for (var i = 0; i < count; i++)
        {
            // A fan from the middle fills the half properly only while the rim's corners run
            // around it in angular order. Check that when changing Tooth, Teeth or HalfMiddle.
            r.FillTriangle(Vector2.Zero, points[i], points[(i + 1) % count], fill);
        }
    }

    private static int HalfOutline(Span<Vector2> points, bool upper)
    {
        // The angle where the outline crosses CrackY, about 5.9 degrees. CrackPoint uses the same
        // formula, so the arc's ends meet the crack's ends.
        var a0 = MathF.Asin((CrackY - CentreY) / Ry);
        var from = upper ? a0 : MathF.PI - a0;
        var to = upper ? MathF.PI - a0 : 2f * MathF.PI + a0;
        // The upper arc covers about 168 degrees in 14 steps and the lower about 192 in 18, which
        // keeps the segments similar in angle.
        var arcSteps = upper ? Steps / 2 - 2 : Steps / 2 + 2;
        var n = 0;
        for (var i = 0; i <= arcSteps; i++)
        {
            points[n++] = Outline(from + (to - from) * i / arcSteps, 0f);
        }

        // Back along the crack, the way the arc ended.
        for (var i = 1; i < Teeth; i++)
        {
            // The upper arc ends on the left and the lower on the right, hence the opposite
            // orders. Points 0 and Teeth are left out because the arc has already added them.
            points[n++] = CrackPoint(upper ? i : Teeth - i);
        }

        return n;
    }

    private static Vector2 CrackPoint(int i)
    {
        var a0 = MathF.Asin((CrackY - CentreY) / Ry);
        var left = Outline(MathF.PI - a0, 0f).X;
        var right = Outline(a0, 0f).X;
        // The ends stay at 32 to sit on the outline, while the inner points alternate between 28.5
        // and 35.5.
        var y = i == 0 || i == Teeth ? CrackY : CrackY + (i % 2 == 1 ? -Tooth : Tooth);
        return new Vector2(left + (right - left) * i / Teeth, y);
    }

    // The egg's outline at an angle about its middle: a little narrower towards the top.
    private static Vector2 Outline(float angle, float grow)
    {
        var (s, c) = MathF.SinCos(angle);
        // The taper narrows the upper side and widens the lower: at 30 degrees the half width is
        // about 17.8, at -30 about 20.3.
        return new Vector2((Rx + grow) * c * (1f - Taper * s), CentreY + (Ry + grow) * s);
    }

    private static void Fan(IRenderer r, in ArtFrame f, Vector2 offset, float grow, Color color)
    {
        var centre = f.P(new Vector2(0f, CentreY) + offset);
        var prev = f.P(Outline(0f, grow) + offset);
        for (var i = 1; i <= Steps; i++)
        {
            // The last step reaches a full turn and so returns to the starting point, closing the
            // shape.
            var next = f.P(Outline(i * 2f * MathF.PI / Steps, grow) + offset);
            r.FillTriangle(centre, prev, next, color);
            prev = next;
        }
    }
}
