using System.Numerics;
using Roost.Engine.Drawing;

namespace Roost.Game.Art;

/// <summary>
/// The sky's pictures as sprites, one set per theme (the look is the theme id, so only the theme
/// in use is ever painted): the sun's or moon's glow and core, a cloud, the hills in board units
/// and a star for night skies.
/// </summary>
public sealed class BackgroundArt : ISpriteArt
{
    public const int SunGlow = 0;
    public const int SunCore = 1;
    public const int Cloud = 2;
    public const int Hills = 3;
    public const int Twinkle = 4;

    public static BackgroundArt Instance { get; } = new();

    private BackgroundArt()
    {
    }

    public int Version => 2;

    public SpriteBounds BoundsOf(SpriteKey key) => key.Part switch
    {
        SunGlow => SpriteBounds.Around(121f, 121f),
        SunCore => SpriteBounds.Around(61f, 61f),
        Cloud => new SpriteBounds(new Vector2(-45f, -19f), new Vector2(45f, 35f)),
        Hills => new SpriteBounds(new Vector2(-270f, -480f), new Vector2(270f, -150f)),
        Twinkle => SpriteBounds.Around(8f, 8f),
        _ => default,
    };

    public void Paint(IRenderer r, SpriteKey key)
    {
        var look = ThemeLooks.Get(key.Look);
        switch (key.Part)
        {
            case SunGlow:
                BackgroundPainter.PaintSunGlow(r, look);
                break;
            case SunCore:
                BackgroundPainter.PaintSunCore(r, look);
                break;
            case Cloud:
                CloudPainter.Paint(r, look);
                break;
            case Hills:
                BackgroundPainter.PaintHills(r, look);
                break;
            case Twinkle:
                BranchOrnamentPainter.Star(r, Vector2.Zero, 5f, look.SunCore, look.SunGlow);
                break;
        }
    }
}
