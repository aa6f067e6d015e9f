using Roost.Engine.Core;

namespace Roost.Game.Monetisation;

/// <summary>Analytics front; for now it writes the level events to the game's log.</summary>
public sealed class AnalyticsController : Component
{
    public List<string> Logged { get; } = new();

    /// <summary>User properties in the order they were set; a name may repeat.</summary>
    public List<KeyValuePair<string, string>> UserProperties { get; } = new();

    public void LogStartLevel(int level) => Write($"level_start {level}");

    public void LogLevelComplet(int level) => Write($"level_complete {level}");

    public void LogTutLevelStart(int level) => Write($"tutorial_start_{level}");

    public void LogTutLevelEnd(int level) => Write($"tutorial_end_{level}");

    public void SetUserProperties() { }

    public void SetUserProperty(string name, string value) => UserProperties.Add(new(name, value));

    private void Write(string line)
    {
        Logged.Add(line);
        World.Log.Info("analytics: " + line);
    }
}
