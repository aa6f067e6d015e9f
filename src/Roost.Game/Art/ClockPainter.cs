using System.Numerics;
using Roost.Engine.Drawing;

namespace Roost.Game.Art;

/// <summary>
/// Paints the twin-bell alarm clock from its skeleton: a red case, a cream face, two brass
/// bells with the striker between them, and strike marks while it rings. At scale 1 the case
/// is about 25 across; <paramref name="at"/> is the face's centre. Allocation free.
/// </summary>
public static class ClockPainter
{
    private const float CaseR = 11.4f;
    private const float FaceR = 8.8f;
    private const float Edge = 1.3f;
    private const float BellR = 5.2f;
    private const float BellX = 7.4f;
    private const float BellY = 9.6f;

    private static readonly Color CaseRed = new(222, 72, 60);
    public static readonly Color CaseShade = new(176, 44, 40);
    private static readonly Color CaseEdge = new(96, 26, 24);
    private static readonly Color Brass = new(244, 196, 80);
    private static readonly Color BrassShade = new(206, 150, 46);
    private static readonly Color BrassEdge = new(124, 82, 18);
    private static readonly Color Face = new(255, 249, 234);
    private static readonly Color FaceShade = new(234, 222, 198);
    private static readonly Color Ink = new(42, 40, 52);
    private static readonly Color Shadow = new(30, 24, 20, 60);

    public static void Draw(IRenderer r, Vector2 at, float scale, SkeletonGraphic clock, float alpha)
    {
        alpha = Math.Clamp(alpha, 0f, 1f);
        if (alpha <= 0f || scale <= 0f)
        {
            return;
        }

        var body = clock.Bone(ClockRig.Case);
        var f = new ArtFrame(at + new Vector2(0f, body.Y * scale), scale * body.ScaleX, scale * body.ScaleY, false, body.Rotation);

        r.FillCircle(f.P(1.6f, -2f), (CaseR + Edge + 0.6f) * f.Unit, Shadow.Faded(alpha));
        DrawFeet(r, f, alpha);
        DrawBell(r, f, -1f, clock.Bone(ClockRig.BellLeft).Rotation, alpha);
        DrawBell(r, f, 1f, clock.Bone(ClockRig.BellRight).Rotation, alpha);
        var strike = clock.Bone(ClockRig.Striker).Rotation;
        DrawStriker(r, f, strike, alpha);
        DrawCase(r, f, alpha);
        DrawHands(r, f, clock.Bone(ClockRig.Hand).Rotation, alpha);
        DrawStrikeMarks(r, f, strike, alpha);
    }

    private static void DrawFeet(IRenderer r, in ArtFrame f, float alpha)
    {
        for (var side = -1f; side <= 1f; side += 2f)
        {
            var foot = f.P(side * 6.8f, -10.6f);
            r.FillEllipse(foot, f.Radii(3.2f, 2.2f), f.Angle(side * 30f), CaseEdge.Faded(alpha));
            r.FillEllipse(foot, f.Radii(2.1f, 1.2f), f.Angle(side * 30f), Ink.Faded(alpha));
        }
    }

    private static void DrawBell(IRenderer r, in ArtFrame f, float side, float rotation, float alpha)
    {
        // Each bell pivots on its stem at the case, leaning out.
        var pivot = f.P(side * BellX * 0.7f, BellY * 0.72f);
        var bell = new ArtFrame(pivot, f.Unit, f.Unit, false, f.Angle(rotation + side * -28f));
        var dome = bell.P(0f, 3.6f);
        r.FillCircle(dome, (BellR + Edge) * bell.Unit, BrassEdge.Faded(alpha));
        r.FillCircle(dome, BellR * bell.Unit, BrassShade.Faded(alpha));
        r.FillCircle(bell.P(-0.6f, 4.3f), (BellR - 1f) * bell.Unit, Brass.Faded(alpha));
        r.FillEllipse(bell.P(-1.8f, 6.2f), bell.Radii(1.6f, 0.9f), bell.Angle(30f), Color.White.WithAlpha(0.6f * alpha));
        r.FillCircle(bell.P(0f, 3.6f + BellR + 0.8f), 1.5f * bell.Unit, BrassEdge.Faded(alpha));
    }

