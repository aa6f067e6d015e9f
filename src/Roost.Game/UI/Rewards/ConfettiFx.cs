using System.Collections.Immutable;
using Roost.Engine.Core;
using Roost.Engine.Drawing;
using Roost.Engine.Particles;

namespace Roost.Game.UI.Rewards;

/// <summary>
/// Confetti thrown up from the object's place when a prize is won: one pool of paper bits per
/// colour, made once, stepped on real time so it flies while the game is paused.
/// </summary>
public sealed class ConfettiFx : Component, IDrawable
{
    public const int BitsPerColour = 14;

    private static readonly ImmutableArray<Color> Colours = ImmutableArray.Create<Color>(
        new(230, 80, 70), new(250, 200, 60), new(80, 180, 110), new(70, 140, 230), new(210, 110, 200));

    private readonly ParticleBurst[] _bursts = new ParticleBurst[Colours.Length];
    private Func<int>? _layer;

    /// <summary>Times <see cref="Play"/> has thrown confetti.</summary>
    public int Played { get; private set; }

    public int AliveCount
    {
        get
        {
            int alive = 0;
            foreach (var b in _bursts)
            {
                alive += b.AliveCount;
            }

            return alive;
        }
    }

    public int DrawLayer => _layer?.Invoke() ?? 0;

    public static ConfettiFx Create(World world, Transform parent, Func<int> layer)
    {
        var fx = world.CreateObject("Confetti", parent).AddComponent<ConfettiFx>();
        fx._layer = layer;
        return fx;
    }

    protected override void Awake()
    {
        for (int i = 0; i < _bursts.Length; i++)
        {
            _bursts[i] = new ParticleBurst(BitsPerColour)
            {
                Gravity = -520f, Drag = 1.6f, MinSpeed = 260f, MaxSpeed = 620f, Spread = 120f,
                MinLife = 0.9f, MaxLife = 1.6f, MinSize = 5f, MaxSize = 9f, MaxSpin = 720f,
            };
        }
    }

    /// <summary>Throws a handful of every colour.</summary>
    public void Play()
    {
        Played++;
        var from = transform.Position2;
        foreach (var b in _bursts)
        {
            b.Emit(from, BitsPerColour, World.Random);
        }
    }

    protected override void Update()
    {
        float dt = World.Clock.UnscaledDeltaTime;
        foreach (var b in _bursts)
        {
            b.Update(dt);
        }
    }

    public void Draw(IRenderer renderer)
    {
        for (int i = 0; i < _bursts.Length; i++)
        {
            _bursts[i].Draw(renderer, Colours[i]);
        }
    }
}
