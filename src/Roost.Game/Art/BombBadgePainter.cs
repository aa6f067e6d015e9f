using System.Numerics;
using Roost.Engine.Drawing;

namespace Roost.Game.Art;

/// <summary>
/// Shows the bomb's move counter: a cream disc on the shell's face with the moves left in
/// dark ink, widening into a pill for two digits. Allocation free; the caller keeps the text.
/// </summary>
public static class BombBadgePainter
{
    public const float Size = BombBadgeArt.Size;

    public static readonly Color Ink = new(52, 36, 26);

    /// <summary>The ink at the height of the hurry pulse: pure red.</summary>
    public static readonly Color Hurry = new(255, 0, 0);

    public static void Draw(IRenderer r, Vector2 center, float scale, string text, Color ink)
    {
        if (scale <= 0.01f || text.Length == 0)
        {
            return;
        }

        r.DrawSprite(BombBadgeArt.Instance, new SpriteKey(0, text.Length), SpritePlace.At(center, scale), Color.White);
        float size = Size * scale;
        r.DrawText(text, center + new Vector2(0f, -size * 0.02f), size * 0.72f, ink, TextAlign.Center);
    }
}
