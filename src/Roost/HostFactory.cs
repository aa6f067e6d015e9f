using Roost.Backend;
using Roost.Engine.Core;
using Roost.Game.Hosting;
using Roost.Game.Localisation;

namespace Roost;

/// <summary>Builds the game host from the command line's options.</summary>
public static class HostFactory
{
    public static GameHost Create(RunOptions options)
    {
        var host = new GameHost(new GameHostOptions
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

        // The settings tell the player which font package a language still needs.
        host.World.SetService<IGlyphLookup>(new SystemGlyphLookup());
        return host;
    }
}
