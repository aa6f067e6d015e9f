using Roost.Engine.Drawing;
using Roost.Game.Art;

namespace Roost.Game.Mechanics;

/// <summary>The egg over a hidden bird; its mechanic ticks the animation.</summary>
public sealed class EggPiece : MechanicPiece
{
    public readonly SkeletonGraphic graphic = new(EggRig.Data);

    /// <summary>The hidden bird's real kind, shown as the shell falls away.</summary>
    public int hiddenKind = -1;

    public override void Draw(IRenderer renderer)
    {
        // The bird keeps its no-kind until the break has played; painting it in its own colours over
        // itself keeps it from showing grey between the halves.
        var bird = carrier;
        if (bird != null && !bird.IsDestroyed && bird.body.Visible && graphic.Bone(EggRig.Split).ScaleX >= 0.5f)
        {
            var pose = bird.body.ToPose(bird.transform.Position2, MathF.Abs(bird.transform.LossyScale.Y), hiddenKind, BirdOutline.None, (float)World.Clock.Time);
            BirdPainter.Draw(renderer, pose);
        }

        EggPainter.Draw(renderer, transform.Position2, Scale, graphic, 1f);
    }
}
