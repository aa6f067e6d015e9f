using BenchmarkDotNet.Attributes;
using Roost.Engine.Drawing;
using Roost.Engine.Timing;
using Roost.Game.Gameplay;
using Roost.Game.Hosting;
using Roost.Perf;

namespace Roost.Bench;

/// <summary>
/// One frame (update and draw) of a shipped board, idle or with every bird in the air for
/// every measured frame, drawn into a renderer that does nothing or into one that counts calls.
/// </summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private const int FramesPerInvoke = 60;
    private readonly CountingRenderer _recording = new(new NullRenderer());
    private readonly NullRenderer _null = new();
    private GameHost _host = null!;
    private List<BirdBase> _birds = new();
    private long _frames;

    [Params(1, 1990)]
    public int Level { get; set; }

    [Params(false, true)]
    public bool InFlight { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = LevelFrames.Boot(Level);
        _birds = InFlight ? LevelFrames.LaunchAll(_host) : new List<BirdBase>();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // Figures of frames whose birds had landed would not be flight figures.
        int flying = LevelFrames.Flying(_birds);
        if (flying != _birds.Count)
        {
            throw new InvalidOperationException($"only {flying} of {_birds.Count} birds were still flying");
        }

        if (_frames > 0)
        {
            Console.WriteLine($"// level {Level}, in flight {InFlight}: {(double)_recording.Count / _frames:F1} draw calls a frame");
        }
    }

    [Benchmark(OperationsPerInvoke = FramesPerInvoke)]
    public void NullRenderer() => Run(_null);

    [Benchmark(OperationsPerInvoke = FramesPerInvoke)]
    public void RecordingRenderer()
    {
        Run(_recording);
        _frames += FramesPerInvoke;
    }

    private void Run(IRenderer renderer)
    {
        for (int i = 0; i < FramesPerInvoke; i++)
        {
            _host.World.Step(GameClock.FixedStep);
            _host.World.Draw(renderer);
        }
    }
}
