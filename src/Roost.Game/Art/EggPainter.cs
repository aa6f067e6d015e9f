using System.Numerics;
using Roost.Engine.Drawing;

namespace Roost.Game.Art;

/// <summary>
/// Shows the egg from its skeleton: a bird-sized egg standing on the perch with its look's
/// marks, a crack that runs across, then two halves that fly apart. <paramref name="at"/> is
/// the egg's foot (a bird's feet); at scale 1 the egg is about 58 tall. Allocation free.
/// </summary>
public static class EggPainter
{
    /// <summary>The colour of the pieces that burst off the egg: its shell, darkened enough to show against the sky.</summary>
    public static Color ShardColor(SkeletonGraphic egg)
    {
        ref readonly var look = ref EggLook.Of(egg.skeleton.GetAttachment(EggRig.LookSlot));
        return Color.Lerp(look.Shade, look.Edge, 0.3f);
    }

    public static void Draw(IRenderer r, Vector2 at, float scale, SkeletonGraphic egg, float alpha)
    {
        alpha *= Math.Clamp(egg.Bone(EggRig.Fade).ScaleX, 0f, 1f);
        alpha = Math.Clamp(alpha, 0f, 1f);
        if (alpha <= 0f || scale <= 0f)
        {
            return;
        }

        var look = EggLook.IndexOf(egg.skeleton.GetAttachment(EggRig.LookSlot));
        var shell = egg.Bone(EggRig.Shell);
        var f = SpritePlace.At(at + new Vector2(shell.X, shell.Y) * scale, scale * shell.ScaleX, scale * shell.ScaleY, false, shell.Rotation);
        var tint = SpritePlace.Fade(alpha);
        var art = EggArt.Instance;

        // The shadow stays on the perch while the egg drops onto it.
        var landed = 1f - Math.Clamp(shell.Y / 120f, 0f, 1f);
        var shadow = SpritePlace.At(at + new Vector2(0f, 1f) * scale, scale * (0.5f + 0.5f * landed));
        r.DrawSprite(art, new SpriteKey(EggArt.Shadow), shadow, SpritePlace.Fade(alpha * landed));

        if (egg.Bone(EggRig.Split).ScaleX >= 0.5f)
        {
            DrawHalf(r, f, look, egg.Bone(EggRig.Top), upper: true, tint);
            DrawHalf(r, f, look, egg.Bone(EggRig.Bottom), upper: false, tint);
            return;
        }

        r.DrawSprite(art, new SpriteKey(EggArt.Whole, 0, look), f, tint);
        var crack = Math.Clamp(egg.Bone(EggRig.Crack).ScaleX, 0f, 1f);
        if (crack > 0f)
        {
            var step = Math.Max(1, (int)MathF.Ceiling(crack * EggArt.CrackSteps));
            r.DrawSprite(art, new SpriteKey(EggArt.Crack, step, look), f, tint);
        }
    }

    // A half turns about its middle and moves by its bone, inside the shell's frame.
    private static void DrawHalf(IRenderer r, in Matrix3x2 f, int look, Engine.Animation.Bone bone, bool upper, Color tint)
    {
        var middle = EggArt.HalfMiddle(upper);
        var place = SpritePlace.Local(middle.X + bone.X, middle.Y + bone.Y, bone.Rotation) * f;
        r.DrawSprite(EggArt.Instance, new SpriteKey(EggArt.Half, upper ? 0 : 1, look), place, tint);
    }
}
