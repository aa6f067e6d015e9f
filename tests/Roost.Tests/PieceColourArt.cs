using System.Numerics;
using Roost.Engine.Drawing;

namespace Roost.Tests;

/// <summary>A test art whose every part is a square of its own colour, to fill atlas pages.</summary>
public sealed class PieceColourArt : ISpriteArt
{
    public int Version => 0;

    public static Color Of(int part) => new((byte)(40 + part * 37 % 200), (byte)(40 + part * 71 % 200), (byte)(40 + part * 13 % 200));

    public SpriteBounds BoundsOf(SpriteKey key) => SpriteBounds.Around(30, 30);

    public void Paint(IRenderer renderer, SpriteKey key) => renderer.FillRect(Vector2.Zero, new Vector2(60, 60), 0f, Of(key.Part));
}
