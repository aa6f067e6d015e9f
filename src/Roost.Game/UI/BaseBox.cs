using System.Numerics;
using Roost.Engine.Core;
using Roost.Engine.Drawing;
using Roost.Engine.Particles;
using Roost.Engine.Tweening;
using Roost.Engine.UI;
using Roost.Game.Gameplay;
using Roost.Game.Localisation;
using Roost.Game.UI.Widgets;

namespace Roost.Game.UI;

/// <summary>
/// Base of every dialog: a panel shown over the scene that scales in and out on real
/// time and takes its place on the <see cref="BoxController"/> stack, which sets its
/// drawing order and gives it the back key. While open it swallows every tap beneath it;
/// its buttons answer only while it is the top box.
/// </summary>
public abstract class BaseBox : Component, IDrawable, IPointerTarget
{
    public const float PanelSeconds = 0.5f;

    private static readonly Color Dim = new(10, 20, 35, 150);

    private readonly List<UiButton> _buttons = new(8);
    private readonly List<(Transform Part, Vector2 LeftToRight)> _rowPlaces = new(8);
    private bool _open;
    private bool _closing;
    private Localization? _texts;

    /// <summary>Stays out of the stack: no back key, no re-ordering.</summary>
    public bool isNotStack;

    /// <summary>A popup dims what lies beneath it.</summary>
    public bool isPopup = true;

    /// <summary>Plays the built-in scale animation on opening and closing.</summary>
    public bool isAnim = true;

    /// <summary>The panel animates itself; the built-in scaling is turned off at creation.</summary>
    public bool hasPanelAnimation;

    public bool isBoxSave;

    public string iDPopup = "";

    /// <summary>Called once when the box is deactivated, then cleared.</summary>
    public Action? OnCloseBox;

    /// <summary>Called with the box's drawing layer when its place in the stack changes.</summary>
    public Action<int>? OnChangeLayer;

    public Action? actionOpenSaveBox;

    /// <summary>The box's order among open boxes: 20, 60, 100 … from the bottom of the stack up.</summary>
    public int sortingOrder = BoxController.BASE_INDEX_LAYER;

    /// <summary>The main panel's scale: 0 hidden, 1 full size.</summary>
    public float PanelScale { get; private set; } = 1f;

    /// <summary>Shown and not on its way out.</summary>
    public bool IsOpen => _open && !_closing && !IsDestroyed;

    public bool IsClosing => _closing;

    /// <summary>Open and done growing: its buttons are at their full size.</summary>
    public bool IsSettled => IsOpen && !World.Tweens.IsTweening(this);

    public int DrawLayer => BoxController.LayerOf(sortingOrder);

    public int PointerLayer => DrawLayer;

    bool IPointerTarget.Interactable => IsOpen;

    /// <summary>The box's own buttons, made once at creation.</summary>
    public IReadOnlyList<UiButton> Buttons => _buttons;

    protected BoxController Controller => BoxController.In(World);

    protected GameController? Game => GameController.InstanceIn(World);

    protected string Text(string key) => Localization.In(World).Get(key);

    /// <summary>The direction the shown language reads in, as of the box's last opening or language change.</summary>
    public ReadingDirection Reading { get; private set; }

    /// <summary>Reads the direction afresh, for layout done before the box opens (not every frame: the lookup costs).</summary>
    protected ReadingDirection ReadNow() => Reading = ReadingDirection.In(World);

    public string GetIDPopup() => iDPopup;

    public virtual void SetIDPopup() => iDPopup = GetType().Name;

    /// <summary>Records how to reopen the box when it is kept as a saved box.</summary>
    public virtual void SetupBase(bool isSaveBox, Action? actionOpenBoxSave) => InitBoxSave(isSaveBox, actionOpenBoxSave);

    public void InitBoxSave(bool isBoxSave, Action? actionOpenSaveBox)
    {
        this.isBoxSave = isBoxSave;
        this.actionOpenSaveBox = actionOpenSaveBox;
    }

