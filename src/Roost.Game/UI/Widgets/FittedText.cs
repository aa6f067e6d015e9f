using System.Numerics;
using Roost.Engine.Drawing;

namespace Roost.Game.UI.Widgets;

/// <summary>
/// A line drawn no wider than its room: translations run longer than English, so a text that
/// would spill out of its button or panel is drawn smaller instead.
/// </summary>
public static class FittedText
{
    /// <summary>The size to draw <paramref name="text"/> at: <paramref name="size"/>, or less when it would be wider than <paramref name="maxWidth"/>.</summary>
    public static float Size(IRenderer r, string text, float size, float maxWidth)
    {
        if (text.Length == 0 || maxWidth <= 0f)
        {
            return size;
        }

        float width = r.MeasureText(text, size);
        return width > maxWidth ? size * (maxWidth / width) : size;
    }

    public static void Draw(IRenderer r, string text, Vector2 at, float size, float maxWidth, Color color, TextAlign align) =>
        r.DrawText(text, at, Size(r, text, size, maxWidth), color, align);
}
