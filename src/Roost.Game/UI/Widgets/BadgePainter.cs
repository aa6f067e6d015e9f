using System.Globalization;
using System.Numerics;
using Roost.Engine.Drawing;

namespace Roost.Game.UI.Widgets;

/// <summary>
/// The little red counters on buttons: a circle with a white number, widening into
/// a pill for longer labels such as "+3".
/// </summary>
public static class BadgePainter
{
    public const float DefaultSize = 30f;

    public static readonly Color Red = new(230, 60, 64);

    private static readonly Color Rim = new(255, 255, 255);
    private static readonly Color Shadow = new(24, 32, 54, 60);
    private static readonly Color TextShadow = new(120, 20, 24);

    // Cached so drawing a count every frame allocates nothing.
    private static readonly string[] Numbers = BuildNumbers();

    public static void Draw(IRenderer r, Vector2 center, int count, float size = DefaultSize) =>
        Draw(r, center, count is >= 0 and < 100 ? Numbers[count] : count < 0 ? "0" : "99+", size);

    public static void Draw(IRenderer r, Vector2 center, string text, float size = DefaultSize) =>
        Draw(r, center, text, Red, size);

    public static void Draw(IRenderer r, Vector2 center, string text, Color fill, float size = DefaultSize)
    {
        if (size <= 0f)
        {
            return;
        }

        float textSize = size * 0.66f;
        float width = MathF.Max(size, r.MeasureText(text, textSize) + size * 0.55f);
        float rim = size * 0.1f;
        var body = new Vector2(width, size);
        r.FillRoundedRect(center + new Vector2(0f, -rim * 1.4f), body + new Vector2(rim * 3f), (size + rim * 3f) * 0.5f, Shadow);
        r.FillRoundedRect(center, body + new Vector2(rim * 2f), (size + rim * 2f) * 0.5f, Rim);
        r.FillRoundedRect(center, body, size * 0.5f, fill);
        r.FillEllipse(center + new Vector2(0f, size * 0.24f), new Vector2(width * 0.3f, size * 0.1f), 0f, Color.White.WithAlpha(0.3f));
        r.DrawText(text, center + new Vector2(0f, -size * 0.06f), textSize, TextShadow, TextAlign.Center);
        r.DrawText(text, center + new Vector2(0f, -size * 0.02f), textSize, Color.White, TextAlign.Center);
    }

    private static string[] BuildNumbers()
    {
        var numbers = new string[100];
        for (int i = 0; i < numbers.Length; i++)
        {
            numbers[i] = i.ToString(CultureInfo.InvariantCulture);
        }

        return numbers;
    }
}
