using Roost.Engine.Drawing;
using Roost.Game.Hosting;
using Roost.Perf;

namespace Roost;

/// <summary>The game without a window, stepped at 60 frames per game second as fast as it goes.</summary>
public static class HeadlessRun
{
    /// <summary>Longest wait for the board to become playable when no script is given.</summary>
    public const double MaxSettleSeconds = 10.0;

    public static int Run(RunOptions options, IReadOnlyList<ScriptCommand>? commands)
    {
        var host = HostFactory.Create(options);
        host.Boot();
        var frames = new HeadlessFrames(host, options.PerfFile != null);
        if (commands != null)
        {
            var player = new ScriptPlayer(commands, options.ScriptFile ?? "script");
            // The frame after the last step runs too, so a final tap is played; a game that closes
            // itself ends the script there.
            do
            {
                player.BeforeFrame(host);
                frames.Step();
            }
            while (!player.IsDone && !host.ExitRequested);
        }
        else
        {
            long most = (long)Math.Round(MaxSettleSeconds * 60.0);
            for (long i = 0; i < most && !host.IsPlayable && !host.ExitRequested; i++)
            {
                frames.Step();
            }
        }

        host.Quit();
        if (options.Dump)
        {
            Console.Out.WriteLine(BoardDump.ToJson(host));
        }

        if (options.PerfFile != null)
        {
            frames.Perf.TryWrite(options.PerfFile, Console.Error);
        }

        return 0;
    }

    /// <summary>Steps the host; when measuring, each frame is drawn too, into a renderer that only counts.</summary>
    private sealed class HeadlessFrames(GameHost host, bool measure)
    {
        private readonly CountingRenderer _renderer = new(new NullRenderer());

        public FramePerf Perf { get; } = new();

        public void Step()
        {
            if (!measure)
            {
                host.Step();
                return;
            }

            Perf.BeginFrame();
            host.Step();
            Perf.Updated(1);
            host.World.Draw(_renderer);
            Perf.Drawn();
            Perf.EndFrame(_renderer.TakeCount());
        }
    }
}
