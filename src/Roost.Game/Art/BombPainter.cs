using System.Numerics;
using Roost.Engine.Drawing;

namespace Roost.Game.Art;

/// <summary>
/// Shows the cartoon bomb from a <see cref="BombPose"/>: a dark round shell with a
/// sheen, a metal cap at its shoulder, a rope fuse and the spark burning on its tip.
/// Allocation free.
/// </summary>
public static class BombPainter
{
    public const float Radius = BombArt.Radius;

    public static Color Shell => BombArt.ShellColor;

    public static void Draw(IRenderer r, in BombPose pose)
    {
        if (pose.Scale <= 0f)
        {
            return;
        }

        var art = BombArt.Instance;
        var ball = BallFrame(pose);
        var white = Color.White;
        r.DrawSprite(art, new SpriteKey(BombArt.Fuse), FuseFrame(pose, ball), white);
        r.DrawSprite(art, new SpriteKey(BombArt.Shell), ball, white);
        if (pose.Heat > 0.01f)
        {
            // The shell flushes red from the inside while time runs short.
            r.DrawSprite(art, new SpriteKey(BombArt.Glow), ball, SpritePlace.Fade(pose.Heat));
        }

        r.DrawSprite(art, new SpriteKey(BombArt.Sheen), ball, white);
        if (pose.Spark > 0.02f)
        {
            r.DrawSprite(art, new SpriteKey(BombArt.Spark), SpritePlace.At(FuseTip(pose), pose.Spark * pose.Scale), white);
        }
    }

    /// <summary>Where the spark burns, in design units; the fuse sparks fly from here.</summary>
    public static Vector2 FuseTip(in BombPose pose) => Vector2.Transform(BombArt.FuseEnd, FuseFrame(pose, BallFrame(pose)));

    private static Matrix3x2 BallFrame(in BombPose pose)
    {
        var offset = pose.Offset * pose.Scale;
        if (pose.Mirrored)
        {
            offset.X = -offset.X;
        }

        return SpritePlace.At(pose.Position + offset, pose.Scale * pose.SquashX, pose.Scale * pose.SquashY, pose.Mirrored, Turn(pose, pose.Rotation));
    }

    // The fuse starts inside the cap and sways about that point.
    private static Matrix3x2 FuseFrame(in BombPose pose, in Matrix3x2 ball)
    {
        var (sin, cos) = MathF.SinCos(BombArt.CapAngle * (MathF.PI / 180f));
        var root = Vector2.Transform(new Vector2(-sin * (Radius + 1.5f), cos * (Radius + 1.5f)), ball);
        return SpritePlace.At(root, pose.Scale, pose.Scale, pose.Mirrored, Turn(pose, pose.Rotation + BombArt.CapAngle + pose.FuseSwing));
    }

    // A mirrored frame turns the other way for the same pose.
    private static float Turn(in BombPose pose, float degrees) => pose.Mirrored ? -degrees : degrees;
}
