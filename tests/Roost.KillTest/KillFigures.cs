/*
 * Collects the counts and failure texts of a round of kills and turns them into report lines. The
 * round fills the properties while it runs; Lines() is lazy and reads them as it is enumerated, so
 * it belongs after the round.
 */
using System.Globalization;

namespace Roost.KillTest;

/// <summary>What a round of kills saw, for its report.</summary>
public sealed class KillFigures(int seed)
{
    /// <summary>
    /// Caps the listing, not the count: with 35 failures, 20 are printed and the last line still
    /// says 35 problems.
    /// </summary>
    public const int MaxListedFailures = 20;

    public int Starts { get; set; }

    public int Killed { get; set; }

    public int EndedBeforeKill { get; set; }

    public int KilledMidWrite { get; set; }

    public int KilledBeforeFirstStartWasKept { get; set; }

    public int LevelsWon { get; set; }

    public int HighestLevel { get; set; } = 1;

    public int Folders { get; set; }

    public TimeSpan Wall { get; set; }

    public List<string> Failures { get; } = [];

    public IEnumerable<string> Lines()
    {
        foreach (var failure in Failures.Take(MaxListedFailures))
        {
            yield return "FAILED " + failure;
        }

        yield return string.Create(CultureInfo.InvariantCulture,
            $"kill test, seed {seed}: {Starts} starts in {Folders} data folders, {Killed} killed ({KilledMidWrite} with a save half-written, {KilledBeforeFirstStartWasKept} before the first start was kept), {EndedBeforeKill} ended before their kill");
        yield return string.Create(CultureInfo.InvariantCulture,
            $"{LevelsWon} levels won, highest level {HighestLevel}; {Wall.TotalSeconds:0.0} s; {Failures.Count} problems");
    }
}
