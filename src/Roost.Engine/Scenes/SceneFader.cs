/*
 * Drives one black overlay through two chained tweens: the first raises the alpha to 1, its
 * completion queues the scene load, and the second lowers it again. IsFading stays true from the
 * request until the second tween completes, and it gates both new requests and pointer hits. Both
 * tweens run on real time, so the time scale does not affect them.
 */
using System.Numerics;
using Roost.Engine.Core;
using Roost.Engine.Drawing;

namespace Roost.Engine.Scenes;

/// <summary>Fades the screen to black, loads a scene and fades back; blocks taps meanwhile.</summary>
public sealed class SceneFader : Component, IDrawable, IPointerTarget
{
    /// <summary>Seconds of one fade at speed 1.</summary>
    public const float BaseFadeSeconds = 0.5f;

    private float _alpha;

    public int DrawLayer => 100_000;

    public int PointerLayer => 100_000;

    public bool IsFading { get; private set; }

    public bool Interactable => IsFading;

    public float Alpha => _alpha;

    /// <summary>Fades out at <paramref name="speedMultiplier"/>, loads <paramref name="scene"/>, fades in.</summary>
    public void FadeAndLoad(string scene, float speedMultiplier)
    {
        if (IsFading)
        {
            // A request made during a fade is dropped, not queued.
            return;
        }

        IsFading = true;
        // Speed 2 gives 0.25 s per fade; zero or negative speeds are raised to 0.01, giving 50 s.
        float seconds = BaseFadeSeconds / Math.Max(0.01f, speedMultiplier);
        World.Tweens.Float(this, _alpha, 1f, seconds, a => _alpha = a)
            .SetUpdate(realTime: true).SetEase(Tweening.Ease.Linear)
            .OnComplete(() =>
            {
                // This only queues the load for the end of the frame, hence the short delay before
                // fading in.
                World.Scenes.LoadScene(scene);
                World.Tweens.Float(this, 1f, 0f, seconds, a => _alpha = a)
                    .SetUpdate(realTime: true).SetEase(Tweening.Ease.Linear)
                    .SetDelay(1f / 60f)
                    .OnComplete(() => IsFading = false);
            });
    }

    public void Draw(IRenderer renderer)
    {
        if (_alpha > 0.001f)
        {
            Particles.BasicSprites.DrawRect(renderer, Vector2.Zero, renderer.DesignSize * 2f, Color.Black.WithAlpha(_alpha));
        }
    }

    /// <summary>
    /// The point is ignored, so a fade covers every position.
    /// </summary>
    public bool HitTest(Vector2 designPoint) => IsFading;

    public void OnPointerDown(Vector2 designPoint) { }
}
