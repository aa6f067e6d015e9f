/*
 * Compares the eggs of a level across each other, so a hammer kind needed by one egg and hidden in
 * another is found too.
 */
using Roost.Levels;
using Roost.Levels.Setup;

namespace Roost.Tools.Checking;

/// <summary>A hammer whose kind is locked inside an egg can never be earned.</summary>
public sealed class HammerInEggRule : ILevelRule
{
    public IEnumerable<CheckFinding> Check(LevelConfig level, LevelSetup setup, int number)
    {
        var eggs = setup.Mechanics.Where(m => m.Type == ExtralPlayType.EggLock).ToList();
        // Negative release kinds are left out, so they can't match a hidden kind.
        var hammerKinds = eggs.Where(e => e.ReleaseKind >= 0).Select(e => e.ReleaseKind).ToList();
        var eggKinds = eggs.Where(e => e.Anchor is not null).Select(e => e.HiddenKind).ToList();
        foreach (var hammer in hammerKinds)
        {
            // Duplicates stay in both lists: hammer kinds 3, 3 against egg kinds 3, 5 give two
            // findings.
            foreach (var egg in eggKinds)
            {
                if (hammer == egg)
                {
                    yield return CheckMessage.HammerKindInEgg.For(number);
                }
            }
        }
    }
}
