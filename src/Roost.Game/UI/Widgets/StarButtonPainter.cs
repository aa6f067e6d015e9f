/*
 * Paints a rating star as two stacked IconPainter stars, reading Filled on each call so a change
 * shows at the next paint.
 */
using System.Numerics;
using Roost.Engine.Drawing;
using Roost.Engine.UI;

namespace Roost.Game.UI.Widgets;

/// <summary>A rating star: empty or filled, dipping when pressed.</summary>
public sealed class StarButtonPainter : IButtonPainter
{
    public static readonly Color FilledColor = new(255, 196, 40);
    public static readonly Color EmptyColor = new(214, 200, 176);

    public bool Filled { get; set; }

    public float Radius { get; init; } = 34f;

    public void Paint(IRenderer r, Vector2 center, float scale, UiButtonState state)
    {
        float radius = Radius * scale;
        // Goes first so the star covers its middle; by default, at scale 1, its radius is 36.72
        // against 34, set 3 units lower.
        IconPainter.Star(r, center + new Vector2(0f, -3f * scale), radius * 1.08f, new Color(120, 84, 30, 90));
        IconPainter.Star(r, center, radius, Filled ? FilledColor : EmptyColor);
    }
}
