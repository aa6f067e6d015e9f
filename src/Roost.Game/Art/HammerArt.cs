/*
 * Paints a hammer from plain shapes in a fixed unit frame, so the picture depends only on the
 * key's look number. Paint takes the look from HammerLook.All, draws the handle, then lays one of
 * two kinds of head over the handle's top. HammerPainter shows the sprite turned by a further 180
 * degrees, so what is low in a head here ends up high when the hammer stands upright. Rims come
 * from painting a larger shape in the edge colour before the fill, so the order of the calls
 * matters.
 */
using System.Numerics;
using Roost.Engine.Drawing;

namespace Roost.Game.Art;

/// <summary>
/// The hammer's sprites at unit size, one per look (Look = its place in <see cref="HammerLook.All"/>):
/// drawn head up about its middle and 28 long, then turned over when shown.
/// </summary>
public sealed class HammerArt : ISpriteArt
{
    /// <summary>
    /// Rim width on one side: full widths add it twice and radii once, so the handle's outline is
    /// 3.4 + 2 * 1.3 = 6 wide.
    /// </summary>
    private const float Edge = 1.3f;
    private static readonly Color HandleEdge = new(74, 44, 24);

    public static HammerArt Instance { get; } = new();

    private HammerArt() { }

    public int Version => 0;

    /// <summary>
    /// One box serves all looks, so it must hold the largest head with its rim: the toy reaches 11
    /// + 5 + 1.3 = 17.3 up.
    /// </summary>
    public SpriteBounds BoundsOf(SpriteKey key) => new(new Vector2(-15f, -17f), new Vector2(15f, 19f));

    public void Paint(IRenderer r, SpriteKey key)
    {
        // The unsigned compare also catches negative numbers: -1 wraps to a huge value and gets
        // look 0.
        var look = HammerLook.All[(uint)key.Look < (uint)HammerLook.All.Count ? key.Look : 0];
        var f = new ArtFrame(Vector2.Zero, 1f, 1f, false, 0f);
        DrawHandle(r, f, look);
        switch (look.Shape)
        {
            case HammerHead.Claw:
                DrawClawHead(r, f, look);
                break;
            default:
                DrawBarrelHead(r, f, look, look.Shape == HammerHead.Toy);
                break;
        }
    }

    private static void DrawHandle(IRenderer r, in ArtFrame f, in HammerLook look)
    {
        var bottom = f.P(0f, -13f);
        // The shaft ends above the lower side of the heads (6.5, or 6 for the toy), so the head
        // painted later hides its top.
        var top = f.P(0f, 8f);
        ArtShapes.RoundLine(r, bottom, top, (3.4f + 2f * Edge) * f.Unit, HandleEdge);
        ArtShapes.RoundLine(r, bottom, top, 3.4f * f.Unit, look.Handle);
        ArtShapes.RoundLine(r, f.P(-0.7f, -11f), f.P(-0.7f, 5f), 0.9f * f.Unit, Color.White.WithAlpha(0.35f));

        // A grip wrapped round the end.
        ArtShapes.RoundLine(r, f.P(0f, -12.4f), f.P(0f, -7.4f), 4.2f * f.Unit, look.Band);
    }

    private static void DrawClawHead(IRenderer r, in ArtFrame f, in HammerLook look)
    {
        var edge = look.HeadEdge;
        var head = look.Head;

        // The claw: two prongs curling back and down behind the handle.
        ArtShapes.OutlinedTriangle(r, f.P(-3f, 12.6f), f.P(-3f, 7.6f), f.P(-11.5f, 6f), Edge * f.Unit, head, edge);
        r.FillRect(f.P(1.5f, 10f), new Vector2(11f + 2f * Edge, 7f + 2f * Edge) * f.Unit, f.Angle(0f), edge);
        r.FillRect(f.P(1.5f, 10f), new Vector2(11f, 7f) * f.Unit, f.Angle(0f), head);

        // The striking face, a little wider than the neck.
        r.FillRect(f.P(7.6f, 10f), new Vector2(2.6f + 2f * Edge, 9f + 2f * Edge) * f.Unit, f.Angle(0f), edge);
        r.FillRect(f.P(7.6f, 10f), new Vector2(2.6f, 9f) * f.Unit, f.Angle(0f), head);
        r.FillRect(f.P(1.5f, 7.8f), new Vector2(9f, 1.3f) * f.Unit, f.Angle(0f), Color.White.WithAlpha(0.5f));
    }

    private static void DrawBarrelHead(IRenderer r, in ArtFrame f, in HammerLook look, bool toy)
    {
        var edge = look.HeadEdge;
        var head = look.Head;
        var length = toy ? 17f : 15f;
        var height = toy ? 10f : 9f;
        var centre = f.P(0f, 11f);
        r.FillRect(centre, new Vector2(length + 2f * Edge, height + 2f * Edge) * f.Unit, f.Angle(0f), edge);
        r.FillRect(centre, new Vector2(length, height) * f.Unit, f.Angle(0f), head);
        for (var side = -1f; side <= 1f; side += 2f)
        {
            var end = f.P(side * length * 0.5f, 11f);
            r.FillEllipse(end, f.Radii(2.2f + Edge, height * 0.5f + Edge), f.Angle(0f), edge);
            r.FillEllipse(end, f.Radii(2.2f, height * 0.5f), f.Angle(0f), toy ? look.Band : head.Shade(0.9f));
        }

        if (!toy)
        {
            // Rings of the wood, a hand's width from each end.
            for (var side = -1f; side <= 1f; side += 2f)
            {
                r.FillRect(f.P(side * 4.2f, 11f), new Vector2(1.2f, height) * f.Unit, f.Angle(0f), look.Band.Faded(0.7f));
            }
        }

        // For the toy this is 11 - 2.8 = 8.2, under the head's middle, because the sprite is shown
        // turned over.
        r.FillRect(f.P(0f, 11f - height * 0.28f), new Vector2(length - 3f, 1.6f) * f.Unit, f.Angle(0f), Color.White.WithAlpha(0.45f));
    }
}
