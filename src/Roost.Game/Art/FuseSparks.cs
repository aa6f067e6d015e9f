using System.Numerics;
using Roost.Engine.Drawing;
using Roost.Engine.Particles;

namespace Roost.Game.Art;

/// <summary>
/// The sparks spitting off a burning fuse: a steady trickle of tiny flakes thrown up
/// from the tip that fall and fade quickly. The pool is made once; steps never allocate.
/// </summary>
public sealed class FuseSparks
{
    private const float PerSecond = 34f;

    private static readonly Color Hot = new(255, 214, 90);

    private readonly ParticleBurst _burst = new(24)
    {
        Gravity = -260f,
        Drag = 2.2f,
        MinSpeed = 40f,
        MaxSpeed = 120f,
        Spread = 130f,
        MinLife = 0.16f,
        MaxLife = 0.38f,
        MinSize = 1.2f,
        MaxSize = 2.6f,
        MaxSpin = 720f,
    };

    private readonly Random _random;
    private float _owed;

    public FuseSparks(int seed) => _random = new Random(seed);

    public int AliveCount => _burst.AliveCount;

    /// <summary>Steps the sparks in the air and throws new ones from <paramref name="tip"/>.</summary>
    public void Update(float dt, Vector2 tip)
    {
        _burst.Update(dt);
        _owed += dt * PerSecond;
        int due = (int)_owed;
        if (due > 0)
        {
            _owed -= due;
            _burst.Emit(tip, due, _random);
        }
    }

    public void Draw(IRenderer r) => _burst.Draw(r, Hot);

    /// <summary>Drops every spark, e.g. when the fuse goes out.</summary>
    public void Clear()
    {
        _burst.Clear();
        _owed = 0f;
    }
}
