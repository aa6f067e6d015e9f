using Roost.Engine.Core;
using Roost.Game.Hosting;

namespace Roost;

/// <summary>Builds the game host from the command line's options.</summary>
public static class HostFactory
{
    public static GameHost Create(RunOptions options) => new(new GameHostOptions
    {
        Level = options.Level,
        Seed = options.Seed,
        DataDirectory = options.DataDirectory,
        AdFill = options.Ads,
        DevelopmentKeys = options.DevelopmentKeys,

        // A player opening the window meets the loading screen; a chosen level, a script and a
        // headless run go straight to the board.
        StartOnLoadingScreen = !options.Headless && options.Level == null && options.ScriptFile == null,

        // Standard error carries only errors, so scripts and tests see one clear line.
        Log = new StderrLog { Quiet = true },
    });
}
