using Roost.Engine.Core;
using Roost.Engine.Drawing;
using Roost.Game.Art;

namespace Roost.Game.Mechanics;

/// <summary>One half of a caged bird's cage: the floor and far bars behind the bird, or the near bars, door and padlock over it.</summary>
public sealed class BirdCageHalf : Component, IDrawable
{
    public SkeletonGraphic cage = null!;
    public bool isFront;

    public int DrawLayer => isFront ? 25 : 15;

    public void Draw(IRenderer renderer)
    {
        float unit = System.MathF.Abs(transform.LossyScale.Y);
        if (isFront)
        {
            BirdCagePainter.DrawFront(renderer, transform.Position2, unit, cage.skeleton);
        }
        else
        {
            BirdCagePainter.DrawBack(renderer, transform.Position2, unit, cage.skeleton);
        }
    }
}
