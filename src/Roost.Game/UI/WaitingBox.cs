using System.Numerics;
using Roost.Engine.Core;
using Roost.Engine.Drawing;
using Roost.Engine.Particles;
using Roost.Game.Localisation;

namespace Roost.Game.UI;

/// <summary>
/// The waiting overlay shown during requests: it stays out of the popup stack, blocks taps
/// and keys, holds the back key and gives up after a time-out counted in real seconds.
/// </summary>
public sealed class WaitingBox : Component, IDrawable, IPointerTarget
{
    public const string ResourcePath = "UI/Popups/WaitingBox";
    public const float DefaultTimeoutSeconds = 40f;

    private static readonly Color Dim = new(10, 20, 35, 170);
    private static readonly Color Dot = new(255, 248, 232);

    private bool _shown;
    private float _spin;

    /// <summary>Run when the wait times out.</summary>
    public Action? action;

    public string msgText = "";

    /// <summary>Real seconds left before the time-out; negative when none is running.</summary>
    public float _waitDispose = -1f;

    public bool IsShown => _shown && !IsDestroyed;

    public int DrawLayer => BoxController.WaitingLayer;

    public int PointerLayer => BoxController.WaitingLayer;

    public bool Interactable => IsShown;

    /// <summary>The game's waiting overlay, made on first use and activated every time.</summary>
    public static WaitingBox Setup(World world)
    {
        var box = PopupRegistry.In(world).Get<WaitingBox>(world, ResourcePath);
        box.gameObject.ActiveSelf = true;
        return box;
    }

    protected override void Start() => msgText = Localization.In(World).Get(TextKeys.Loading);

    public void ShowWaiting(bool useTimeout)
    {
        var boxes = BoxController.In(World);
        boxes.isLockEscape = true;
        boxes.isWaiting = true;
        _shown = true;
        gameObject.ActiveSelf = true;
        World.Tweens.Kill(this);
        _waitDispose = useTimeout ? DefaultTimeoutSeconds : -1f;
    }

    public void ShowWaiting(float time)
    {
        action = null;
        ShowWaiting(true);
        _waitDispose = time;
    }

    public void ShowWaiting(float time, Action? action)
    {
        ShowWaiting(true);
        this.action = action;
        _waitDispose = time;
    }

    public void HideWaiting(bool isLockEscape)
    {
        var boxes = BoxController.In(World);
        boxes.isLockEscape = isLockEscape;
        boxes.isWaiting = false;
        _shown = false;
        _waitDispose = -1f;
        gameObject.ActiveSelf = false;
    }

    protected override void Update()
    {
        float dt = World.Clock.UnscaledDeltaTime;
        _spin += dt;
        if (_waitDispose < 0f)
        {
            return;
        }

        _waitDispose -= dt;
        if (_waitDispose <= 0f)
        {
            HideWaiting(false);
            var timedOut = action;
            timedOut?.Invoke();
        }
    }

    protected override void OnDestroy()
    {
        _waitDispose = -1f;
        if (_shown && BoxController.Find(World) is { } boxes)
        {
            boxes.isWaiting = false;
        }
    }

    public bool HitTest(Vector2 designPoint) => IsShown;

    public void OnPointerDown(Vector2 designPoint) { }

    public void Draw(IRenderer r)
    {
        if (!IsShown)
        {
            return;
        }

        BasicSprites.DrawRect(r, Vector2.Zero, r.DesignSize * 2f, Dim);

        // Eight dots round a ring, the brightest one going round once a second.
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4f;
            float lit = (i / 8f - _spin + 8f) % 1f;
            BasicSprites.DrawDisc(r, new Vector2(MathF.Cos(a), MathF.Sin(a)) * 40f + new Vector2(0f, 40f), 8f, Dot.Faded(0.25f + 0.75f * lit));
        }

        r.DrawText(msgText, new Vector2(0f, -40f), 32f, Dot, TextAlign.Center);
    }
}
