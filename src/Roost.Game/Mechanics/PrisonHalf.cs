using Roost.Engine.Core;
using Roost.Engine.Drawing;
using Roost.Engine.Tweening;
using Roost.Game.Art;

namespace Roost.Game.Mechanics;

/// <summary>
/// One half of a stand's cage, faded as a group: the back wall drawn behind the birds, or the
/// front bars and door drawn over them. Drawn in the frame of the stand it sits on.
/// </summary>
public sealed class PrisonHalf : Component, IDrawable, IFadeable
{
    public PrisonLockStand prison = null!;
    public bool isFront;

    public float Alpha { get; set; } = 1f;

    public int DrawLayer => isFront ? 25 : 15;

    public void Draw(IRenderer renderer)
    {
        var scale = transform.LossyScale;
        float unit = System.MathF.Abs(scale.Y);
        bool mirrored = scale.X < 0f;
        if (isFront)
        {
            StandCagePainter.DrawFront(renderer, transform.Position2, unit, mirrored, prison.slots, prison.DoorLift, Alpha);
        }
        else
        {
            StandCagePainter.DrawBack(renderer, transform.Position2, unit, mirrored, prison.slots, Alpha);
        }
    }
}
