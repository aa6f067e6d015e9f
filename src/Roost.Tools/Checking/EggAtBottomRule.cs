using Roost.Levels;
using Roost.Game.Gameplay;

namespace Roost.Tools.Checking;

/// <summary>An egg at the bottom of its stand hides a bird that nothing is waiting on.</summary>
public sealed class EggAtBottomRule : ILevelRule
{
    public IEnumerable<string> Check(LevelConfig level, int number)
    {
        foreach (var extral in level.extralsConfig.Where(e => e.type == ExtralPlayType.EggLock))
        {
            var s = extral.positionData.indexStand;
            if (s < 0 || s >= level.standConfig.Count || level.standConfig[s].idBirds.Count == 0)
            {
                continue;
            }

            if (extral.positionData.indexBird == level.standConfig[s].idBirds.Count - 1)
            {
                yield return CheckMessage.EggAtBottom.For(number);
            }
        }
    }
}
