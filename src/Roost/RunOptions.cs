namespace Roost;

/// <summary>What the command line asked for.</summary>
public sealed class RunOptions
{
    public int? Level { get; init; }

    public bool Headless { get; init; }

    public string? ScriptFile { get; init; }

    public bool Dump { get; init; }

    public string? ScreenshotFile { get; init; }

    public double After { get; init; } = 2.0;

    public int? Seed { get; init; }

    public string? DataDirectory { get; init; }

    public Game.Monetisation.Desktop.AdFill? Ads { get; init; }

    public bool DevelopmentKeys { get; init; }

    /// <summary>Where to write the frame figures at exit, or null.</summary>
    public string? PerfFile { get; init; }
}
