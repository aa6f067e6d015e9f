using Roost.Backend;
using Roost.Engine.Drawing;
using Roost.Engine.Timing;
using Roost.Game.Hosting;
using Roost.Game.UI;
using Roost.Perf;

namespace Roost;

/// <summary>The game in a real window, played with the mouse.</summary>
public static class WindowRun
{
    /// <summary>Longest frame the game steps at once, so a stall never teleports birds.</summary>
    public const float MaxFrameSeconds = 0.1f;

    // A 60 Hz frame measured a hair short of 1/60 s still owes its step.
    private const double StepSlack = 1e-4;

    public static int Run(RunOptions options, IReadOnlyList<ScriptCommand>? commands)
    {
        RaylibWindow window;
        try
        {
            window = new RaylibWindow("Roost");
        }
        catch (InvalidOperationException ex)
        {
            Console.Error.WriteLine("roost: " + ex.Message);
            return 1;
        }

        using (window)
        {
            var host = HostFactory.Create(options);
            using var audio = new RaylibAudio(host.World.Log);
            host.World.SetService<Game.Audio.IAudioFront>(audio);
            host.Boot();
            var input = new RaylibInput(window);
            var player = commands != null ? new ScriptPlayer(commands, options.ScriptFile ?? "script") : null;
            var perf = options.PerfFile != null ? new FramePerf() : null;
            IRenderer renderer = window.Renderer;
            // The game moves in the same fixed steps as headless, however long frames take, so a
            // script plays out step for step as it does there; a stall is capped, never caught up.
            double owed = 0;
            bool done = false;
            while (!done && !window.ShouldClose && !host.ExitRequested)
            {
                perf?.BeginFrame();
                // Full screen answers whatever is on top: it belongs to the window, not to the game.
                // A press waits for the next step when a frame owes none; it toggles only once.
                bool fullScreenWaiting = KeyMap.IsPressed(host.World.Input, GameAction.FullScreen, developmentKeys: false);
                input.Poll(host.World.Input);
                if (!fullScreenWaiting && KeyMap.IsPressed(host.World.Input, GameAction.FullScreen, developmentKeys: false))
                {
                    window.ToggleFullscreen();
                }

                owed = Math.Min(owed + Math.Max(0f, window.FrameTime), MaxFrameSeconds);
                int steps = 0;
                long paints = window.Renderer.Paints;
                while (owed >= GameClock.FixedStep - StepSlack)
                {
                    owed -= GameClock.FixedStep;
                    steps++;
                    player?.BeforeFrame(host);
                    host.Step();
                    if (host.ExitRequested || (player is { IsDone: true } && options.ScreenshotFile == null))
                    {
                        done = true;
                        break;
                    }
                }

                audio.Pump(window.FrameTime);
                perf?.Updated(steps);
                window.BeginFrame();
                host.World.Draw(renderer);
                window.FinishBoard();
                perf?.Drawn();
                window.Present();
                // Real GPU draws, as raylib's batch makes them, and the quads that show the board.
                int drawCalls = window.Renderer.Tally.TakeCount() + window.PresentDrawCalls;
                perf?.EndFrame(drawCalls, (int)(window.Renderer.Paints - paints));
                if (options.ScreenshotFile != null && host.Time >= options.After)
                {
                    window.SaveScreenshot(options.ScreenshotFile);
                    break;
                }

                window.WaitForNextFrame();
            }

            host.Quit();
            perf?.TryWrite(options.PerfFile!, Console.Error);

            if (options.Dump)
            {
                Console.Out.WriteLine(BoardDump.ToJson(host));
            }
        }

        return 0;
    }
}
