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

        // Standard error carries only errors, so scripts and tests see one clear line.
        Log = new StderrLog { Quiet = true },
    });
}
