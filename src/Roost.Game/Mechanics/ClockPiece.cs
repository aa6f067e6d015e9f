using Roost.Engine.Drawing;
using Roost.Game.Art;

namespace Roost.Game.Mechanics;

/// <summary>The alarm clock of the sleeping birds; its mechanic ticks the animation.</summary>
public sealed class ClockPiece : MechanicPiece
{
    public readonly SkeletonGraphic graphic = new(ClockRig.Data);

    // It rings at the top of the screen: over the caption bar, so the alarm is seen, but under panels and popups.
    protected override int OwnLayer => UI.GameSceneBuilder.ButtonLayer + 20;

    public override void Draw(IRenderer renderer) => ClockPainter.Draw(renderer, transform.Position2, Scale, graphic, 1f);
}