    protected sealed override void Awake()
    {
        if (hasPanelAnimation)
        {
            isAnim = false;
        }

        _texts = Localization.In(World);
        _texts.Changed += Relabel;
        OnAwake();
    }

    /// <summary>Writes the box's words in the player's language: as it opens, and again when the language changes while it is open.</summary>
    protected virtual void OnLocalize() { }

    /// <summary>Creation hook: build the panel and bind the buttons, once.</summary>
    protected virtual void OnAwake() { }

    /// <summary>After the box has appeared.</summary>
    protected virtual void OnStart() { }

    /// <summary>Whenever the box becomes inactive.</summary>
    protected virtual void OnDeactivated() { }

    /// <summary>Opens the box; showing a box that is already open does nothing.</summary>
    public virtual void Show()
    {
        if (IsOpen)
        {
            return;
        }

        if (_closing)
        {
            // Shown again while it shrinks: it stays up.
            World.Tweens.Kill(this);
            _closing = false;
        }

        Localize();
        _open = true;
        gameObject.ActiveSelf = true;
        if (!isNotStack)
        {
            Controller.AddNewBackObj(this);
        }

        SetIDPopup();
        DoAppear();
        OnStart();
    }

    public virtual void DoAppear()
    {
        World.Tweens.Kill(this);
        if (!isAnim)
        {
            SetPanelScale(1f);
            return;
        }

        SetPanelScale(0f);
        World.Tweens.Float(this, 0f, 1f, PanelSeconds, SetPanelScale).SetEase(Ease.OutBack).SetUpdate(realTime: true);
    }

    /// <summary>Takes the box off the stack and closes it; closing a box that is not open does nothing.</summary>
    public virtual void Close()
    {
        if (!IsOpen)
        {
            return;
        }

        if (!isNotStack)
        {
            Controller.Remove(this);
        }

        DoClose();
    }

    public virtual void DoClose()
    {
        World.Tweens.Kill(this);
        if (!isAnim)
        {
            Deactivate();
            return;
        }

        _closing = true;
        SetPanelScale(1f);
        World.Tweens.Float(this, 1f, 0f, PanelSeconds, SetPanelScale).SetEase(Ease.InBack).SetUpdate(realTime: true)
            .OnComplete(Deactivate);
    }

    /// <summary>What the back key does while this is the top box: close it, unless a box knows better.</summary>
    public virtual void OnBackKey() => Close();

    public virtual void SaveBox()
    {
        if (isBoxSave && actionOpenSaveBox != null)
        {
            Controller.AddBoxSave(GetIDPopup(), actionOpenSaveBox);
        }
    }

    public virtual void RemoveSaveBox() => Controller.RemoveBoxSave(GetIDPopup());

    public virtual bool IsActive() => true;

    /// <summary>Takes the order the stack gives the box and moves the running index past it.</summary>
    public void ChangeLayerHandle(ref int indexInStack)
    {
        sortingOrder = indexInStack + BoxController.BASE_INDEX_LAYER;
        indexInStack += BoxController.LayerStep;
        foreach (var b in _buttons)
        {
            b.Layer = DrawLayer + 1;
        }

        OnChangeLayer?.Invoke(DrawLayer);
    }

    public bool HitTest(Vector2 designPoint) => IsOpen;

    public void OnPointerDown(Vector2 designPoint) { }

    /// <summary>The box's buttons and keys answer: it is open and nothing is over it.</summary>
    public bool AcceptsInput => IsOpen && (isNotStack ? !Controller.HasOpenBoxes : ReferenceEquals(Controller.Top, this));

    public void Draw(IRenderer renderer)
    {
        float scale = PanelScale;
        if (isPopup)
        {
            float dim = Math.Clamp(_closing ? scale : 1f, 0f, 1f);
            BasicSprites.DrawRect(renderer, Vector2.Zero, renderer.DesignSize * 2f, Dim.Faded(dim));
        }

        if (scale > 0.001f)
        {
            DrawPanel(renderer, scale);
        }
    }

