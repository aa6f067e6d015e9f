using System.Numerics;

namespace Roost.Engine.Particles;

/// <summary>One flake of a burst; a struct so the pool is one flat array.</summary>
internal struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Life;
    public float Size;
    public float Rotation;
    public float Spin;
}
