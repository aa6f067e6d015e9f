/*
 * Pins how LevelPaths.For builds a resource name: the flag picks the LevelsTest or Levels folder,
 * and the number follows without padding or file extension.
 */
using Roost.Levels;
using Roost.Game.Gameplay;

namespace Roost.Game.Tests.Gameplay.LevelData;

public sealed class LevelPathsTests
{
    [Theory]
    [InlineData(1, true, "LevelsTest/Level_1")]
    [InlineData(1, false, "Levels/Level_1")]
    [InlineData(20, true, "LevelsTest/Level_20")]
    [InlineData(1700, false, "Levels/Level_1700")]
    public void Level_number_becomes_a_resource_name(int level, bool useTestSet, string expected)
    {
        Assert.Equal(expected, LevelPaths.For(level, useTestSet));
    }
}
