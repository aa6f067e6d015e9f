using System.Collections.Concurrent;
using Roost.Engine.Core;

namespace Roost.Game.Services;

/// <summary>
/// Log lines written on worker threads, handed to the game's log on the next frame: the log
/// itself belongs to the main thread like everything else in the world.
/// </summary>
public sealed class MainThreadLog
{
    private readonly ConcurrentQueue<(bool IsError, string Line)> _lines = new();

    /// <summary>The queue of the game that <paramref name="world"/> runs; take it on the main thread.</summary>
    public static MainThreadLog In(World world) => world.GetOrAddService<MainThreadLog>();

    public void Info(string line) => _lines.Enqueue((false, line));

    public void Error(string line) => _lines.Enqueue((true, line));

    /// <summary>Writes every waiting line to <paramref name="log"/>, in the order they came.</summary>
    public void Pump(ILog log)
    {
        while (_lines.TryDequeue(out var entry))
        {
            if (entry.IsError)
            {
                log.Error(entry.Line);
            }
            else
            {
                log.Info(entry.Line);
            }
        }
    }
}
