using System.Numerics;
using Roost.Engine.Core;
using Roost.Engine.Drawing;
using Roost.Engine.Tweening;

namespace Roost.Game.Progression;

/// <summary>
/// One fly-up message: pops in, rises and fades, then deactivates itself so its
/// controller can reuse it. Runs on real time, so it also plays while the game is paused.
/// </summary>
public sealed class MoneyEffect : Component, IDrawable
{
    public const int EffectLayer = 60_000;
    public const float RiseDistance = 120f;
    public const float LifeSeconds = 1.2f;
    public const float PopSeconds = 0.2f;
    public const float TextSize = 30f;

    // Keeps a long message inside the board.
    private const float EdgeMargin = 12f;

    private static readonly Color Outline = new(24, 28, 48);

    private Vector2 _origin;
    private float _halfWidth = -1f;

    public string text = "";

    public Color color = Color.White;

    /// <summary>Real seconds since the message appeared.</summary>
    public float Age { get; private set; }

    public int DrawLayer => EffectLayer;

    /// <summary>Where the message is drawn now.</summary>
    public Vector2 Position => _origin + new Vector2(0f, RiseDistance * Rise(Progress));

    /// <summary>0 gone .. 1 fully shown.</summary>
    public float Alpha
    {
        get
        {
            // Holds full strength for most of the rise, then fades out.
            float p = Progress;
            return p < 0.72f ? 1f : Math.Clamp(1f - (p - 0.72f) / 0.28f, 0f, 1f);
        }
    }

    private float Progress => Math.Clamp(Age / LifeSeconds, 0f, 1f);

    /// <summary>Starts the message at <paramref name="designPosition"/>; the object is activated.</summary>
    public void Play(string message, Vector2 designPosition, Color tint)
    {
        text = message;
        color = tint;
        _origin = designPosition;
        _halfWidth = -1f;
        Age = 0f;
        transform.Position = new Vector3(designPosition, 0f);
        gameObject.ActiveSelf = true;
    }

    protected override void Update()
    {
        Age += World.Clock.UnscaledDeltaTime;
        if (Age >= LifeSeconds)
        {
            gameObject.ActiveSelf = false;
        }
    }

    public void Draw(IRenderer r)
    {
        float alpha = Alpha;
        if (alpha <= 0f || text.Length == 0)
        {
            return;
        }

        if (_halfWidth < 0f)
        {
            // Measured once per message, not every frame.
            _halfWidth = r.MeasureText(text, TextSize) * 0.5f;
        }

        float pop = EaseFunctions.Evaluate(Ease.OutBack, Math.Clamp(Age / PopSeconds, 0f, 1f));
        float size = TextSize * MathF.Max(0.05f, pop);
        var at = Position;
        float limit = MathF.Max(0f, r.DesignSize.X * 0.5f - EdgeMargin - _halfWidth);
        at.X = Math.Clamp(at.X, -limit, limit);

        // A soft dark halo and drop shadow keep white text readable over sky and birds alike.
        // The halo fades faster than the text so a fading message never turns grey.
        var halo = Outline.WithAlpha(0.35f * alpha * alpha);
        float o = size * 0.08f;
        r.DrawText(text, at + new Vector2(0f, -o * 2.2f), size, Outline.WithAlpha(0.45f * alpha * alpha), TextAlign.Center);
        r.DrawText(text, at + new Vector2(-o, 0f), size, halo, TextAlign.Center);
        r.DrawText(text, at + new Vector2(o, 0f), size, halo, TextAlign.Center);
        r.DrawText(text, at + new Vector2(0f, o), size, halo, TextAlign.Center);
        r.DrawText(text, at + new Vector2(0f, -o), size, halo, TextAlign.Center);
        r.DrawText(text, at + new Vector2(-o, -o), size, halo, TextAlign.Center);
        r.DrawText(text, at + new Vector2(o, -o), size, halo, TextAlign.Center);
        r.DrawText(text, at, size, color.Faded(alpha), TextAlign.Center);
    }

    // Quick start, soft landing.
    private static float Rise(float p) => 1f - (1f - p) * (1f - p);
}
