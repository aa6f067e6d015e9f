using System.Globalization;
using System.Numerics;
using Roost.Engine.Core;
using Roost.Engine.Drawing;
using Roost.Engine.UI;
using Roost.Game.Core;
using Roost.Game.UI;
using Roost.Game.UI.Widgets;

namespace Roost.Game.Monetisation.Desktop;

/// <summary>
/// A full-screen mock advertisement above everything but the scene fader; it swallows
/// every tap beneath it. An interstitial counts down and then offers its close button;
/// a rewarded video can be closed at any time but pays only once its countdown is over.
/// Countdowns run on real time, so they also run while the game is paused.
/// </summary>
public sealed partial class AdOverlay : Component, IOverlay, IPointerTarget
{
    public const int OverlayLayer = 50_000;
    public const float InterstitialSeconds = 3f;
    public const float RewardedSeconds = 5f;
    public const float AppearSeconds = 0.25f;

    public static readonly Vector2 CloseButtonCenter = new(206f, 408f);
    public static readonly Vector2 CloseButtonSize = new(76f, 76f);

    // Cached so the countdown draws without allocating.
    private static readonly string[] Seconds = Texts("");
    private static readonly string[] RewardIn = Texts("Reward in ");

    private Action? _onRewarded;
    private Action? _onClosed;
    private UiButton _close = null!;
    private float _age;

    /// <summary>The advertisement on screen in the game that <paramref name="world"/> runs, if any.</summary>
    public static AdOverlay? CurrentIn(World world) => PerWorld.Find<AdOverlay>(world);

    public bool IsRewarded { get; private set; }

    /// <summary>Real seconds left on the countdown; 0 once it is over.</summary>
    public float RemainingSeconds { get; private set; }

    public bool IsClosed { get; private set; }

    /// <summary>The player may close it now: always for a video, after the countdown otherwise.</summary>
    public bool CanClose => IsRewarded || RemainingSeconds <= 0f;

    public bool RewardEarned => IsRewarded && RemainingSeconds <= 0f;

    public UiButton CloseButton => _close;

    public int DrawLayer => OverlayLayer;

    public int PointerLayer => OverlayLayer;

    public bool Interactable => !IsClosed;

    public bool IsUp => !IsClosed;

    internal static AdOverlay Open(World world, bool rewarded, Action? onRewarded, Action onClosed)
    {
        var go = world.CreateObject(rewarded ? "AdRewarded" : "AdInterstitial");

        // An advertisement sits above the game like a separate screen: a scene change does not remove it.
        go.KeepAcrossScenes = true;
        var overlay = go.AddComponent(new AdOverlay
        {
            IsRewarded = rewarded,
            RemainingSeconds = rewarded ? RewardedSeconds : InterstitialSeconds,
            _onRewarded = onRewarded,
            _onClosed = onClosed,
        });
        overlay.BuildCloseButton();
        PerWorld.Enter(overlay);
        return overlay;
    }

    /// <summary>
    /// Closes the advertisement: a video watched to the end pays its reward first, then
    /// the close callback runs. Each runs at most once; closing again does nothing.
    /// </summary>
    public void Close()
    {
        if (IsClosed)
        {
            return;
        }

        IsClosed = true;
        var reward = RewardEarned ? _onRewarded : null;
        var closed = _onClosed;
        _onRewarded = null;
        _onClosed = null;

        // Destroying the object also gives up its place as the advertisement on screen.
        if (!IsDestroyed)
        {
            gameObject.Destroy();
        }

        reward?.Invoke();
        closed?.Invoke();
    }

    public bool HitTest(Vector2 designPoint) => !IsClosed;

    public void OnPointerDown(Vector2 designPoint) { }

    protected override void Update()
    {
        float dt = World.Clock.UnscaledDeltaTime;
        _age += dt;
        if (RemainingSeconds > 0f)
        {
            RemainingSeconds = MathF.Max(0f, RemainingSeconds - dt);
        }

        if (RemainingSeconds <= 0f && !_close.gameObject.ActiveSelf)
        {
            _close.gameObject.ActiveSelf = true;
        }

        // Back works as the close button does, and only while that button is offered.
        if (CanClose && KeyMap.Pressed(this, GameAction.Back))
        {
            Close();
        }
    }

    protected override void OnDestroy() => PerWorld.Leave(this);

    private void BuildCloseButton()
    {
        var go = World.CreateObject("Close", gameObject.Transform);
        go.Transform.LocalPosition = new Vector3(CloseButtonCenter, 0f);
        _close = go.AddComponent(new UiButton
        {
            Size = CloseButtonSize,
            Layer = OverlayLayer + 1,
            painter = new RoundButtonPainter(UiIcon.Close, RoundButtonPainter.Red, CloseButtonSize) { Corner = 0.5f },
            onClick = Close,
        });
        go.ActiveSelf = IsRewarded;
    }

    private int WholeSecondsLeft => Math.Clamp((int)MathF.Ceiling(RemainingSeconds - 1e-4f), 0, 9);

    private static string[] Texts(string prefix)
    {
        var texts = new string[10];
        for (int i = 0; i < texts.Length; i++)
        {
            texts[i] = prefix + i.ToString(CultureInfo.InvariantCulture);
        }

        return texts;
    }
}