    /// <summary>Paints the panel at <paramref name="scale"/> about the centre of the screen (buttons paint themselves).</summary>
    protected abstract void DrawPanel(IRenderer renderer, float scale);

    /// <summary>A button of the panel, at <paramref name="at"/> from its centre; it clicks only while the box takes input.</summary>
    protected UiButton AddButton(string name, Vector2 at, Vector2 size, IButtonPainter painter, Action onClick)
    {
        var go = World.CreateObject(name, transform);
        go.Transform.LocalPosition = new Vector3(at, 0f);
        var button = go.AddComponent(new UiButton
        {
            Size = size,
            Layer = DrawLayer + 1,
            painter = painter,
            onClick = () =>
            {
                if (AcceptsInput)
                {
                    onClick();
                }
            },
        });
        _buttons.Add(button);
        return button;
    }

    /// <summary>A button of a row read in the player's direction: <paramref name="leftToRight"/> mirrors in a right-to-left language.</summary>
    protected UiButton AddRowButton(string name, Vector2 leftToRight, Vector2 size, IButtonPainter painter, Action onClick)
    {
        var button = AddButton(name, leftToRight, size, painter, onClick);
        PlaceInRow(button.transform, leftToRight);
        return button;
    }

    /// <summary>
    /// Puts <paramref name="part"/> (a button, a tile, anything on the panel) at its left-to-right
    /// spot, mirrored while a right-to-left language is shown, and keeps it so when the language changes.
    /// </summary>
    protected void PlaceInRow(Transform part, Vector2 leftToRight)
    {
        // Placed before the box opens too (a tile that flies to its place), so the direction is read now.
        ReadNow();
        int at = _rowPlaces.FindIndex(r => ReferenceEquals(r.Part, part));
        if (at >= 0)
        {
            _rowPlaces[at] = (part, leftToRight);
        }
        else
        {
            _rowPlaces.Add((part, leftToRight));
        }

        part.LocalPosition = new Vector3(Reading.X(leftToRight.X), leftToRight.Y, part.LocalPosition.Z);
    }

    /// <summary>The round red close button in a corner of the panel.</summary>
    protected UiButton AddCloseButton(Vector2 at, Vector2 size, Action onClick) =>
        AddButton("CloseBtn", at, size, new RoundButtonPainter(UiIcon.Close, RoundButtonPainter.Red, size) { Corner = 0.5f }, onClick);

    protected void Click() => Game?.musicManager.PlayClickSound();

    protected override void OnDestroy()
    {
        if (_texts != null)
        {
            _texts.Changed -= Relabel;
        }

        World.Tweens.Kill(this);
        BoxController.Find(World)?.Forget(this);
    }

    private void Relabel()
    {
        if (IsOpen)
        {
            Localize();
        }
    }

    // The words and the reading direction change together: rows mirror before the texts are written.
    private void Localize()
    {
        ReadNow();
        foreach (var (part, leftToRight) in _rowPlaces)
        {
            var p = part.LocalPosition;
            part.LocalPosition = new Vector3(Reading.X(leftToRight.X), leftToRight.Y, p.Z);
        }

        OnLocalize();
    }

    private void Deactivate()
    {
        _closing = false;
        _open = false;
        if (!IsDestroyed)
        {
            gameObject.ActiveSelf = false;
        }

        OnDeactivated();
        var closed = OnCloseBox;
        OnCloseBox = null;
        closed?.Invoke();
    }

    private void SetPanelScale(float s)
    {
        PanelScale = s;
        if (!IsDestroyed)
        {
            float t = MathF.Max(0.001f, s);
            transform.LocalScale = new Vector3(t, t, 1f);
        }
    }
}
