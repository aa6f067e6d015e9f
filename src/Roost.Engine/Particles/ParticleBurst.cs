using System.Numerics;
using Roost.Engine.Drawing;
using Roost.Engine.Maths;

namespace Roost.Engine.Particles;

/// <summary>
/// The puff of leaves, feathers or dust when a bird lands: flakes thrown upwards in a
/// fan, pulled down by gravity, slowed by drag, shrinking and fading as they age. The
/// pool is allocated once; emitting past <see cref="Capacity"/> drops the extra
/// flakes, and updating or drawing never allocates. Units are design units and
/// seconds, y up.
/// </summary>
public sealed class ParticleBurst
{
    private readonly Particle[] _particles;

    public ParticleBurst(int capacity = 48)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 1);
        _particles = new Particle[capacity];
    }

    public int Capacity => _particles.Length;

    /// <summary>Flakes still in the air.</summary>
    public int AliveCount { get; private set; }

    /// <summary>Acceleration in design units per second squared; negative pulls down.</summary>
    public float Gravity { get; set; } = -900f;

    /// <summary>How fast flakes slow down: speed scales by e^(-Drag * seconds), so leaves drift rather than drop like stones.</summary>
    public float Drag { get; set; } = 3f;

    public float MinSpeed { get; set; } = 90f;

    public float MaxSpeed { get; set; } = 260f;

    /// <summary>Width of the fan around straight up, in degrees.</summary>
    public float Spread { get; set; } = 150f;

    public float MinLife { get; set; } = 0.35f;

    public float MaxLife { get; set; } = 0.8f;

    /// <summary>Half the length of a flake when it is born, in design units.</summary>
    public float MinSize { get; set; } = 3f;

    public float MaxSize { get; set; } = 7f;

    /// <summary>Largest spin in degrees per second, either way.</summary>
    public float MaxSpin { get; set; } = 540f;

    /// <summary>Throws up to <paramref name="count"/> flakes from <paramref name="position"/>; returns how many fitted.</summary>
    public int Emit(Vector2 position, int count, Random random)
    {
        ArgumentNullException.ThrowIfNull(random);
        var emitted = 0;
        for (; emitted < count && AliveCount < _particles.Length; emitted++)
        {
            Spawn(position, random.NextSingle(), random.NextSingle(), random.NextSingle(), random.NextSingle(), random.NextSingle());
        }

        return emitted;
    }

    /// <summary>As <see cref="Emit(Vector2, int, Random)"/>, drawing from the game's seeded random numbers.</summary>
    public int Emit(Vector2 position, int count, GameRandom random)
    {
        ArgumentNullException.ThrowIfNull(random);
        var emitted = 0;
        for (; emitted < count && AliveCount < _particles.Length; emitted++)
        {
            Spawn(position, random.Value, random.Value, random.Value, random.Value, random.Value);
        }

        return emitted;
    }

    /// <summary>As <see cref="Emit(Vector2, int, Random)"/>, with <paramref name="unit"/> returning numbers in [0, 1).</summary>
    public int Emit(Vector2 position, int count, Func<float> unit)
    {
        ArgumentNullException.ThrowIfNull(unit);
        var emitted = 0;
        for (; emitted < count && AliveCount < _particles.Length; emitted++)
        {
            Spawn(position, unit(), unit(), unit(), unit(), unit());
        }

        return emitted;
    }

    public void Update(float deltaTime)
    {
        if (!(deltaTime > 0))
        {
            return;
        }

        var keep = MathF.Exp(-Drag * deltaTime);
        var gravity = new Vector2(0, Gravity * deltaTime);
        var i = 0;
        while (i < AliveCount)
        {
            ref var p = ref _particles[i];
            p.Age += deltaTime;
            if (p.Age >= p.Life)
            {
                // Swap the last live flake into the gap; order does not matter for a puff.
                p = _particles[--AliveCount];
                continue;
            }

            p.Velocity = (p.Velocity + gravity) * keep;
            p.Position += p.Velocity * deltaTime;
            p.Rotation += p.Spin * deltaTime;
            i++;
        }
    }

    /// <summary>Draws each flake as a small leaf-shaped ellipse in <paramref name="color"/>, fading with age.</summary>
    public void Draw(IRenderer renderer, Color color)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        for (var i = 0; i < AliveCount; i++)
        {
            ref readonly var p = ref _particles[i];
            var left = 1f - (p.Age / p.Life);
            var size = p.Size * (0.4f + 0.6f * left);
            BasicSprites.DrawEllipse(renderer, p.Position, new Vector2(size, size * 0.45f), p.Rotation, color.Faded(left));
        }
    }

    /// <summary>Drops every flake at once, e.g. when the scene changes.</summary>
    public void Clear() => AliveCount = 0;

    private void Spawn(Vector2 position, float angleU, float speedU, float lifeU, float sizeU, float spinU)
    {
        var angle = (90f + (angleU - 0.5f) * Spread) * (MathF.PI / 180f);
        var speed = Lerp(MinSpeed, MaxSpeed, speedU);
        _particles[AliveCount++] = new Particle
        {
            Position = position,
            Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
            Age = 0,
            Life = MathF.Max(Lerp(MinLife, MaxLife, lifeU), 1e-3f),
            Size = Lerp(MinSize, MaxSize, sizeU),
            Rotation = angleU * 360f,
            Spin = (spinU * 2f - 1f) * MaxSpin,
        };
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
