using System.Numerics;
using Roost.Engine.Drawing;

namespace Roost.Game.UI.Widgets;

/// <summary>
/// The buttons' pictures as white sprites (Part = the <see cref="UiIcon"/>, or <see cref="StarPart"/>
/// for the rating star), painted at <see cref="PaintSize"/> and tinted to any colour.
/// </summary>
public sealed class IconArt : ISpriteArt
{
    /// <summary>The five-pointed star, point up, its outer radius half the paint size.</summary>
    public const int StarPart = 1000;

    public const float PaintSize = 64f;

    public static IconArt Instance { get; } = new();

    private IconArt() { }

    public int Version => 0;

    public SpriteBounds BoundsOf(SpriteKey key) => SpriteBounds.Around(PaintSize * 0.6f, PaintSize * 0.6f);

    public void Paint(IRenderer r, SpriteKey key)
    {
        if (key.Part == StarPart)
        {
            IconPainter.PaintStar(r, Vector2.Zero, PaintSize * 0.5f, Color.White);
            return;
        }

        IconPainter.Paint(r, (UiIcon)key.Part, Vector2.Zero, PaintSize, Color.White, null);
    }

    /// <summary>Shows <paramref name="icon"/> fitted in a square of <paramref name="size"/>, in <paramref name="color"/>.</summary>
    public static void Draw(IRenderer r, UiIcon icon, Vector2 center, float size, Color color) =>
        Show(r, (int)icon, center, size / PaintSize, color);

    /// <summary>A star of outer radius <paramref name="radius"/>.</summary>
    public static void DrawStar(IRenderer r, Vector2 center, float radius, Color color) =>
        Show(r, StarPart, center, radius / (PaintSize * 0.5f), color);

    private static void Show(IRenderer r, int part, Vector2 center, float scale, Color color)
    {
        if (scale > 0f && color.A > 0)
        {
            r.DrawSprite(Instance, new SpriteKey(part), Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(center), color);
        }
    }
}
