using Roost.Levels;
using Roost.Levels.Setup;

namespace Roost.Tools.Checking;

/// <summary>A check the checker runs on a level file as it reads it.</summary>
public interface ILevelRule
{
    IEnumerable<CheckFinding> Check(LevelConfig level, LevelSetup setup, int number);
}
