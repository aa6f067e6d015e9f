using System.Numerics;
using Roost.Engine.Animation;
using Roost.Engine.Drawing;

namespace Roost.Game.Art;

/// <summary>
/// Shows the brass cage over one bird from the <see cref="CageRig"/> pose, in the bird's units
/// (feet at the origin, about 55 tall): the floor and far bars behind the bird, the near bars,
/// the dome, the door and its padlock in front.
/// </summary>
public static class BirdCagePainter
{
    /// <summary>Where the padlock hangs on the shut door, relative to the bird's feet.</summary>
    public static readonly Vector2 LockPoint = new(0f, BirdCageArt.DoorBottom + 5f);

    public static void DrawBack(IRenderer r, Vector2 feet, float scale, Skeleton pose)
    {
        if (Frame(feet, scale, pose, out var f, out var alpha))
        {
            r.DrawSprite(BirdCageArt.Instance, new SpriteKey(BirdCageArt.Back), f, SpritePlace.Fade(alpha));
        }
    }

    public static void DrawFront(IRenderer r, Vector2 feet, float scale, Skeleton pose)
    {
        if (!Frame(feet, scale, pose, out var f, out var alpha))
        {
            return;
        }

        var tint = SpritePlace.Fade(alpha);
        r.DrawSprite(BirdCageArt.Instance, new SpriteKey(BirdCageArt.Front), f, tint);
        DrawDoor(r, f, pose, tint, alpha);
    }

    private static bool Frame(Vector2 feet, float scale, Skeleton pose, out Matrix3x2 frame, out float alpha)
    {
        var cage = pose.FindBone(CageRig.Cage);
        var fade = pose.FindBone(CageRig.CageFade);
        alpha = Math.Clamp(fade?.ScaleX ?? 1f, 0f, 1f);
        var offset = cage == null ? Vector2.Zero : new Vector2(cage.X, cage.Y) * scale;
        frame = SpritePlace.At(feet + offset, scale, scale * (cage?.ScaleY ?? 1f), false, 0f);
        return alpha > 0.01f && scale > 0f;
    }

    // Hinged on its left: its X scale swings the free edge across; the padlock rides on it.
    private static void DrawDoor(IRenderer r, in Matrix3x2 f, Skeleton pose, Color tint, float alpha)
    {
        var door = pose.FindBone(CageRig.Door);
        var swing = door?.ScaleX ?? 1f;
        var hinge = -BirdCageArt.DoorHalf;
        var edge = hinge + 2f * BirdCageArt.DoorHalf * swing;
        var post = new SpriteKey(BirdCageArt.Post);
        r.DrawSprite(BirdCageArt.Instance, post, Matrix3x2.CreateTranslation(hinge, BirdCageArt.DoorBottom) * f, tint);
        r.DrawSprite(BirdCageArt.Instance, post, Matrix3x2.CreateTranslation(edge, BirdCageArt.DoorBottom) * f, tint);
        r.DrawSprite(BirdCageArt.Instance, new SpriteKey(BirdCageArt.Rails), Matrix3x2.CreateScale(swing, 1f) * Matrix3x2.CreateTranslation(hinge, 0f) * f, tint);

        var padlock = pose.FindBone(CageRig.Padlock);
        var padFade = pose.FindBone(CageRig.PadlockFade)?.ScaleX ?? 1f;
        if (padlock == null || padlock.ScaleX <= 0.01f)
        {
            return;
        }

        var shackle = pose.FindBone(CageRig.Shackle)?.Y ?? 0f;
        var at = Vector2.Transform(new Vector2((hinge + edge) * 0.5f, LockPoint.Y + padlock.Y), f);
        var u = (new Vector2(f.M11, f.M12).Length() + new Vector2(f.M21, f.M22).Length()) * 0.5f;
        PadlockPainter.Draw(r, at, 0.6f * u * padlock.ScaleX, padlock.Rotation, shackle, 0f, 0, null, alpha * padFade);
    }
}