    private static void DrawStriker(IRenderer r, in ArtFrame f, float rotation, float alpha)
    {
        var root = f.P(0f, CaseR - 0.5f);
        var arm = new ArtFrame(root, f.Unit, f.Unit, false, f.Angle(rotation));
        var tip = arm.P(0f, 7.2f);
        ArtShapes.RoundLine(r, root, tip, 2.4f * f.Unit, CaseEdge.Faded(alpha));
        r.FillCircle(tip, 2.2f * f.Unit, CaseEdge.Faded(alpha));
        r.FillCircle(tip, 1.3f * f.Unit, Brass.Faded(alpha));
    }

    private static void DrawCase(IRenderer r, in ArtFrame f, float alpha)
    {
        var centre = f.P(0f, 0f);
        r.FillCircle(centre, (CaseR + Edge) * f.Unit, CaseEdge.Faded(alpha));
        r.FillCircle(centre, CaseR * f.Unit, CaseShade.Faded(alpha));
        r.FillCircle(f.P(-0.5f, 0.9f), (CaseR - 1f) * f.Unit, CaseRed.Faded(alpha));
        r.FillCircle(centre, (FaceR + 0.9f) * f.Unit, CaseEdge.Faded(alpha));
        r.FillCircle(centre, FaceR * f.Unit, FaceShade.Faded(alpha));
        r.FillCircle(f.P(0.4f, -0.5f), (FaceR - 0.9f) * f.Unit, Face.Faded(alpha));

        // Marks at twelve, three, six and nine.
        for (var i = 0; i < 4; i++)
        {
            var (s, c) = MathF.SinCos(i * MathF.PI * 0.5f);
            r.FillCircle(f.P(s * (FaceR - 2f), c * (FaceR - 2f)), 0.9f * f.Unit, Ink.Faded(alpha));
        }

        r.FillEllipse(f.P(-5.6f, 6f), f.Radii(3.2f, 1.5f), f.Angle(40f), Color.White.WithAlpha(0.55f * alpha));
    }

    private static void DrawHands(IRenderer r, in ArtFrame f, float minuteDegrees, float alpha)
    {
        var centre = f.P(0f, 0f);
        var ink = Ink.Faded(alpha);
        ArtShapes.RoundLine(r, centre, f.P(-3.4f, 3.4f), 1.7f * f.Unit, ink);
        var (s, c) = MathF.SinCos(minuteDegrees * (MathF.PI / 180f));
        ArtShapes.RoundLine(r, centre, f.P(-s * 6.4f, c * 6.4f), 1.1f * f.Unit, ink);
        r.FillCircle(centre, 1.3f * f.Unit, CaseRed.Faded(alpha));
    }

    // Short lines off the bell the striker is hitting, so the ringing reads without sound.
    private static void DrawStrikeMarks(IRenderer r, in ArtFrame f, float strike, float alpha)
    {
        var k = Math.Clamp((MathF.Abs(strike) - 20f) / 12f, 0f, 1f);
        if (k <= 0f)
        {
            return;
        }

        // Turning anticlockwise swings the striker's ball to the left bell.
        var side = strike > 0f ? -1f : 1f;
        var bell = f.P(side * (BellX + 1.5f), BellY + 4f);
        var ink = Ink.WithAlpha(0.8f * k * alpha);
        for (var i = -1; i <= 1; i++)
        {
            var angle = (side > 0 ? 30f : 150f) + i * 32f;
            var (s, c) = MathF.SinCos(angle * (MathF.PI / 180f));
            var dir = new Vector2(c, s);
            var from = bell + dir * (BellR + 2.5f) * f.Unit;
            var to = bell + dir * (BellR + 2.5f + 4.5f * k) * f.Unit;
            ArtShapes.RoundLine(r, from, to, 1.2f * f.Unit, ink);
        }
    }
}
