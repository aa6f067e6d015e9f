using System.Numerics;
using Roost.Engine.Drawing;
using Roost.Game.Gameplay;

namespace Roost.Game.Art;

/// <summary>
/// Paints the cage over a whole stand, in the stand's own units (x from the closed end at the
/// screen edge, y up from the branch): a dim back wall with thin bars behind the birds, and in
/// front bars, a top beam, a rail under the branch and a door at the open end that slides up.
/// </summary>
public static class StandCagePainter
{
    /// <summary>Past the screen edge, so the cage seems to run into the wall.</summary>
    public const float Left = -34f;

    /// <summary>The rail under the branch, where the padlocks hang.</summary>
    public const float RailY = -17f;

    public const float BeamY = 74f;

    /// <summary>Inner height the door slides through.</summary>
    public const float Height = BeamY - RailY;

    /// <summary>Where the padlock row sits: under the rail, halfway along the stand.</summary>
    public const float PadlockY = RailY - 10f;

    private const float RailHeight = 7f;
    private const float BeamHeight = 9f;
    private const float BarWidth = 3f;
    private const float BackBarWidth = 2f;
    private const float BarStep = 25f;
    private const float DoorWidth = 36f;
    private const float PostWidth = 5f;

    private static readonly Color BackWall = new(20, 30, 44, 40);

    /// <summary>The open end of the cage, a little past the branch's sawn tip.</summary>
    public static float Right(int slots) => StandGeometry.BranchLength(slots) + 10f;

    public static float PadlockX(int slots) => (Left + Right(slots) - DoorWidth) * 0.5f + 10f;

    public static void DrawBack(IRenderer r, Vector2 origin, float scale, bool mirrored, int slots, float alpha)
    {
        alpha = Math.Clamp(alpha, 0f, 1f);
        if (alpha <= 0.01f)
        {
            return;
        }

        var f = new ArtFrame(origin, scale, scale, mirrored, 0f);
        var right = Right(slots);
        var u = f.Unit;
        r.FillRect(f.P((Left + right) * 0.5f, (RailY + BeamY) * 0.5f), new Vector2(right - Left, Height) * u, 0f, BackWall.Faded(alpha));

        var tone = MetalTone.Iron.Dimmed(0.7f).At(u);
        for (var x = Left + BarStep * 0.5f; x < right - 4f; x += BarStep)
        {
            MetalShapes.Bar(r, f.P(x, RailY), f.P(x, BeamY), BackBarWidth * u, tone, alpha * 0.7f);
        }

        MetalShapes.Beam(r, f.P((Left + right) * 0.5f, BeamY - 2f), new Vector2(right - Left, 5f) * u, tone, alpha * 0.7f);
    }

    public static void DrawFront(IRenderer r, Vector2 origin, float scale, bool mirrored, int slots, float doorLift, float alpha)
    {
        alpha = Math.Clamp(alpha, 0f, 1f);
        if (alpha <= 0.01f)
        {
            return;
        }

        var f = new ArtFrame(origin, scale, scale, mirrored, 0f);
        var right = Right(slots);
        var doorLeft = right - DoorWidth;
        var u = f.Unit;
        var tone = MetalTone.Iron.At(u);

        // Bars run between the birds and down each bird's middle, so every bird shows in a gap.
        var first = StandGeometry.FirstSlot - StandGeometry.SlotSpacing * 0.5f;
        for (var x = first - BarStep; x < doorLeft - 6f; x += BarStep)
        {
            MetalShapes.Bar(r, f.P(x, RailY), f.P(x, BeamY), BarWidth * u, tone, alpha);
        }

        DrawDoor(r, f, doorLeft, right, doorLift, tone, alpha);

        MetalShapes.Bar(r, f.P(right, RailY - 2f), f.P(right, BeamY + 2f), PostWidth * u, tone, alpha);
        var mid = (Left + right) * 0.5f;
        MetalShapes.Beam(r, f.P(mid, BeamY), new Vector2(right - Left + 6f, BeamHeight) * u, tone, alpha);
        MetalShapes.Beam(r, f.P(mid, RailY), new Vector2(right - Left + 6f, RailHeight) * u, tone, alpha);
        for (var x = first; x < right - 4f; x += StandGeometry.SlotSpacing)
        {
            MetalShapes.Rivet(r, f.P(x, BeamY), 1.8f * u, tone, alpha);
        }

        MetalShapes.Rivet(r, f.P(right, BeamY), 2.2f * u, tone, alpha);
        MetalShapes.Rivet(r, f.P(right, RailY), 2.2f * u, tone, alpha);
    }

    // A framed grate with one bar and a cross bar, and a handle on its outer side.
    private static void DrawDoor(IRenderer r, in ArtFrame f, float left, float right, float lift, in MetalTone tone, float alpha)
    {
        var u = f.Unit;
        var bottom = RailY + lift;
        var top = BeamY + lift;
        var x0 = left + 2f;
        var x1 = right - 2f;
        var w = BarWidth * u;
        MetalShapes.Bar(r, f.P(x0, bottom), f.P(x0, top), w * 1.3f, tone, alpha);
        MetalShapes.Bar(r, f.P((x0 + x1) * 0.5f, bottom), f.P((x0 + x1) * 0.5f, top), w, tone, alpha);
        MetalShapes.Bar(r, f.P(x1, bottom), f.P(x1, top), w * 1.3f, tone, alpha);
        var midY = (bottom + top) * 0.5f;
        MetalShapes.Bar(r, f.P(x0, midY), f.P(x1, midY), w, tone, alpha);
        MetalShapes.Bar(r, f.P(x0, top - 3f), f.P(x1, top - 3f), w * 1.2f, tone, alpha);
        MetalShapes.Bar(r, f.P(x0, bottom + 3f), f.P(x1, bottom + 3f), w * 1.2f, tone, alpha);
        MetalShapes.Rivet(r, f.P(x1 - 6f, midY), 2.6f * u, tone, alpha);
    }
}
