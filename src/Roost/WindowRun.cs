using Roost.Backend;
using Roost.Game.Hosting;
using Roost.Game.UI;

namespace Roost;

/// <summary>The game in a real window, played with the mouse.</summary>
public static class WindowRun
{
    /// <summary>Longest frame the game steps at once, so a stall never teleports birds.</summary>
    public const float MaxFrameSeconds = 0.1f;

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
            host.Boot();
            var input = new RaylibInput(window);
            var player = commands != null ? new ScriptPlayer(commands, options.ScriptFile ?? "script") : null;
            while (!window.ShouldClose)
            {
                player?.BeforeFrame(host);
                input.Poll(host.World.Input);
                // Full screen answers whatever is on top: it belongs to the window, not to the game.
                if (KeyMap.IsPressed(host.World.Input, GameAction.FullScreen, developmentKeys: false))
                {
                    window.ToggleFullscreen();
                }

                host.World.Step(Math.Clamp(window.FrameTime, 0f, MaxFrameSeconds));
                window.BeginFrame();
                host.World.Draw(window.Renderer);
                window.EndFrame();
                if (options.ScreenshotFile != null && host.Time >= options.After)
                {
                    window.SaveScreenshot(options.ScreenshotFile);
                    break;
                }

                if (player is { IsDone: true } && options.ScreenshotFile == null)
                {
                    break;
                }
            }

            if (options.Dump)
            {
                Console.Out.WriteLine(BoardDump.ToJson(host));
            }
        }

        return 0;
    }
}
