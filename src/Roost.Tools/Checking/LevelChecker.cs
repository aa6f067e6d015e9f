using Roost.Levels;
using Roost.Game.Gameplay;

namespace Roost.Tools.Checking;

/// <summary>
/// The designers' level checker: the checks it makes while reading the files, then the checks
/// it makes on the placed mechanics, worked out here from the files instead of a running board.
/// </summary>
public sealed class LevelChecker
{
    private readonly IReadOnlyList<ILevelRule> _fileRules = [new BirdCountRule(), new EggAtBottomRule(), new HammerInEggRule()];

    private readonly IReadOnlyDictionary<ExtralPlayType, IMechanicRule> _mechanicRules =
        new IMechanicRule[] { new SleepBirdRule(), new EggLockRule(), new LockBirdRule(), new LockStandRule() }
            .ToDictionary(r => r.Type);

    /// <summary>Every problem of one level.</summary>
    public IReadOnlyList<string> Check(LevelConfig level, int number) =>
        [.. _fileRules.SelectMany(r => r.Check(level, number)), .. CheckMechanics(level, number)];

    /// <summary>
    /// Every problem of a set, in the order the designers' tool writes them: each file check over
    /// all levels in turn, then the mechanics of each level.
    /// </summary>
    public IEnumerable<string> Check(IReadOnlyList<(int Number, LevelConfig Level)> levels)
    {
        foreach (var rule in _fileRules)
        {
            foreach (var (number, level) in levels)
            {
                foreach (var line in rule.Check(level, number))
                {
                    yield return line;
                }
            }
        }

        foreach (var (number, level) in levels)
        {
            foreach (var line in CheckMechanics(level, number))
            {
                yield return line;
            }
        }
    }

    private IEnumerable<string> CheckMechanics(LevelConfig level, int number)
    {
        if (level.extralsConfig.Count == 0)
        {
            return [];
        }

        var board = new SetupBoard(level);
        return Enumerable.Range(0, level.extralsConfig.Count)
            .Where(j => _mechanicRules.ContainsKey(level.extralsConfig[j].type))
            .SelectMany(j => _mechanicRules[level.extralsConfig[j].type].Check(board, j, number))
            .ToList();
    }
}
