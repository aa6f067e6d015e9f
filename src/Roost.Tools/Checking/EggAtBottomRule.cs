using Roost.Levels;
using Roost.Levels.Setup;

namespace Roost.Tools.Checking;

/// <summary>An egg at the bottom of its stand hides a bird that nothing is waiting on.</summary>
public sealed class EggAtBottomRule : ILevelRule
{
    public IEnumerable<CheckFinding> Check(LevelConfig level, LevelSetup setup, int number)
    {
        foreach (var egg in setup.Mechanics.Where(m => m.Type == ExtralPlayType.EggLock))
        {
            if (egg.Anchor is { FromBottom: 0 })
            {
                yield return CheckMessage.EggAtBottom.For(number);
            }
        }
    }
}
