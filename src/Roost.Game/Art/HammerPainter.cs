using System.Numerics;
using Roost.Engine.Drawing;

namespace Roost.Game.Art;

/// <summary>
/// Shows a hammer in one of its looks, turned by <paramref name="rotation"/> about its middle
/// so it can spin in flight. Upright it stands on its head, handle up, as it comes down on an egg.
/// At scale 1 it is about 36 long. Allocation free.
/// </summary>
public static class HammerPainter
{
    // The sprite is drawn 28 long; this makes a hammer that reads on a bird.
    private const float Size = 1.3f;

    public static void Draw(IRenderer r, Vector2 at, float scale, float rotation, bool mirrored, in HammerLook look, float alpha)
    {
        alpha = Math.Clamp(alpha, 0f, 1f);
        if (alpha <= 0f || scale <= 0f)
        {
            return;
        }

        // Drawn head up, then turned over: the light still falls from above.
        var index = Math.Max(0, HammerLook.All.IndexOf(look));
        r.DrawSprite(HammerArt.Instance, new SpriteKey(0, 0, index), SpritePlace.At(at, scale * Size, scale * Size, mirrored, rotation + 180f), SpritePlace.Fade(alpha));
    }
}
