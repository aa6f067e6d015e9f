using System.Numerics;
using Roost.Engine.Drawing;

namespace Roost.Game.Art;

/// <summary>The sky's pictures as sprites: the sun's glow and core, a cloud, and the hills in board units.</summary>
public sealed class BackgroundArt : ISpriteArt
{
    public const int SunGlow = 0;
    public const int SunCore = 1;
    public const int Cloud = 2;
    public const int Hills = 3;

    public static BackgroundArt Instance { get; } = new();

    private BackgroundArt()
    {
    }

    public int Version => 1;

    public SpriteBounds BoundsOf(SpriteKey key) => key.Part switch
    {
        SunGlow => SpriteBounds.Around(121f, 121f),
        SunCore => SpriteBounds.Around(61f, 61f),
        Cloud => new SpriteBounds(new Vector2(-45f, -19f), new Vector2(45f, 35f)),
        Hills => new SpriteBounds(new Vector2(-270f, -480f), new Vector2(270f, -198f)),
        _ => default,
    };

    public void Paint(IRenderer r, SpriteKey key)
    {
        switch (key.Part)
        {
            case SunGlow:
                BackgroundPainter.PaintSunGlow(r);
                break;
            case SunCore:
                BackgroundPainter.PaintSunCore(r);
                break;
            case Cloud:
                CloudPainter.Paint(r);
                break;
            case Hills:
                BackgroundPainter.PaintHills(r);
                break;
        }
    }
}
