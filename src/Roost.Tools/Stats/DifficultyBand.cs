/*
 * Cuts a list of level facts into consecutive bands and reduces each to ranges, averages and
 * mechanic counts.
 */
using Roost.Levels;
using Roost.Game.Gameplay;

namespace Roost.Tools.Stats;

/// <summary>A band of consecutive levels summed up for the difficulty table.</summary>
public sealed record DifficultyBand(
    int First,
    int Last,
    (int Min, int Max) Kinds,
    (int Min, int Max) Slots,
    (int Min, int Max) Spare,
    double MeanMoves,
    int MaxMoves,
    IReadOnlyDictionary<ExtralPlayType, int> LevelsWith)
{
    /// <summary>
    /// Bands follow list order and the last may be short: 45 levels at size 20 give 20, 20 and 5.
    /// The size must be at least 1.
    /// </summary>
    public static IReadOnlyList<DifficultyBand> Split(IReadOnlyList<LevelFacts> levels, int size) =>
        levels.Chunk(size).Select(Of).ToList();

    /// <summary>
    /// Chunk yields no empty array, so the first, last, Min and Average lookups have a level to
    /// work on.
    /// </summary>
    private static DifficultyBand Of(LevelFacts[] band) => new(
        band[0].Number,
        band[^1].Number,
        (band.Min(l => l.Kinds), band.Max(l => l.Kinds)),
        (band.Min(l => l.Slots), band.Max(l => l.Slots)),
        (band.Min(l => l.Spare), band.Max(l => l.Spare)),
        band.Average(l => l.Optimal),
        band.Max(l => l.Optimal),
        MechanicNames.Shown.ToDictionary(t => t, t => band.Count(l => l.Mechanics.Contains(t))));
}
