using Roost.Engine.Drawing;
using Roost.Engine.Particles;

namespace Roost.Game.Art;

/// <summary>
/// The puff a bird throws up when it lands on a branch skin: the flakes' colour and how they
/// fly (heavy grit drops fast, petals and snow drift).
/// </summary>
public readonly record struct GroundHitLook(Color Color, float Gravity, float Drag, float MinSize, float MaxSize)
{
    public void ApplyTo(ParticleBurst burst)
    {
        ArgumentNullException.ThrowIfNull(burst);
        burst.Gravity = Gravity;
        burst.Drag = Drag;
        burst.MinSize = MinSize;
        burst.MaxSize = MaxSize;
    }
}
