using Roost.Levels;
using Roost.Levels.Setup;
using Roost.Tools.Levels;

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
    public IReadOnlyList<CheckFinding> Check(LevelConfig level, int number)
    {
        var setup = Read(level);
        return [.. _fileRules.SelectMany(r => r.Check(level, setup, number)), .. CheckMechanics(setup, number)];
    }

    /// <summary>
    /// Every problem of a set, in the order the designers' tool writes them: each file check over
    /// all levels in turn, then the mechanics of each level.
    /// </summary>
    public IEnumerable<CheckFinding> Check(IReadOnlyList<(int Number, LevelConfig Level)> levels)
    {
        var read = levels.Select(l => (l.Number, l.Level, Setup: Read(l.Level))).ToList();
        foreach (var rule in _fileRules)
        {
            foreach (var (number, level, setup) in read)
            {
                foreach (var line in rule.Check(level, setup, number))
                {
                    yield return line;
                }
            }
        }

        foreach (var (number, _, setup) in read)
        {
            foreach (var line in CheckMechanics(setup, number))
            {
                yield return line;
            }
        }
    }

    /// <summary>The mechanic checks on a board as the live game placed it, read back from the running game.</summary>
    public IReadOnlyList<CheckFinding> CheckPlaced(BoardSetup position, int number) =>
        CheckMechanics(LevelSetupReader.Lenient(position), number);

    // The checker reports layouts, not broken files: it reads what it can and checks that.
    private static LevelSetup Read(LevelConfig level) => LevelSetupReader.Lenient(level, LevelConverter.Capacities);

    private List<CheckFinding> CheckMechanics(LevelSetup setup, int number) =>
        setup.Mechanics
            .Where(m => _mechanicRules.ContainsKey(m.Type))
            .SelectMany(m => _mechanicRules[m.Type].Check(setup, m, number))
            .ToList();
}
