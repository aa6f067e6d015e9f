using System.Numerics;
using Roost.Engine.Drawing;

namespace Roost.Game.Art;

/// <summary>
/// A theme's decorations: corner and side pieces (the right ones mirror the left), the bottom
/// strip and their colours. Where each piece sits is the theme catalogue's to say.
/// </summary>
public sealed record ThemeDecor(
    ThemeCorner Corner,
    ThemeSide Side,
    ThemeBottom Bottom,
    Color Main,
    Color Accent,
    Color Leaf)
{
    public static readonly ThemeDecor Empty = new(ThemeCorner.None, ThemeSide.None, ThemeBottom.None, default, default, default);

    /// <summary>Where the side pieces stand, measured from the corner piece's anchor.</summary>
    public static readonly Vector2 SideDrop = new(0f, -710f);
}
