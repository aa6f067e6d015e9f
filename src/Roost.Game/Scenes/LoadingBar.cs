using System.Numerics;
using Roost.Engine.Core;
using Roost.Engine.Drawing;
using Roost.Game.Art;

namespace Roost.Game.Scenes;

/// <summary>A progress bar centred on its object, filled from the left by <see cref="fillAmount"/> (0 to 1).</summary>
public sealed class LoadingBar : Component, IDrawable
{
    public float fillAmount;

    public int DrawLayer => 4;

    /// <summary>Left end of the fill's travel, relative to the bar's centre.</summary>
    public static float FillLeft => -(SceneArt.BarWidth * 0.5f) + SceneArt.BarInset;

    public static float FillSpan => SceneArt.BarWidth - (2f * SceneArt.BarInset);

    public void Draw(IRenderer renderer)
    {
        var art = SceneArt.Instance;
        var at = transform.Position2;
        renderer.DrawSprite(art, new SpriteKey(SceneArt.BarTrack), Matrix3x2.CreateTranslation(at), Color.White);
        float fill = Math.Clamp(fillAmount, 0f, 1f);
        if (!(fill > 0f))
        {
            return;
        }

        // Round ends a fill-height apart at least; the body between them is stretched.
        float d = SceneArt.FillHeight;
        float width = MathF.Max(d, fill * FillSpan);
        float left = at.X + FillLeft + (d * 0.5f);
        float right = at.X + FillLeft + width - (d * 0.5f);
        float stretch = (right - left) * 0.5f;
        if (stretch > 0f)
        {
            renderer.DrawSprite(art, new SpriteKey(SceneArt.BarBody), Matrix3x2.CreateScale(stretch, 1f) * Matrix3x2.CreateTranslation((left + right) * 0.5f, at.Y), Color.White);
        }

        renderer.DrawSprite(art, new SpriteKey(SceneArt.BarCap), Matrix3x2.CreateTranslation(left, at.Y), Color.White);
        renderer.DrawSprite(art, new SpriteKey(SceneArt.BarCap), Matrix3x2.CreateTranslation(right, at.Y), Color.White);
    }
}
