using System.Numerics;
using Roost.Engine.Animation;
using Roost.Engine.Drawing;

namespace Roost.Game.Art;

/// <summary>
/// Paints the brass cage over one bird from the <see cref="CageRig"/> pose, in the bird's units
/// (feet at the origin, about 55 tall): the floor and far bars behind the bird, the near bars,
/// the dome, the door and its padlock in front.
/// </summary>
public static class BirdCagePainter
{
    /// <summary>Where the padlock hangs on the shut door, relative to the bird's feet.</summary>
    public static readonly Vector2 LockPoint = new(0f, DoorBottom + 5f);

    private const float HalfWidth = 25f;
    private const float Spring = 56f;
    private const float DomeHeight = 17f;
    private const float DoorHalf = 11f;
    private const float DoorBottom = 4f;
    private const float DoorTop = Spring;
    private const float BackBar = 18f;
    private const float BarWidth = 2.4f;
    private const int DomeSegments = 5;

    private static readonly Color Floor = new(70, 46, 20, 120);

    public static void DrawBack(IRenderer r, Vector2 feet, float scale, Skeleton pose)
    {
        if (!Frame(feet, scale, pose, out var f, out var alpha))
        {
            return;
        }

        var u = f.Unit;
        var tone = MetalTone.Brass.Dimmed(0.72f).At(u);
        r.FillEllipse(f.P(0f, 1f), f.Radii(HalfWidth + 1f, 5.5f), 0f, Floor.Faded(alpha));
        Meridian(r, f, -BackBar, 1f, BarWidth * 0.6f * u, tone, alpha * 0.6f);
        Meridian(r, f, BackBar, 1f, BarWidth * 0.6f * u, tone, alpha * 0.6f);
    }

    public static void DrawFront(IRenderer r, Vector2 feet, float scale, Skeleton pose)
    {
        if (!Frame(feet, scale, pose, out var f, out var alpha))
        {
            return;
        }

        var u = f.Unit;
        var tone = MetalTone.Brass.At(u);
        Meridian(r, f, -HalfWidth, 1f, BarWidth * 1.2f * u, tone, alpha);
        Meridian(r, f, HalfWidth, 1f, BarWidth * 1.2f * u, tone, alpha);

        // The door is the middle of the front; above it the dome bars carry on from its edges.
        Meridian(r, f, -DoorHalf, Spring, BarWidth * u, tone, alpha);
        Meridian(r, f, DoorHalf, Spring, BarWidth * u, tone, alpha);
        MetalShapes.Bar(r, f.P(-HalfWidth, Spring), f.P(HalfWidth, Spring), BarWidth * u, tone, alpha);

        // Hanger ring on the dome and the base lip.
        var ring = f.P(0f, Spring + DomeHeight + 4.5f);
        r.DrawRing(ring, 4f * u, 2.4f * u + 2f * tone.EdgeWidth, tone.Edge.Faded(alpha));
        r.DrawRing(ring, 4f * u, 2.4f * u, tone.Face.Faded(alpha));
        MetalShapes.Rivet(r, f.P(0f, Spring + DomeHeight), 2.2f * u, tone, alpha);
        MetalShapes.Beam(r, f.P(0f, 1.5f), new Vector2(2f * HalfWidth + 4f, 5f) * u, tone, alpha);

        DrawDoor(r, f, pose, tone, alpha);
    }

    private static bool Frame(Vector2 feet, float scale, Skeleton pose, out ArtFrame frame, out float alpha)
    {
        var cage = pose.FindBone(CageRig.Cage);
        var fade = pose.FindBone(CageRig.CageFade);
        alpha = Math.Clamp(fade?.ScaleX ?? 1f, 0f, 1f);
        var offset = cage == null ? Vector2.Zero : new Vector2(cage.X, cage.Y) * scale;
        frame = new ArtFrame(feet + offset, scale, scale * (cage?.ScaleY ?? 1f), false, 0f);
        return alpha > 0.01f && scale > 0f;
    }

    // A bar up the side from a height and over the dome, as a front view of one meridian.
    private static void Meridian(IRenderer r, in ArtFrame f, float x, float from, float width, in MetalTone tone, float alpha)
    {
        if (from < Spring)
        {
            MetalShapes.Bar(r, f.P(x, from), f.P(x, Spring), width, tone, alpha);
        }

        var previous = f.P(x, Spring);
        for (var i = 1; i <= DomeSegments; i++)
        {
            var a = MathF.PI * 0.5f * i / DomeSegments;
            var next = f.P(x * MathF.Cos(a), Spring + DomeHeight * MathF.Sin(a));
            MetalShapes.Bar(r, previous, next, width, tone, alpha);
            previous = next;
        }
    }

    // Hinged on its left: its X scale swings the free edge across; the padlock rides on it.
    private static void DrawDoor(IRenderer r, in ArtFrame f, Skeleton pose, in MetalTone tone, float alpha)
    {
        var door = pose.FindBone(CageRig.Door);
        var swing = door?.ScaleX ?? 1f;
        var hinge = -DoorHalf;
        var edge = hinge + 2f * DoorHalf * swing;
        var u = f.Unit;
        var w = BarWidth * u;
        MetalShapes.Bar(r, f.P(hinge, DoorBottom), f.P(hinge, DoorTop), w * 1.1f, tone, alpha);
        MetalShapes.Bar(r, f.P(edge, DoorBottom), f.P(edge, DoorTop), w * 1.1f, tone, alpha);
        MetalShapes.Bar(r, f.P(hinge, DoorBottom), f.P(edge, DoorBottom), w, tone, alpha);
        MetalShapes.Bar(r, f.P(hinge, DoorTop), f.P(edge, DoorTop), w, tone, alpha);

        var padlock = pose.FindBone(CageRig.Padlock);
        var padFade = pose.FindBone(CageRig.PadlockFade)?.ScaleX ?? 1f;
        if (padlock == null || padlock.ScaleX <= 0.01f)
        {
            return;
        }

        var shackle = pose.FindBone(CageRig.Shackle)?.Y ?? 0f;
        var at = f.P((hinge + edge) * 0.5f, LockPoint.Y + padlock.Y);
        PadlockPainter.Draw(r, at, 0.6f * u * padlock.ScaleX, padlock.Rotation, shackle, 0f, 0, null, alpha * padFade);
    }
}
