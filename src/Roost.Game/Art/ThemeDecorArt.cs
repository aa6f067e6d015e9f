using System.Numerics;
using Roost.Engine.Drawing;

namespace Roost.Game.Art;

/// <summary>
/// A theme's decorations as sprites, the look being the theme id: the top-left corner piece
/// (anchored at the corner, hanging down and in), the left side piece (standing on its anchor)
/// and the bottom strip (centred on the bottom edge). The right pieces are the left ones mirrored.
/// </summary>
public sealed class ThemeDecorArt : ISpriteArt
{
    public const int Corner = 0;
    public const int Side = 1;
    public const int Bottom = 2;

    public static ThemeDecorArt Instance { get; } = new();

    private ThemeDecorArt()
    {
    }

    public int Version => 1;

    /// <summary>Whether the theme has a picture for this part at all.</summary>
    public static bool Has(int theme, int part)
    {
        var decor = ThemeLooks.Get(theme).Decor;
        return part switch
        {
            Corner => decor.Corner != ThemeCorner.None,
            Side => decor.Side != ThemeSide.None,
            Bottom => decor.Bottom != ThemeBottom.None,
            _ => false,
        };
    }

    public SpriteBounds BoundsOf(SpriteKey key) => key.Part switch
    {
        Corner => new SpriteBounds(new Vector2(-8f, -190f), new Vector2(176f, 8f)),
        Side => new SpriteBounds(new Vector2(-16f, -16f), new Vector2(116f, 152f)),
        Bottom => new SpriteBounds(new Vector2(-304f, -40f), new Vector2(304f, 64f)),
        _ => default,
    };

    public void Paint(IRenderer r, SpriteKey key)
    {
        var decor = ThemeLooks.Get(key.Look).Decor;
        switch (key.Part)
        {
            case Corner:
                ThemeCornerPainter.Paint(r, decor);
                break;
            case Side:
                ThemeSidePainter.Paint(r, decor);
                break;
            case Bottom:
                ThemeBottomPainter.Paint(r, decor);
                break;
        }
    }
}
