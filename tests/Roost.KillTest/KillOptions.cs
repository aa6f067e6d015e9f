/*
 * Turns command line arguments into an immutable set of options, starting from defaults and
 * replacing one value per recognised argument. Parsing stops at the first bad argument, and a
 * repeated option keeps its last value.
 */
using System.Globalization;

namespace Roost.KillTest;

/// <summary>What the command line asked for.</summary>
public sealed record KillOptions(int Kills, int Seed, int StartsPerFolder, int MaxDelayMs, bool Verbose)
{
    public const string Usage =
        "usage: Roost.KillTest [--kills N] [--seed S] [--starts-per-folder K] [--max-delay-ms M] [--verbose]";

    /// <summary>The options, or null with <paramref name="problem"/> naming what was wrong.</summary>
    public static KillOptions? Parse(string[] args, out string problem)
    {
        // Masking off the sign bit keeps the default seed non-negative, so a reported seed can be
        // passed back through --seed, which takes no sign.
        var options = new KillOptions(50, Environment.TickCount & int.MaxValue, 10, 400, false);
        for (var i = 0; i < args.Length; i++)
        {
            if (args[i] == "--verbose")
            {
                options = options with { Verbose = true };
                continue;
            }

            // NumberStyles.None admits digits alone, so "-5" or " 5" fails here, as does a number
            // too large for an int.
            if (i + 1 >= args.Length || !int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out var n))
            {
                problem = $"{args[i]} wants a whole number";
                return null;
            }

            // The increment steps onto the value, so the default case finds the option at i - 1;
            // "--kills 0" fails its guard and lands there.
            switch (args[i++])
            {
                case "--kills" when n >= 1:
                    options = options with { Kills = n };
                    break;
                case "--seed":
                    options = options with { Seed = n };
                    break;
                case "--starts-per-folder" when n >= 1:
                    options = options with { StartsPerFolder = n };
                    break;
                case "--max-delay-ms" when n >= 1:
                    options = options with { MaxDelayMs = n };
                    break;
                default:
                    problem = $"unknown option or a value below 1: {args[i - 1]} {args[i]}";
                    return null;
            }
        }

        problem = "";
        return options;
    }
}
