using Roost.Engine.Drawing;
using static Roost.Game.Art.BirdShape;

namespace Roost.Game.Art;

/// <summary>Paints one round cartoon bird from a <see cref="BirdPose"/>; allocation free.</summary>
public static class BirdPainter
{
    public static void Draw(IRenderer r, in BirdPose pose)
    {
        var alpha = Math.Clamp(pose.Alpha, 0f, 1f);
        if (alpha <= 0f)
        {
            return;
        }

        ref readonly var look = ref BirdPalette.Get(pose.Kind, pose.Skin);
        var scale = pose.Scale > 0f ? pose.Scale : 1f;
        var squash = Math.Clamp(pose.Squash > 0f ? pose.Squash : 1f, 0.4f, 2f);
        var dir = pose.FacingRight ? 1f : -1f;

        // Squash keeps the area: flatter is wider.
        var body = new ArtFrame(pose.Position, scale / MathF.Sqrt(squash), scale * squash, !pose.FacingRight, dir * pose.BodyTilt);
        var head = body.Shifted(0f, pose.HeadBob / scale);
        var c = new BirdCanvas(r, look, body, head, alpha);

        DrawGroundShadow(r, pose, scale, alpha);
        BirdRimPainter.Draw(c, pose);

        if (pose.WingAngle > 4f)
        {
            BirdWingPainter.DrawFar(c, pose.WingAngle);
        }

        DrawLegs(c);
        BirdMarkPainter.DrawTail(c);
        BirdMarkPainter.DrawHeadTop(c);
        DrawBodyAndHead(c);
        BirdMarkPainter.DrawBodyMarks(c);
        BirdWingPainter.DrawNear(c, pose.WingAngle);
        BirdWearPainter.DrawBowTie(c);
        BirdFacePainter.Draw(c, pose);
        BirdWearPainter.DrawBow(c);

        if (pose.Outline == BirdOutline.Locked)
        {
            BirdWearPainter.DrawPadlock(c, Math.Clamp(pose.OutlineScale, 0f, 1f));
        }
    }

    private static void DrawGroundShadow(IRenderer r, in BirdPose pose, float scale, float alpha)
    {
        // Stays flat on the perch whatever the body does, and fades once the wings lift it off.
        alpha *= 1f - Math.Clamp((pose.WingAngle - 8f) / 30f, 0f, 1f);
        if (alpha <= 0f)
        {
            return;
        }

        var at = pose.Position + new System.Numerics.Vector2(0f, 0.5f * scale);
        r.FillEllipse(at, new System.Numerics.Vector2(20f, 4.6f) * scale, 0f, new Color(40, 30, 20, (byte)(40 * alpha)));
        r.FillEllipse(at, new System.Numerics.Vector2(13f, 3f) * scale, 0f, new Color(40, 30, 20, (byte)(40 * alpha)));
    }

    private static void DrawLegs(in BirdCanvas c)
    {
        var f = c.Body;
        for (var i = -1; i <= 1; i += 2)
        {
            var x = LegX * i;
            var top = f.P(x, LegTop);
            var foot = f.P(x, 0.8f);
            ArtShapes.RoundLine(c.R, top, foot, 2.2f * f.Unit + c.Line * 2f, c.C(c.Look.Outline));
            ArtShapes.RoundLine(c.R, top, foot, 2.2f * f.Unit, c.C(c.Look.Legs));

            // Toes: a little forward-leaning pad.
            c.Outlined(f, x + 1.8f, 0.9f, 3.4f, 1.3f, 0f, c.Look.Legs);
        }
    }

    private static void DrawBodyAndHead(in BirdCanvas c)
    {
        var look = c.Look;
        var w = Line;

        // One outline around body and head so they read as a single round bird.
        c.Ellipse(c.Body, BodyX, BodyY, BodyRx + w, BodyRy + w, 0f, look.Outline);
        c.Circle(c.Head, HeadX, HeadY, HeadR + w, look.Outline);

        // Shadow colour first, the lit body shifted up-forward over it: a crescent of shade below.
        c.Ellipse(c.Body, BodyX, BodyY, BodyRx, BodyRy, 0f, look.Shadow);
        c.Ellipse(c.Body, BodyX + 1.2f, BodyY + 2f, BodyRx - 1.4f, BodyRy - 2f, 0f, look.Body);
        c.Circle(c.Head, HeadX, HeadY, HeadR, look.Body);

        if (look.Mark == BirdMark.Cap)
        {
            // A dark head, then the face colour pushed down: the top stays a cap.
            c.Circle(c.Head, HeadX, HeadY, HeadR, look.MarkColor);
            c.Circle(c.Head, HeadX + 0.5f, HeadY - 5.5f, HeadR, look.Body);
        }

        var belly = look.Mark == BirdMark.BreastPatch ? look.MarkColor : look.Belly;
        if (look.Mark == BirdMark.BreastPatch)
        {
            c.Ellipse(c.Body, 8.5f, 21f, 11.5f, 13f, -8f, belly);
        }
        else
        {
            c.Ellipse(c.Body, 6.5f, 16.5f, 12.5f, 10.5f, -6f, belly);
        }

        // Soft sheen on the crown and back.
        var sheen = Color.White.WithAlpha(look.Mark == BirdMark.Cap ? 0.16f : 0.3f);
        c.Ellipse(c.Head, HeadX + 2.5f, HeadY + 7.5f, 4.8f, 2.4f, 12f, sheen);
        c.Ellipse(c.Body, -7f, 34f, 5f, 2.2f, 28f, Color.White.WithAlpha(0.16f));
    }
}
