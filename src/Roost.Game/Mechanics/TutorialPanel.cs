using System.Numerics;
using Roost.Engine.Core;
using Roost.Engine.Drawing;
using Roost.Engine.Tweening;
using Roost.Game.Art;

namespace Roost.Game.Mechanics;

/// <summary>
/// One mechanic's tutorial card: a picture and two short lines, faded in and out by its
/// alpha and hidden with its object. It never takes a tap, so play goes on beneath it.
/// </summary>
public sealed class TutorialPanel : Component, IDrawable, IFadeable
{
    /// <summary>Over the board and the buttons, under the pointing hand.</summary>
    public const int Layer = TutorialHand.Layer - 20;

    public static readonly Vector2 CardSize = TutorialCardArt.CardSize;

    public MechanicPicture picture;
    public string firstLine = "";
    public string secondLine = "";

    private float _time;
    private float _textSize;
    private Action? _hide;

    public float Alpha { get; set; } = 1f;

    public int DrawLayer => Layer;

    public bool IsShown => gameObject.ActiveSelf;

    /// <summary>Creates a hidden panel under <paramref name="parent"/> at a point in its space.</summary>
    public static TutorialPanel Create(World world, Transform parent, string name, Vector2 at, MechanicPicture picture, string firstLine, string secondLine)
    {
        var go = world.CreateObject(name, parent);
        go.Transform.LocalPosition = new Vector3(at, 0f);
        var panel = go.AddComponent(new TutorialPanel { picture = picture, firstLine = firstLine, secondLine = secondLine });
        go.ActiveSelf = false;
        return panel;
    }

    /// <summary>Shows the panel from transparent to opaque.</summary>
    public void FadeIn(float seconds)
    {
        gameObject.ActiveSelf = true;
        World.Tweens.Kill(this);
        Alpha = 0f;
        World.Tweens.Fade(this, 1f, seconds);
    }

    /// <summary>Fades the panel out from where it is and hides it at the end.</summary>
    public void FadeOut(float seconds)
    {
        World.Tweens.Kill(this);
        World.Tweens.Fade(this, 0f, seconds).OnComplete(_hide ??= () => gameObject.ActiveSelf = false);
    }

    public void HideNow()
    {
        World.Tweens.Kill(this);
        gameObject.ActiveSelf = false;
    }

    protected override void Update() => _time += World.Clock.DeltaTime;

    public void Draw(IRenderer renderer)
    {
        if (_textSize <= 0f)
        {
            _textSize = FitTextSize(renderer);
        }

        var card = new TutorialCard
        {
            Center = transform.Position2,
            Size = CardSize,
            Alpha = Alpha,
            Picture = picture,
            FirstLine = firstLine,
            SecondLine = secondLine,
            TextSize = _textSize,
            Time = _time,
        };
        TutorialCardPainter.Draw(renderer, card);
    }

    /// <summary>New lines (another language): they are measured again at the next draw.</summary>
    public void SetLines(string first, string second)
    {
        firstLine = first;
        secondLine = second;
        _textSize = 0f;
    }

    // The lines change only with the language, so they are measured once per change.
    private float FitTextSize(IRenderer renderer)
    {
        var size = TutorialCardPainter.DefaultTextSize;
        var widest = MathF.Max(renderer.MeasureText(firstLine, size), renderer.MeasureText(secondLine, size));
        var room = TutorialCardPainter.TextWidth(CardSize);
        return widest > room && widest > 0f ? size * room / widest : size;
    }
}
