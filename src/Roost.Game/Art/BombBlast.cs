/*
 * Plays one explosion from a point, with a clock for the discs, ring and smoke and two particle
 * bursts for debris and embers. Play sets the place, scale and clock and fills both bursts; Update
 * then moves everything on, and Draw paints the current moment. The flash, fire, ring and smoke
 * keep no state of their own: their size and opacity are worked out from the age through Fade. The
 * instance can be played again, with puff directions and sizes kept from the constructor.
 */
using System.Numerics;
using Roost.Engine.Drawing;
using Roost.Engine.Particles;

namespace Roost.Game.Art;

/// <summary>
/// The explosion: a white flash and a fireball, a shock ring, smoke puffs rolling out
/// and up, and a spray of shell debris and sparks. Played once from a point; the pools
/// are made once and a frame allocates nothing.
/// </summary>
public sealed class BombBlast
{
    public const float Seconds = 1.6f;

    private const int Puffs = 9;

    private static readonly Color Flash = new(255, 252, 236);
    private static readonly Color Fire = new(255, 136, 36);
    private static readonly Color FireCore = new(255, 226, 110);
    private static readonly Color Smoke = new(92, 92, 104);
    private static readonly Color SmokeLit = new(150, 148, 156);
    private static readonly Color Debris = new(34, 36, 50);
    private static readonly Color Ember = new(255, 196, 70);

    private readonly ParticleBurst _debris = new(28)
    {
        Gravity = -900f,
        Drag = 1.4f,
        MinSpeed = 240f,
        MaxSpeed = 520f,
        Spread = 360f,
        MinLife = 0.6f,
        MaxLife = 1.1f,
        MinSize = 3f,
        MaxSize = 6.5f,
    };

    private readonly ParticleBurst _embers = new(32)
    {
        Gravity = -320f,
        Drag = 2.4f,
        MinSpeed = 180f,
        MaxSpeed = 460f,
        Spread = 360f,
        MinLife = 0.3f,
        MaxLife = 0.65f,
        MinSize = 2f,
        MaxSize = 4f,
    };

    // Each puff's drift direction and size, drawn once.
    private readonly Vector2[] _puffDirections = new Vector2[Puffs];
    private readonly float[] _puffSizes = new float[Puffs];
    /// <summary>
    /// Shapes the puffs in the constructor, then is handed to both bursts on each Play.
    /// </summary>
    private readonly Random _random;

    private Vector2 _at;
    private float _scale = 1f;
    /// <summary>
    /// Starts at the end, so a new blast does not count as playing until Play is called.
    /// </summary>
    private float _age = Seconds;

    public BombBlast(int seed)
    {
        _random = new Random(seed);
        for (int i = 0; i < Puffs; i++)
        {
            // Nine puffs sit 40 degrees apart, each pushed on by up to 24, so neighbours stay at
            // least 16 degrees apart and the ring has no fixed pattern.
            float angle = (i * (360f / Puffs) + _random.NextSingle() * 24f) * (MathF.PI / 180f);
            _puffDirections[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            _puffSizes[i] = 0.8f + _random.NextSingle() * 0.5f;
        }
    }

    /// <summary>
    /// The particles are asked too, so the blast is not over while any of them is still alive.
    /// </summary>
    public bool IsPlaying => _age < Seconds || _debris.AliveCount > 0 || _embers.AliveCount > 0;

    /// <summary>Seconds since the bang.</summary>
    public float Age => _age;

    public void Play(Vector2 at, float scale)
    {
        _at = at;
        // Zero or negative scales become 0.2. The scale sizes the discs, ring and smoke; it is not
        // passed to the bursts.
        _scale = MathF.Max(0.2f, scale);
        _age = 0f;
        _debris.Emit(at, _debris.Capacity, _random);
        _embers.Emit(at, _embers.Capacity, _random);
    }

    public void Update(float dt)
    {
        // Written as a negated test so that NaN is turned away along with zero and negative steps.
        if (!(dt > 0f))
        {
            return;
        }

        // Held at Seconds, so Age stops at 1.6 however long updates go on.
        _age = MathF.Min(Seconds, _age + dt);
        _debris.Update(dt);
        _embers.Update(dt);
    }

    public void Draw(IRenderer r)
    {
        if (!IsPlaying)
        {
            return;
        }

        // Back to front: smoke lies behind the fire, and the particles fly over both.
        DrawSmoke(r);
        DrawFire(r);
        _debris.Draw(r, Debris);
        _embers.Draw(r, Ember);
    }

    private void DrawFire(IRenderer r)
    {
        float s = _scale;
        float flash = Fade(_age, 0f, 0.28f);
        if (flash > 0f)
        {
            // As the flash falls from 1 to 0 the disc widens from 70 to 190 while thinning out;
            // halfway, at 0.14 s, it is 130 at opacity 0.3.
            BasicSprites.DrawDisc(r, _at, (70f + 120f * (1f - flash)) * s, Flash.WithAlpha(0.6f * flash));
            BasicSprites.DrawDisc(r, _at, (40f + 50f * (1f - flash)) * s, Flash.WithAlpha(0.7f * flash));
        }

        float fire = Fade(_age, 0f, 0.6f);
        if (fire > 0f)
        {
            // The square root makes the fireball swell early and then slow: at 0.15 s fire is 0.75
            // and grow is already 0.5.
            float grow = MathF.Sqrt(1f - fire);
            BasicSprites.DrawDisc(r, _at, (30f + 46f * grow) * s, Fire.WithAlpha(0.9f * fire));
            BasicSprites.DrawDisc(r, _at, (18f + 30f * grow) * s, FireCore.WithAlpha(fire));
        }

        float ring = Fade(_age, 0.02f, 0.5f);
        if (ring > 0f)
        {
            // The ring spreads from 24 to 174 as its line thins from 10.5 to 1.5.
            BasicSprites.DrawRing(r, _at, (24f + 150f * (1f - ring)) * s, (1.5f + 9f * ring) * s, Color.White.WithAlpha(0.8f * ring));
        }
    }

    private void DrawSmoke(IRenderer r)
    {
        float left = Fade(_age, 0.05f, Seconds);
        if (left <= 0f)
        {
            return;
        }

        // Rolls out fast, then drifts and rises as it thins.
        float t = 1f - left;
        // A quarter of the way through, the root gives 0.5, so puffs have covered half their
        // outward travel but only a quarter of their rise.
        float reach = (18f + 70f * MathF.Sqrt(t)) * _scale;
        float rise = 40f * t * _scale;
        for (int i = 0; i < Puffs; i++)
        {
            var at = _at + _puffDirections[i] * reach + new Vector2(0f, rise);
            float radius = (14f + 24f * t) * _puffSizes[i] * _scale;
            BasicSprites.DrawDisc(r, at, radius, Smoke.WithAlpha(0.6f * left));
            // The light patch sits up and left; its offset of about 0.39 radius plus its own 0.6
            // keeps it just inside the puff.
            BasicSprites.DrawDisc(r, at + new Vector2(-0.25f * radius, 0.3f * radius), radius * 0.6f, SmokeLit.WithAlpha(0.4f * left));
        }
    }

    // 1 at the start of the window falling to 0 at its end; 0 before and after.
    private static float Fade(float age, float from, float to)
    {
        // The end is excluded, so equal bounds return here and the division below never meets
        // zero. Fade(0.15, 0, 0.6) gives 0.75.
        if (age < from || age >= to)
        {
            return 0f;
        }

        return 1f - (age - from) / (to - from);
    }
}
