using System.Numerics;
using Roost.Engine.Drawing;

namespace Roost.Game.Art;

/// <summary>Shows a perch branch as one <see cref="BranchArt"/> sprite laid along its pose.</summary>
public static class BranchPainter
{
    public static void Draw(IRenderer r, in BranchPose pose) => Draw(r, pose, Color.White);

    /// <summary>The branch multiplied by <paramref name="tint"/>: black makes a silhouette.</summary>
    public static void Draw(IRenderer r, in BranchPose pose, Color tint)
    {
        var alpha = Math.Clamp(pose.Alpha, 0f, 1f) * (tint.A / 255f);
        if (!(alpha > 0f))
        {
            return;
        }

        var f = new BranchFrame(pose);
        if (!float.IsFinite(f.Length))
        {
            return;
        }

        // The picture is painted to whole local units; its open end stays exact and the closed
        // end, past the screen's edge, takes the rounding.
        var length = (int)MathF.Round(Math.Min(f.Length / f.Scale, BranchArt.MaxLength));
        var origin = pose.OpenEnd - f.Along * (length * f.Scale);
        var along = f.Along * f.Scale;
        var up = f.Up * f.Scale;
        var transform = new Matrix3x2(along.X, along.Y, up.X, up.Y, origin.X, origin.Y);
        r.DrawSprite(BranchArt.Instance, BranchArt.KeyOf(pose, length), transform, tint.WithAlpha(alpha));
    }
}
