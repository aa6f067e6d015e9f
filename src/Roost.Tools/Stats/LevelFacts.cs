using Roost.Levels;
using Roost.Game.Gameplay;
using Roost.Tools.Levels;

namespace Roost.Tools.Stats;

/// <summary>What a designer reads off one level: its size, its mechanics and its shortest solution.</summary>
public sealed record LevelFacts(int Number, int Kinds, int Slots, int Spare, int Optimal, IReadOnlySet<ExtralPlayType> Mechanics)
{
    public static LevelFacts Of(int number, LevelConfig level, int optimal) => new(
        number,
        level.standConfig.SelectMany(s => s.idBirds).Distinct().Count(),
        level.standConfig.Count > 0 ? level.standConfig.Max(LevelConverter.Capacity) : 0,
        level.standConfig.Count(s => s.idBirds.Count == 0),
        optimal,
        level.extralsConfig.Select(e => e.type).ToHashSet());
}
