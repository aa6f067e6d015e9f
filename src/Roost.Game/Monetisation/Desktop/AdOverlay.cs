using System.Globalization;
using System.Numerics;
using Roost.Engine.Core;
using Roost.Engine.UI;
using Roost.Game.Core;
using Roost.Game.Localisation;
using Roost.Game.UI;
using Roost.Game.UI.Widgets;

namespace Roost.Game.Monetisation.Desktop;

/// <summary>
/// A full-screen mock advertisement, a box on top of the popup stack; it swallows every
/// tap beneath it. An interstitial counts down and then offers its close button; a
/// rewarded video can be closed at any time but pays only once its countdown is over.
/// Countdowns run on real time, so they also run while the game is paused.
/// </summary>
public sealed partial class AdOverlay : BaseBox
{
    public const float InterstitialSeconds = 3f;
    public const float RewardedSeconds = 5f;
    public const float AppearSeconds = 0.25f;

    public static readonly Vector2 CloseButtonCenter = new(206f, 408f);
    public static readonly Vector2 CloseButtonSize = new(76f, 76f);

    // Cached so the countdown draws without allocating.
    private static readonly string[] Seconds = Texts("");

    public static readonly Vector2 PlayButtonCenter = new(0f, -242f);
    public static readonly Vector2 PlayButtonSize = new(230f, 64f);

    private Action? _onRewarded;
    private Action? _onClicked;
    private Action? _onClosed;
    private UiButton _close = null!;
    private float _age;
    private AdTexts _texts = AdTexts.Empty;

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

    /// <summary>Taps on the card's play button so far.</summary>
    public int Clicks { get; private set; }

    public UiButton PlayButton { get; private set; } = null!;

    internal static AdOverlay Open(World world, bool rewarded, Action? onRewarded, Action? onClicked, Action onClosed)
    {
        var go = world.CreateObject(rewarded ? "AdRewarded" : "AdInterstitial");

        // An advertisement sits above the game like a separate screen: a scene change does not remove it.
        go.KeepAcrossScenes = true;
        var overlay = go.AddComponent(new AdOverlay
        {
            IsRewarded = rewarded,
            RemainingSeconds = rewarded ? RewardedSeconds : InterstitialSeconds,
            _onRewarded = onRewarded,
            _onClicked = onClicked,
            _onClosed = onClosed,

            // It fades in by itself and draws its own backdrop.
            hasPanelAnimation = true,
            isPopup = false,
        });
        PerWorld.Enter(overlay);
        overlay.Show();
        return overlay;
    }

    protected override void OnAwake()
    {
        _close = AddCloseButton(CloseButtonCenter, CloseButtonSize, Close);
        _close.gameObject.ActiveSelf = IsRewarded;

        // The card paints its own play button; this is where a tap on it lands.
        PlayButton = AddButton("PlayBtn", PlayButtonCenter, PlayButtonSize, new RoundButtonPainter(UiIcon.Play, RoundButtonPainter.Green, PlayButtonSize), OnClickPlay);
        PlayButton.painter = null;
    }

    private void OnClickPlay()
    {
        Clicks++;
        _onClicked?.Invoke();
    }

    protected override void OnLocalize() => _texts = AdTexts.In(Localization.In(World));

    /// <summary>
    /// Closes the advertisement: a video watched to the end pays its reward first, then
    /// the close callback runs. Each runs at most once; closing again does nothing.
    /// </summary>
    public override void Close()
    {
        if (IsClosed)
        {
            return;
        }

        IsClosed = true;
        var reward = RewardEarned ? _onRewarded : null;
        var closed = _onClosed;
        _onRewarded = null;
        _onClicked = null;
        _onClosed = null;
        base.Close();

        // Destroying the object also gives up its place as the advertisement on screen.
        if (!IsDestroyed)
        {
            gameObject.Destroy();
        }

        reward?.Invoke();
        closed?.Invoke();
    }

    // Back works as the close button does, and only while that button is offered.
    public override void OnBackKey()
    {
        if (CanClose)
        {
            Close();
        }
    }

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
    }

    protected override void OnDestroy()
    {
        PerWorld.Leave(this);
        base.OnDestroy();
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
