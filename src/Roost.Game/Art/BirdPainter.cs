/*
 * Draws a bird from back to front: ground shadow, rim, far wing when raised, body and head layers,
 * near wing, face and padlock. Draw first brings the pose's numbers into range, then builds the
 * head, wing and padlock transforms on top of the body's, so they flip, tilt and squash with it.
 * Matrix3x2 products apply from left to right, which is why a part's own move stands before the
 * body in each product. The shadow alone skips the body transform.
 */
using System.Numerics;
using Roost.Engine.Drawing;

namespace Roost.Game.Art;

/// <summary>
/// Shows one round cartoon bird from a <see cref="BirdPose"/> as <see cref="BirdArt"/> sprites:
/// the pose only builds the transforms (place, facing, squash, tilt, head bob, wing turns) and
/// the fade, so every picture is painted once. Allocation free.
/// </summary>
public static class BirdPainter
{
    public static void Draw(IRenderer r, in BirdPose pose)
    {
        var alpha = Math.Clamp(pose.Alpha, 0f, 1f);
        // Written as a negated test so that NaN, which Math.Clamp passes through, also draws
        // nothing.
        if (!(alpha > 0f))
        {
            return;
        }

        var art = BirdArt.Instance;
        var look = BirdPalette.IndexOf(pose.Kind, pose.Skin);
        // Zero, negative or NaN becomes 1, which also keeps the division of the head bob below
        // valid.
        var scale = pose.Scale > 0f ? pose.Scale : 1f;
        // An unset squash counts as 1. The limits hold the width factor, 1 / sqrt(squash), between
        // about 0.71 and 1.58; a squash of 0.64 gives 1.25 times the width.
        var squash = Math.Clamp(pose.Squash > 0f ? pose.Squash : 1f, 0.4f, 2f);
        var dir = pose.FacingRight ? 1f : -1f;
        var tint = Color.White.WithAlpha(alpha);

        // Squash keeps the area: flatter is wider. The head rides on the body, lifted by its bob.
        var body = Matrix3x2.CreateScale(dir * scale / MathF.Sqrt(squash), scale * squash)
            * Matrix3x2.CreateRotation(Radians(dir * pose.BodyTilt))
            * Matrix3x2.CreateTranslation(pose.Position);
        // The body transform multiplies by scale again, so dividing first keeps the bob in design
        // units: at scale 2 a bob of 4 becomes 2 here and 4 on screen, before squash.
        var head = Matrix3x2.CreateTranslation(0f, pose.HeadBob / scale) * body;
        var lift = Math.Clamp(pose.WingAngle, 0f, 110f);
        // The idle breath lifts the wing by up to 3 degrees, which stays under this limit, so a
        // resting bird shows no far wing or wing rim.
        var spread = pose.WingAngle > 4f;
        // Turns about the sprite's pivot before moving it to the shoulder; the other order would
        // swing the wing around the feet.
        var nearWing = Matrix3x2.CreateRotation(Radians(-lift)) * Matrix3x2.CreateTranslation(BirdWingPainter.NearShoulder) * body;

        DrawGroundShadow(r, pose, scale, alpha);
        DrawRim(r, pose, body, head, spread ? nearWing : (Matrix3x2?)null, tint);

        if (spread)
        {
            var farWing = Matrix3x2.CreateRotation(Radians(-lift * BirdWingPainter.FarSwing))
                * Matrix3x2.CreateTranslation(BirdWingPainter.FarShoulder) * body;
            r.DrawSprite(art, new SpriteKey(BirdPiece.FarWing, 0, look), farWing, tint);
        }

        r.DrawSprite(art, new SpriteKey(BirdPiece.Back, 0, look), body, tint);
        // The head's dark rim goes under the body fill and the head fill goes over the body's rim,
        // so no dark line crosses the neck.
        r.DrawSprite(art, new SpriteKey(BirdPiece.HeadBack, 0, look), head, tint);
        r.DrawSprite(art, new SpriteKey(BirdPiece.BodyFill, 0, look), body, tint);
        r.DrawSprite(art, new SpriteKey(BirdPiece.HeadFill, 0, look), head, tint);
        r.DrawSprite(art, new SpriteKey(BirdPiece.BodyFront, 0, look), body, tint);
        r.DrawSprite(art, new SpriteKey(BirdPiece.NearWing, 0, look), nearWing, tint);
        r.DrawSprite(art, new SpriteKey(BirdPiece.Face, BirdFacePainter.EyeVariant(pose.EyeOpen, pose.Asleep), look), head, tint);

        var grow = Math.Clamp(pose.OutlineScale, 0f, 1f);
        if (pose.Outline == BirdOutline.Locked && grow > 0.01f)
        {
            var padlock = Matrix3x2.CreateScale(grow) * Matrix3x2.CreateTranslation(9f, 13f) * body;
            r.DrawSprite(art, new SpriteKey(BirdPiece.Padlock), padlock, tint);
        }
    }

    private static void DrawGroundShadow(IRenderer r, in BirdPose pose, float scale, float alpha)
    {
        // Stays flat on the perch whatever the body does, and fades once the wings lift it off.
        alpha *= 1f - Math.Clamp((pose.WingAngle - 8f) / 30f, 0f, 1f);
        // The shadow is full up to 8 degrees of wing, half at 23 and gone from 38.
        if (!(alpha > 0f))
        {
            return;
        }

        var at = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(pose.Position);
        r.DrawSprite(BirdArt.Instance, new SpriteKey(BirdPiece.Shadow), at, Color.White.WithAlpha(alpha));
    }

    private static void DrawRim(IRenderer r, in BirdPose pose, in Matrix3x2 body, in Matrix3x2 head, Matrix3x2? wing, Color tint)
    {
        // Selected at 0.6 growth gives variant 2 and Locked gives 6; -1 means no rim.
        var variant = BirdRimPainter.Variant(pose.Outline, pose.OutlineScale);
        if (variant < 0)
        {
            return;
        }

        // The silhouette depends on the mark and not on colours, so both skins of a kind share rim
        // sprites.
        var mark = (int)BirdPalette.Get(pose.Kind, pose.Skin).Mark;
        r.DrawSprite(BirdArt.Instance, new SpriteKey(BirdPiece.RimBody, variant, mark), body, tint);
        r.DrawSprite(BirdArt.Instance, new SpriteKey(BirdPiece.RimHead, variant, mark), head, tint);
        if (wing is { } w)
        {
            r.DrawSprite(BirdArt.Instance, new SpriteKey(BirdPiece.RimWing, variant, mark), w, tint);
        }
    }

    private static float Radians(float degrees) => degrees * (MathF.PI / 180f);
}
