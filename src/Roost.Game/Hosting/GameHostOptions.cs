namespace Roost.Game.Hosting;

/// <summary>How a host starts the game.</summary>
public sealed class GameHostOptions
{
    /// <summary>Level to start at: both level counters are set to it before the game starts.</summary>
    public int? Level { get; init; }

    /// <summary>Open on the loading screen (then home) as a player does; off, the board comes up at once.</summary>
    public bool StartOnLoadingScreen { get; init; }

    /// <summary>Folder of the stored settings; null uses the user's data folder.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>Folder of the packaged content; null uses the one beside the program.</summary>
    public string? ContentRoot { get; init; }

    /// <summary>Seed of the game's random numbers; null draws one.</summary>
    public int? Seed { get; init; }

    public Engine.Core.ILog? Log { get; init; }

    /// <summary>Fill of the desktop ad network; null leaves it to the stored setting.</summary>
    public Monetisation.Desktop.AdFill? AdFill { get; init; }

    /// <summary>Development keys on the birds; when off, R replays the level instead.</summary>
    public bool DevelopmentKeys { get; init; }

    /// <summary>
    /// Runs the dead-end search inside the frame that asks for it, so headless tests see its
    /// verdict at once; off, it runs on a worker and the window never waits for it.
    /// </summary>
    public bool InlineDeadEndSearch { get; init; }

    /// <summary>Ask the puzzle model after every move whether the level can still be won (off for bulk replays).</summary>
    public bool WatchDeadEnds { get; init; } = true;

    /// <summary>The device's local time as the game's clock service reads it; null reads the real clock.</summary>
    public Func<DateTime>? DeviceTime { get; init; }

    /// <summary>Remote values to activate before the game starts (tests use it).</summary>
    public IReadOnlyDictionary<string, string>? RemoteValues { get; init; }

    /// <summary>The network as the game sees it; null probes the remote-configuration host (tests set a fake).</summary>
    public Services.INetworkReachability? Reachability { get; init; }
}
