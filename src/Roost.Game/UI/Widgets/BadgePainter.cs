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

    private const float RimWidth = DefaultSize * 0.1f;

    // A circle at the default size; wider labels stretch the straight middle.
    private static readonly PlateArt Plate = new(
        new PlateLayer(new Vector2(0f, -RimWidth * 1.4f), new Vector2(DefaultSize + RimWidth * 3f), (DefaultSize + RimWidth * 3f) * 0.5f, new Color(24, 32, 54, 60)),
        new PlateLayer(Vector2.Zero, new Vector2(DefaultSize + RimWidth * 2f), (DefaultSize + RimWidth * 2f) * 0.5f, Color.White),
        new PlateLayer(Vector2.Zero, new Vector2(DefaultSize), DefaultSize * 0.5f, Red),
        new PlateLayer(new Vector2(0f, DefaultSize * 0.24f), new Vector2(DefaultSize * 0.6f, DefaultSize * 0.2f), 0f, Color.White.WithAlpha(0.3f), Grow: 0.6f, Ellipse: true));

    private static readonly Color TextShadow = new(120, 20, 24);

    // Cached so drawing a count every frame allocates nothing.
    private static readonly string[] Numbers = BuildNumbers();

    public static void Draw(IRenderer r, Vector2 center, int count, float size = DefaultSize) =>
        Draw(r, center, count is >= 0 and < 100 ? Numbers[count] : count < 0 ? "0" : "99+", size);

    public static void Draw(IRenderer r, Vector2 center, string text, float size = DefaultSize)
    {
        if (size <= 0f)
        {
            return;
        }

        // The plate is a sprite at the default size, one per width; the number is text over it.
        float textSize = size * 0.66f;
        float width = MathF.Max(size, r.MeasureText(text, textSize) + size * 0.55f);
        float scale = size / DefaultSize;
        int extra = (int)MathF.Round((width - size) / scale);
        Plate.Draw(r, center, scale, 1f, extra);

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
