using System.Numerics;
using Roost.Engine.Core;
using Roost.Engine.Drawing;

namespace Roost.Engine.UI;

/// <summary>
/// A tappable rectangle of <see cref="Size"/> design units (times the transform's
/// scale) centred on its object. A disabled button still swallows taps, so the board
/// beneath never gets them, but does nothing. Hide it by deactivating its object.
/// </summary>
public sealed class UiButton : Component, IPointerTarget, IDrawable
{
    /// <summary>Real seconds of the pressed dip.</summary>
    public const float PressSeconds = 0.12f;

    /// <summary>How far the drawn button shrinks at the bottom of the dip.</summary>
    public const float PressDip = 0.1f;

    // Negative when no press is playing.
    private float _pressElapsed = -1f;

    /// <summary>False: taps are swallowed without a click and the painter shows it disabled.</summary>
    public bool interactable = true;

    /// <summary>Runs at once on a tap while <see cref="interactable"/>.</summary>
    public Action? onClick;

    public IButtonPainter? painter;

    /// <summary>The hit area in design units before the transform's scale.</summary>
    public Vector2 Size { get; set; } = new(96f, 96f);

    /// <summary>Draw and pointer layer.</summary>
    public int Layer { get; set; }

    /// <summary>0 at rest, 1 at the bottom of the press dip.</summary>
    public float PressAmount { get; private set; }

    public UiButtonState State =>
        !interactable ? UiButtonState.Disabled : PressAmount > 0f ? UiButtonState.Pressed : UiButtonState.Normal;

    public int DrawLayer => Layer;

    public int PointerLayer => Layer;

    // Always true: a disabled button must still block what lies beneath it.
    bool IPointerTarget.Interactable => true;

    /// <summary>The hit area on screen: size times the absolute lossy scale.</summary>
    public Vector2 ScreenSize
    {
        get
        {
            var s = transform.LossyScale;
            return new Vector2(Size.X * MathF.Abs(s.X), Size.Y * MathF.Abs(s.Y));
        }
    }

    public bool HitTest(Vector2 designPoint)
    {
        // A second tap in the frame that destroyed the button must not click it again.
        if (IsDestroyed)
        {
            return false;
        }

        var half = ScreenSize * 0.5f;
        var d = designPoint - transform.Position2;
        return MathF.Abs(d.X) <= half.X && MathF.Abs(d.Y) <= half.Y;
    }

    public void OnPointerDown(Vector2 designPoint)
    {
        if (!interactable || IsDestroyed)
        {
            return;
        }

        _pressElapsed = 0f;
        PressAmount = 0f;
        try
        {
            onClick?.Invoke();
        }
        catch (Exception ex)
        {
            // Taps are not guarded by the world's frame; one faulty click must not stop the game.
            World.Log.Error($"button '{gameObject.Name}' click failed: {ex}");
        }
    }

    protected internal override void Update()
    {
        if (_pressElapsed < 0f)
        {
            return;
        }

        // Real time, so buttons still answer while the game is paused.
        _pressElapsed += World.Clock.UnscaledDeltaTime;
        if (_pressElapsed >= PressSeconds)
        {
            _pressElapsed = -1f;
            PressAmount = 0f;
            return;
        }

        PressAmount = MathF.Sin(MathF.PI * _pressElapsed / PressSeconds);
    }

    public void Draw(IRenderer renderer)
    {
        if (painter == null)
        {
            return;
        }

        float scale = MathF.Abs(transform.LossyScale.Y) * (1f - PressDip * PressAmount);
        if (scale <= 0f)
        {
            return;
        }

        painter.Paint(renderer, transform.Position2, scale, State);
    }
}
