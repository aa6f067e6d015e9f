using System.Numerics;
using Roost.Engine.Drawing;

namespace Roost.Game.Art;

/// <summary>
/// Paints the cartoon bomb from a <see cref="BombPose"/>: a dark round shell with a
/// sheen, a metal cap at its shoulder, a rope fuse and the spark burning on its tip.
/// Allocation free.
/// </summary>
public static class BombPainter
{
    public const float Radius = 13f;

    // The cap sits on the shoulder, this far round from the top.
    private const float CapAngle = 32f;

    private static readonly Color Edge = new(22, 24, 36);
    public static readonly Color Shell = new(40, 43, 60);
    private static readonly Color ShellLit = new(64, 70, 98);
    private static readonly Color Reflect = new(104, 114, 156);
    private static readonly Color Glow = new(232, 52, 36);
    private static readonly Color Metal = new(176, 182, 200);
    private static readonly Color MetalShade = new(118, 124, 146);
    private static readonly Color RopeEdge = new(84, 58, 32);
    private static readonly Color Rope = new(222, 188, 124);
    private static readonly Color FlameOuter = new(255, 150, 40);
    private static readonly Color FlameInner = new(255, 222, 96);

    public static void Draw(IRenderer r, in BombPose pose)
    {
        if (pose.Scale <= 0f)
        {
            return;
        }

        var ball = BallFrame(pose);
        DrawFuse(r, pose, ball);
        DrawShell(r, pose, ball);
        DrawCap(r, ball);
        if (pose.Spark > 0.02f)
        {
            DrawSpark(r, FuseTip(pose), pose.Spark * pose.Scale);
        }
    }

    /// <summary>Where the spark burns, in design units; the fuse sparks fly from here.</summary>
    public static Vector2 FuseTip(in BombPose pose) => FuseFrame(pose, BallFrame(pose)).P(FuseEnd);

    private static readonly Vector2 FuseMid = new(1.2f, 4.6f);
    private static readonly Vector2 FuseBend = new(4.4f, 8f);
    private static readonly Vector2 FuseEnd = new(8.6f, 8.6f);

    private static ArtFrame BallFrame(in BombPose pose)
    {
        var offset = pose.Offset * pose.Scale;
        if (pose.Mirrored)
        {
            offset.X = -offset.X;
        }

        return new ArtFrame(pose.Position + offset, pose.Scale * pose.SquashX, pose.Scale * pose.SquashY, pose.Mirrored, Turn(pose, pose.Rotation));
    }

    // The fuse starts inside the cap and sways about that point.
    private static ArtFrame FuseFrame(in BombPose pose, in ArtFrame ball)
    {
        var (sin, cos) = MathF.SinCos(CapAngle * (MathF.PI / 180f));
        var root = ball.P(-sin * (Radius + 1.5f), cos * (Radius + 1.5f));
        return new ArtFrame(root, pose.Scale, pose.Scale, pose.Mirrored, Turn(pose, pose.Rotation + CapAngle + pose.FuseSwing));
    }

    // A mirrored frame turns the other way for the same pose.
    private static float Turn(in BombPose pose, float degrees) => pose.Mirrored ? -degrees : degrees;

    private static void DrawShell(IRenderer r, in BombPose pose, in ArtFrame f)
    {
        r.FillEllipse(f.P(0f, 0f), f.Radii(Radius + 1.6f, Radius + 1.6f), f.Angle(0f), Edge);
        r.FillEllipse(f.P(0f, 0f), f.Radii(Radius, Radius), f.Angle(0f), Shell);
        r.FillEllipse(f.P(-1.3f, 1.5f), f.Radii(Radius - 1.7f, Radius - 1.9f), f.Angle(0f), ShellLit);
        if (pose.Heat > 0.01f)
        {
            // The shell flushes red from the inside while time runs short.
            r.FillEllipse(f.P(0.5f, -0.5f), f.Radii(Radius - 1.2f, Radius - 1.2f), f.Angle(0f), Glow.WithAlpha(0.5f * pose.Heat));
        }

        r.FillEllipse(f.P(5.6f, -7.2f), f.Radii(5f, 1.6f), f.Angle(-42f), Reflect.WithAlpha(0.55f));
        r.FillEllipse(f.P(-5f, 5.6f), f.Radii(4.1f, 2.4f), f.Angle(40f), Color.White.WithAlpha(0.5f));
        r.FillEllipse(f.P(-8f, 1.3f), f.Radii(1.2f, 1.2f), f.Angle(0f), Color.White.WithAlpha(0.35f));
    }

    private static void DrawCap(IRenderer r, in ArtFrame f)
    {
        var (sin, cos) = MathF.SinCos(CapAngle * (MathF.PI / 180f));
        float x = -sin * (Radius - 0.5f), y = cos * (Radius - 0.5f);
        r.FillEllipse(f.P(x, y), f.Radii(5.8f, 4.1f), f.Angle(CapAngle), Edge);
        r.FillEllipse(f.P(x, y), f.Radii(4.5f, 2.8f), f.Angle(CapAngle), MetalShade);
        r.FillEllipse(f.P(x - 0.3f, y + 0.5f), f.Radii(3.8f, 1.8f), f.Angle(CapAngle), Metal);
    }

    private static void DrawFuse(IRenderer r, in BombPose pose, in ArtFrame ball)
    {
        var f = FuseFrame(pose, ball);
        var a = f.P(0f, 0f);
        var b = f.P(FuseMid);
        var c = f.P(FuseBend);
        var d = f.P(FuseEnd);
        float edge = 3.8f * pose.Scale, rope = 2.3f * pose.Scale;
        ArtShapes.RoundLine(r, a, b, edge, RopeEdge);
        ArtShapes.RoundLine(r, b, c, edge, RopeEdge);
        ArtShapes.RoundLine(r, c, d, edge, RopeEdge);
        ArtShapes.RoundLine(r, a, b, rope, Rope);
        ArtShapes.RoundLine(r, b, c, rope, Rope);
        ArtShapes.RoundLine(r, c, d, rope, Rope);
    }

    private static void DrawSpark(IRenderer r, Vector2 at, float size)
    {
        r.FillCircle(at, 6.5f * size, FlameOuter.WithAlpha(0.3f));
        for (int i = 0; i < 4; i++)
        {
            var (sin, cos) = MathF.SinCos(i * MathF.PI / 4f + 0.3f);
            var ray = new Vector2(cos, sin) * (6f * size);
            r.DrawLine(at - ray, at + ray, 1.2f * size, FlameInner.WithAlpha(0.85f));
        }

        r.FillCircle(at, 3.4f * size, FlameOuter);
        r.FillCircle(at, 2.2f * size, FlameInner);
        r.FillCircle(at, 1.1f * size, Color.White);
    }
}
