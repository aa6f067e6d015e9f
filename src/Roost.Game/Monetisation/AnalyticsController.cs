using Roost.Engine.Core;

namespace Roost.Game.Monetisation;

/// <summary>Analytics front; for now it writes the level events to the game's log.</summary>
public sealed class AnalyticsController : Component
{
    public List<string> Logged { get; } = new();

    public void LogStartLevel(int level) => Write($"level_start {level}");

    public void LogLevelComplet(int level) => Write($"level_complete {level}");

    public void SetUserProperties() { }

    private void Write(string line)
    {
        Logged.Add(line);
        World.Log.Info("analytics: " + line);
    }
}
