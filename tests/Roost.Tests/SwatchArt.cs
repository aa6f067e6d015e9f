using System.Numerics;
using Roost.Engine.Drawing;

namespace Roost.Tests;

/// <summary>A test sprite: an 80x40 bar with a green nose at its +x end, so place, turn and mirror all show.</summary>
public sealed class SwatchArt : ISpriteArt
{
    public static readonly Color Nose = new(20, 200, 40);

    public int Version { get; set; }

    public Color Body { get; set; } = new(220, 30, 30);

    public SpriteBounds BoundsOf(SpriteKey key) => SpriteBounds.Around(40, 20);

    public void Paint(IRenderer renderer, SpriteKey key)
    {
        renderer.FillRect(Vector2.Zero, new Vector2(80, 40), 0f, Body);
        renderer.FillCircle(new Vector2(28, 0), 8, Nose);
    }
}
