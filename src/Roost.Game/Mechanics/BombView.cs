using Roost.Engine.Core;
using Roost.Engine.Drawing;
using Roost.Game.Art;
using Roost.Game.Gameplay;

namespace Roost.Game.Mechanics;

/// <summary>Draws the bomb's shell and fuse from its skeleton, where its body object is.</summary>
public sealed class BombView : Component, IDrawable
{
    public SkeletonGraphic graphic = null!;

    /// <summary>Resting on its bird: drawn just over that bird, perched or flying, rather than over everything.</summary>
    public bool sitting;

    public BirdBase? rider;

    /// <summary>The bomb rides a bird of the right column, which faces the other way.</summary>
    public bool mirrored;

    /// <summary>0..1: how red the shell glows in the hurry.</summary>
    public float heat;

    public int DrawLayer => sitting && rider != null ? rider.DrawLayer + 5 : 40;

    public BombPose Pose => BombPose.From(graphic, transform.Position2, MathF.Abs(transform.LossyScale.Y), mirrored, heat);

    public void Draw(IRenderer renderer) => BombPainter.Draw(renderer, Pose);
}
