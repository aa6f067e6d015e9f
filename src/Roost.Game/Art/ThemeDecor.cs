using System.Numerics;
using Roost.Engine.Drawing;

namespace Roost.Game.Art;

/// <summary>
/// A theme's decorations and where they sit: corner and side pieces (the right ones mirror the
/// left), the bottom strip, their colours, and each piece's anchored position and scale.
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

    // Corner pieces start just under the top buttons so they are seen; ones hanging from the top edge say so.
    public Vector2 PostLeft { get; init; } = new(-270f, 430f);
    public Vector2 ScaleLeft { get; init; } = Vector2.One;
    public Vector2 PostRight { get; init; } = new(270f, 430f);
    public Vector2 ScaleRight { get; init; } = new(-1f, 1f);

    /// <summary>Where the side pieces stand, measured from the corner piece's anchor.</summary>
    public static readonly Vector2 SideDrop = new(0f, -710f);

    public Vector2 PostBot { get; init; } = new(0f, -480f);
    public Vector2 ScaleBot { get; init; } = Vector2.One;

    /// <summary>The same pieces hung from the very top edge, for those that drip or dangle from it.</summary>
    public ThemeDecor FromTopEdge() => this with { PostLeft = new Vector2(-270f, 480f), PostRight = new Vector2(270f, 480f) };
}
