using Roost.Engine.Drawing;
using Roost.Game.Art;

namespace Roost.Game.Mechanics;

/// <summary>The hammer that breaks an egg, shown in the picture its level chose.</summary>
public sealed class HammerPiece : MechanicPiece
{
    public HammerLook sprite = HammerLook.All[0];

    public override void Draw(IRenderer renderer) =>
        HammerPainter.Draw(renderer, transform.Position2, Scale, transform.Rotation, false, sprite, 1f);
}
