using System.Numerics;
using Roost.Engine.Drawing;

namespace Roost.Game.Art;

/// <summary>
/// Shows the twin-bell alarm clock from its skeleton: a red case, a cream face, two brass
/// bells with the striker between them, and strike marks while it rings. At scale 1 the case
/// is about 25 across; <paramref name="at"/> is the face's centre. Allocation free.
/// </summary>
public static class ClockPainter
{
    public static Color CaseShade => ClockArt.CaseShade;

    public static void Draw(IRenderer r, Vector2 at, float scale, SkeletonGraphic clock, float alpha)
    {
        alpha = Math.Clamp(alpha, 0f, 1f);
        if (alpha <= 0f || scale <= 0f)
        {
            return;
        }

        var body = clock.Bone(ClockRig.Case);
        var f = new ArtFrame(at + new Vector2(0f, body.Y * scale), scale * body.ScaleX, scale * body.ScaleY, false, body.Rotation);
        var frame = SpritePlace.At(at + new Vector2(0f, body.Y * scale), scale * body.ScaleX, scale * body.ScaleY, false, body.Rotation);
        var tint = SpritePlace.Fade(alpha);
        var art = ClockArt.Instance;

        r.DrawSprite(art, new SpriteKey(ClockArt.Feet), frame, tint);
        DrawBell(r, f, -1f, clock.Bone(ClockRig.BellLeft).Rotation, tint);
        DrawBell(r, f, 1f, clock.Bone(ClockRig.BellRight).Rotation, tint);
        var strike = clock.Bone(ClockRig.Striker).Rotation;
        r.DrawSprite(art, new SpriteKey(ClockArt.Striker), SpritePlace.At(f.P(0f, ClockArt.CaseR - 0.5f), f.Unit, f.Angle(strike)), tint);
        r.DrawSprite(art, new SpriteKey(ClockArt.Case), frame, tint);
        r.DrawSprite(art, new SpriteKey(ClockArt.Hand), SpritePlace.Local(0f, 0f, clock.Bone(ClockRig.Hand).Rotation) * frame, tint);
        DrawStrikeMarks(r, f, strike, alpha);
    }

    private static void DrawBell(IRenderer r, in ArtFrame f, float side, float rotation, Color tint)
    {
        // Each bell pivots on its stem at the case, leaning out.
        var pivot = f.P(side * ClockArt.BellX * 0.7f, ClockArt.BellY * 0.72f);
        r.DrawSprite(ClockArt.Instance, new SpriteKey(ClockArt.Bell), SpritePlace.At(pivot, f.Unit, f.Angle(rotation + side * -28f)), tint);
    }

    // Marks off the bell the striker is hitting; they stay level while the case shakes.
    private static void DrawStrikeMarks(IRenderer r, in ArtFrame f, float strike, float alpha)
    {
        var k = Math.Clamp((MathF.Abs(strike) - 20f) / 12f, 0f, 1f);
        if (k <= 0f)
        {
            return;
        }

        // Turning anticlockwise swings the striker's ball to the left bell.
        var side = strike > 0f ? -1f : 1f;
        var bell = f.P(side * (ClockArt.BellX + 1.5f), ClockArt.BellY + 4f);
        var step = Math.Max(1, (int)MathF.Round(k * ClockArt.MarkSteps));
        r.DrawSprite(ClockArt.Instance, new SpriteKey(ClockArt.Marks, step), SpritePlace.At(bell, f.Unit, f.Unit, side < 0f, 0f), SpritePlace.Fade(k * alpha));
    }
}
