using System.Numerics;
using Roost.Engine.Drawing;

namespace Roost.Game.Art;

/// <summary>
/// Pictures of the loading and home screens as sprites: the loading bar's track, the round end
/// and the body of its fill (the body is stretched to the fill's width), the wooden sign behind
/// the title, and the rays that turn slowly behind it.
/// </summary>
public sealed class SceneArt : ISpriteArt
{
    public const int BarTrack = 0;
    public const int BarCap = 1;
    public const int BarBody = 2;
    public const int TitleSign = 3;
    public const int Rays = 4;

    public const float BarWidth = 380f;
    public const float BarHeight = 36f;

    /// <summary>The fill sits this far inside the track.</summary>
    public const float BarInset = 6f;

    public const float FillHeight = BarHeight - (2f * BarInset);

    public static readonly Vector2 SignSize = new(420f, 150f);

    public const float RaysReach = 300f;

    public static SceneArt Instance { get; } = new();

    private SceneArt()
    {
    }

    public int Version => 1;

    public SpriteBounds BoundsOf(SpriteKey key) => key.Part switch
    {
        BarTrack => SpriteBounds.Around((BarWidth * 0.5f) + 4f, (BarHeight * 0.5f) + 6f),
        BarCap => SpriteBounds.Around((FillHeight * 0.5f) + 1f, (FillHeight * 0.5f) + 1f),
        BarBody => SpriteBounds.Around(1f, (FillHeight * 0.5f) + 1f),
        TitleSign => SpriteBounds.Around((SignSize.X * 0.5f) + 8f, (SignSize.Y * 0.5f) + 70f),
        Rays => SpriteBounds.Around(RaysReach + 2f, RaysReach + 2f),
        _ => default,
    };

    public void Paint(IRenderer r, SpriteKey key)
    {
        switch (key.Part)
        {
            case BarTrack:
                ScenePainter.PaintBarTrack(r);
                break;
            case BarCap:
                ScenePainter.PaintBarCap(r);
                break;
            case BarBody:
                ScenePainter.PaintBarBody(r);
                break;
            case TitleSign:
                ScenePainter.PaintTitleSign(r);
                break;
            case Rays:
                ScenePainter.PaintRays(r);
                break;
        }
    }
}
