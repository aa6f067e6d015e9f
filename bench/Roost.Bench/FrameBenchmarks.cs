using BenchmarkDotNet.Attributes;
using Roost.Engine.Drawing;
using Roost.Engine.Timing;
using Roost.Game.Gameplay;
using Roost.Game.Hosting;

namespace Roost.Bench;

/// <summary>One frame (update and draw) of the heaviest board, idle and with birds in the air.</summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private const int FramesPerInvoke = 60;
    private readonly NullRenderer _renderer = new();
    private GameHost _host = null!;
    private List<BirdBase> _birds = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = HeavyBoard.Boot();
        _birds = _host.World.FindAll<BirdBase>();
    }

    [Benchmark(OperationsPerInvoke = FramesPerInvoke)]
    public void FrameIdle()
    {
        for (int i = 0; i < FramesPerInvoke; i++)
        {
            _host.World.Step(GameClock.FixedStep);
            _host.World.Draw(_renderer);
        }
    }

    /// <summary>Every bird takes off towards another stand's slot; the flights outlast the 60 frames.</summary>
    [Benchmark(OperationsPerInvoke = FramesPerInvoke)]
    public void FrameBirdsInFlight()
    {
        var stands = _host.Level!.standsInLevel;
        for (int b = 0; b < _birds.Count; b++)
        {
            var slot = stands[(b * 7) % stands.Count].slots[b % 8];
            var bird = _birds[b];
            bird.speedMove = 0.5f;
            bird.FlyCome(slot.posMiddle.Position, slot.posTrans.Position, null, null);
        }

        for (int i = 0; i < FramesPerInvoke; i++)
        {
            _host.World.Step(GameClock.FixedStep);
            _host.World.Draw(_renderer);
        }
    }
}
