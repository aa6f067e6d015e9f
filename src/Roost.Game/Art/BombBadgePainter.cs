using System.Numerics;
using Roost.Engine.Drawing;

namespace Roost.Game.Art;

/// <summary>
/// The bomb's move counter: a cream disc on the shell's face with the moves left in
/// dark ink, widening into a pill for two digits. Allocation free; the caller keeps
/// the text.
/// </summary>
public static class BombBadgePainter
{
    public const float Size = 17f;

    public static readonly Color Ink = new(52, 36, 26);

    /// <summary>The ink at the height of the hurry pulse: pure red.</summary>
    public static readonly Color Hurry = new(255, 0, 0);

    private static readonly Color Edge = new(22, 24, 36);
    private static readonly Color Face = new(255, 246, 226);
    private static readonly Color FaceShade = new(232, 214, 186);

    public static void Draw(IRenderer r, Vector2 center, float scale, string text, Color ink)
    {
        if (scale <= 0.01f || text.Length == 0)
        {
            return;
        }

        float size = Size * scale;
        float textSize = size * 0.72f;
        float width = MathF.Max(size, r.MeasureText(text, textSize) + size * 0.42f);
        float rim = 1.5f * scale;
        var body = new Vector2(width, size);
        r.FillRoundedRect(center, body + new Vector2(rim * 2f), (size + rim * 2f) * 0.5f, Edge);
        r.FillRoundedRect(center, body, size * 0.5f, FaceShade);
        r.FillRoundedRect(center + new Vector2(0f, size * 0.06f), body - new Vector2(size * 0.12f), size * 0.44f, Face);
        r.DrawText(text, center + new Vector2(0f, -size * 0.02f), textSize, ink, TextAlign.Center);
    }
}
