/*
 * Paints the cage that StandCagePainter lays over a stand, split into sprites so the back can go
 * behind the birds and the door can move by itself. Paint finds the open end's x from the slot
 * count in the key's Variant, then paints the part asked for. DrawFront shows Bars, Door and Frame
 * in that order, so the beam and rail cover the bar ends and the door slides behind them. Shapes
 * assume the closed end is on the left; mirroring comes from the sprite's transform.
 */
using System.Numerics;
using Roost.Engine.Drawing;
using Roost.Game.Gameplay;

namespace Roost.Game.Art;

/// <summary>
/// The stand cage's sprites at unit size, in the stand's units (Variant = the stand's slots):
/// the dim back wall, the front bars, the frame of post, beams and rivets over them, and the
/// door, pivoted on the cage's open end so it can slide up.
/// </summary>
public sealed class StandCageArt : ISpriteArt
{
    public const int Back = 0;
    public const int Bars = 1;
    public const int Frame = 2;
    public const int Door = 3;

    private const float Left = StandCagePainter.Left;
    private const float RailY = StandCagePainter.RailY;
    private const float BeamY = StandCagePainter.BeamY;
    private const float RailHeight = 7f;
    private const float BeamHeight = 9f;
    private const float BarWidth = 3f;
    private const float BackBarWidth = 2f;
    private const float BarStep = 25f;
    private const float PostWidth = 5f;

    /// <summary>
    /// Also read by StandCagePainter.PadlockX, which centres the padlocks on the part left of the
    /// door: 4 units more here moves them 2 units towards the closed end.
    /// </summary>
    public const float DoorWidth = 36f;

    private static readonly Color BackWall = new(20, 30, 44, 40);

    public static StandCageArt Instance { get; } = new();

    private StandCageArt() { }

    public int Version => 0;

    /// <summary>
    /// The door's box ignores Variant, because its key carries no slot count and its x runs from
    /// -DoorWidth to 0. Widen these margins if a shape is made to reach further out.
    /// </summary>
    public SpriteBounds BoundsOf(SpriteKey key) => key.Part == Door
        ? new SpriteBounds(new Vector2(-DoorWidth - 4f, RailY - 5f), new Vector2(4f, BeamY + 5f))
        : new SpriteBounds(new Vector2(Left - 8f, RailY - 8f), new Vector2(StandCagePainter.Right(key.Variant) + 8f, BeamY + 8f));

    public void Paint(IRenderer r, SpriteKey key)
    {
        var right = StandCagePainter.Right(key.Variant);
        var tone = MetalTone.Iron;
        switch (key.Part)
        {
            case Back:
                PaintBack(r, right);
                break;
            case Bars:
                // Bars run between the birds and down each bird's middle, so every bird shows in a gap.
                for (var x = FirstBar - BarStep; x < right - DoorWidth - 6f; x += BarStep)
                {
                    // The loop ends 42 units short of the open end, which keeps fixed bars out of
                    // the 36-unit doorway with 6 to spare.
                    MetalShapes.Bar(r, new Vector2(x, RailY), new Vector2(x, BeamY), BarWidth, tone, 1f);
                }

                break;
            case Door:
                PaintDoor(r, -DoorWidth, 0f, tone);
                break;
            // Frame has no case of its own, so an unknown part number is painted as the frame too,
            // and BoundsOf gives it the same box.
            default:
                PaintFrame(r, right, tone);
                break;
        }
    }

    /// <summary>
    /// Half a slot spacing before the first slot; whole spacings added to it land midway between
    /// neighbouring slots.
    /// </summary>
    private static float FirstBar => StandGeometry.FirstSlot - StandGeometry.SlotSpacing * 0.5f;

    private static void PaintBack(IRenderer r, float right)
    {
        r.FillRect(new Vector2((Left + right) * 0.5f, (RailY + BeamY) * 0.5f), new Vector2(right - Left, StandCagePainter.Height), 0f, BackWall);
        var tone = MetalTone.Iron.Dimmed(0.7f);
        // Counted from the wall, not from FirstBar: x = -21.5, 3.5, 28.5 and so on, whatever the
        // slot spacing.
        for (var x = Left + BarStep * 0.5f; x < right - 4f; x += BarStep)
        {
            MetalShapes.Bar(r, new Vector2(x, RailY), new Vector2(x, BeamY), BackBarWidth, tone, 0.7f);
        }

        MetalShapes.Beam(r, new Vector2((Left + right) * 0.5f, BeamY - 2f), new Vector2(right - Left, 5f), tone, 0.7f);
    }

    private static void PaintFrame(IRenderer r, float right, in MetalTone tone)
    {
        MetalShapes.Bar(r, new Vector2(right, RailY - 2f), new Vector2(right, BeamY + 2f), PostWidth, tone, 1f);
        var mid = (Left + right) * 0.5f;
        MetalShapes.Beam(r, new Vector2(mid, BeamY), new Vector2(right - Left + 6f, BeamHeight), tone, 1f);
        MetalShapes.Beam(r, new Vector2(mid, RailY), new Vector2(right - Left + 6f, RailHeight), tone, 1f);
        // Steps by whole slots, so the bars through the birds' middles get no rivet, and stops 4
        // units early to stay off the corner rivet.
        for (var x = FirstBar; x < right - 4f; x += StandGeometry.SlotSpacing)
        {
            MetalShapes.Rivet(r, new Vector2(x, BeamY), 1.8f, tone, 1f);
        }

        MetalShapes.Rivet(r, new Vector2(right, BeamY), 2.2f, tone, 1f);
        MetalShapes.Rivet(r, new Vector2(right, RailY), 2.2f, tone, 1f);
    }

    // A framed grate with one bar and a cross bar, and a handle on its outer side.
    private static void PaintDoor(IRenderer r, float left, float right, in MetalTone tone)
    {
        // Insets the side bars so their thickness stays within the door's width: -36 to 0 gives
        // bars at -34, -18 and -2.
        var x0 = left + 2f;
        var x1 = right - 2f;
        var w = BarWidth;
        var midX = (x0 + x1) * 0.5f;
        MetalShapes.Bar(r, new Vector2(x0, RailY), new Vector2(x0, BeamY), w * 1.3f, tone, 1f);
        MetalShapes.Bar(r, new Vector2(midX, RailY), new Vector2(midX, BeamY), w, tone, 1f);
        MetalShapes.Bar(r, new Vector2(x1, RailY), new Vector2(x1, BeamY), w * 1.3f, tone, 1f);
        var midY = (RailY + BeamY) * 0.5f;
        MetalShapes.Bar(r, new Vector2(x0, midY), new Vector2(x1, midY), w, tone, 1f);
        MetalShapes.Bar(r, new Vector2(x0, BeamY - 3f), new Vector2(x1, BeamY - 3f), w * 1.2f, tone, 1f);
        MetalShapes.Bar(r, new Vector2(x0, RailY + 3f), new Vector2(x1, RailY + 3f), w * 1.2f, tone, 1f);
        MetalShapes.Rivet(r, new Vector2(x1 - 6f, midY), 2.6f, tone, 1f);
    }
}
