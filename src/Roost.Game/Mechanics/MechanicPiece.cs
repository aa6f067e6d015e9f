using Roost.Engine.Core;
using Roost.Engine.Drawing;
using Roost.Game.Gameplay;

namespace Roost.Game.Mechanics;

/// <summary>
/// A drawn part of a mechanic (clock, hammer, egg, "z"s, shell burst). Riding a bird it draws
/// just over that bird, whether the bird sits or flies; on its own it draws with the pieces in flight.
/// </summary>
public abstract class MechanicPiece : Component, IDrawable
{
    /// <summary>Layer of pieces that travel on their own, over every bird.</summary>
    public const int InFlightLayer = 40;

    /// <summary>The bird the piece rides on, or null while it travels on its own.</summary>
    public BirdBase? carrier;

    public int DrawLayer => carrier is { IsDestroyed: false } bird ? bird.DrawLayer + 5 : OwnLayer;

    /// <summary>The layer while the piece travels on its own.</summary>
    protected virtual int OwnLayer => InFlightLayer;

    /// <summary>The piece's size on screen: 1 is its painter's size at scale 1.</summary>
    protected float Scale => MathF.Abs(transform.LossyScale.Y);

    public abstract void Draw(IRenderer renderer);
}
