using Roost.Game.Hosting;

namespace Roost;

/// <summary>The game without a window: 60 frames per game second, as fast as the machine runs.</summary>
public static class HeadlessRun
{
    /// <summary>Longest wait for the board to become playable when no script is given.</summary>
    public const double MaxSettleSeconds = 10.0;

    public static int Run(RunOptions options, IReadOnlyList<ScriptCommand>? commands)
    {
        var host = HostFactory.Create(options);
        host.Boot();
        if (commands != null)
        {
            var player = new ScriptPlayer(commands, options.ScriptFile ?? "script");
            // The frame after the last step runs too, so a final tap is played.
            do
            {
                player.BeforeFrame(host);
                host.Step();
            }
            while (!player.IsDone);
        }
        else
        {
            host.AdvanceUntil(() => host.IsPlayable, MaxSettleSeconds);
        }

        if (options.Dump)
        {
            Console.Out.WriteLine(BoardDump.ToJson(host));
        }

        return 0;
    }
}
