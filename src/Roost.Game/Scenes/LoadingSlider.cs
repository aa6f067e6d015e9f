using System.Numerics;
using Roost.Engine.Core;
using Roost.Engine.Drawing;
using Roost.Game.Art;

namespace Roost.Game.Scenes;

/// <summary>The slider over the loading bar: a small bird that hops along it as <see cref="value"/> goes from 0 to 1.</summary>
public sealed class LoadingSlider : Component, IDrawable
{
    public float value;

    public int kind = 6;

    public int DrawLayer => 5;

    public void Draw(IRenderer renderer)
    {
        float v = Math.Clamp(value, 0f, 1f);
        float t = (float)World.Clock.Time;
        var at = transform.Position2;
        float x = at.X + LoadingBar.FillLeft + (v * LoadingBar.FillSpan);
        float hop = 8f * MathF.Abs(MathF.Sin(t * 5f));
        var pose = BirdPose.Standing(new Vector2(x, at.Y + (SceneArt.BarHeight * 0.5f) - 2f + hop), kind);
        pose.Scale = 0.7f;
        pose.Squash = hop < 1f ? 0.9f : 1.04f;
        pose.WingAngle = hop > 5f ? 30f : 0f;
        pose.Time = t;
        BirdPainter.Draw(renderer, pose);
    }
}
