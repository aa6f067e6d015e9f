using Roost.Levels;
using Roost.Game.Gameplay;

namespace Roost.Tools.Checking;

/// <summary>A hammer whose kind is locked inside an egg can never be earned.</summary>
public sealed class HammerInEggRule : ILevelRule
{
    public IEnumerable<string> Check(LevelConfig level, int number)
    {
        var eggs = level.extralsConfig.Where(e => e.type == ExtralPlayType.EggLock).ToList();
        var hammerKinds = eggs
            .Where(e => e.extralValues is { Length: > 0 })
            .Select(e => (int)e.extralValues![0])
            .ToList();
        var eggKinds = eggs.Select(e => HiddenKind(level, e)).OfType<int>().ToList();
        foreach (var hammer in hammerKinds)
        {
            foreach (var egg in eggKinds)
            {
                if (hammer == egg)
                {
                    yield return CheckMessage.HammerKindInEgg.For(number);
                }
            }
        }
    }

    private static int? HiddenKind(LevelConfig level, ExtralPlayData egg)
    {
        var p = egg.positionData;
        if (p.indexStand < 0 || p.indexStand >= level.standConfig.Count)
        {
            return null;
        }

        var birds = level.standConfig[p.indexStand].idBirds;
        var at = birds.Count - 1 - p.indexBird;
        return at >= 0 && at < birds.Count ? birds[at] : null;
    }
}
