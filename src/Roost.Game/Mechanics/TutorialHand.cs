using System.Numerics;
using Roost.Engine.Core;
using Roost.Engine.Drawing;
using Roost.Game.Art;

namespace Roost.Game.Mechanics;

/// <summary>The tutorial's pointing hand: its fingertip is the object's position; hidden with its object.</summary>
public sealed class TutorialHand : Component, IDrawable
{
    /// <summary>Above the gameplay screen's buttons, below popups.</summary>
    public const int Layer = 900;

    private float _time;

    public int DrawLayer => Layer;

    public bool IsShown => gameObject.ActiveSelf;

    /// <summary>Shows the hand with its tip on the point at once.</summary>
    public void SetAt(Vector3 point)
    {
        World.Tweens.Kill(transform);
        transform.Position = point;
        gameObject.ActiveSelf = true;
    }

    /// <summary>Shows the hand and glides it from where it is to the point.</summary>
    public void MoveTo(Vector3 point, float seconds)
    {
        gameObject.ActiveSelf = true;
        World.Tweens.Kill(transform);
        World.Tweens.Move(transform, point, seconds);
    }

    public void Hide()
    {
        World.Tweens.Kill(transform);
        gameObject.ActiveSelf = false;
    }

    protected override void Update() => _time += World.Clock.DeltaTime;

    public void Draw(IRenderer renderer) => HandPointerPainter.Draw(renderer, transform.Position2, _time, 1f);
}
