/*
 * Compares the two reader modes on 3000 random levels, many of them faulty. Strict's message, or
 * null when it accepts the level, must equal Lenient's first problem. The seed is fixed, so a
 * failing round comes back on the next run, but adding or reordering random draws changes the
 * levels that follow.
 */
using Roost.Levels.Setup;

namespace Roost.Levels.Tests;

public class ReaderFuzzTests
{
    private static readonly float[] OddValues = [float.NaN, float.PositiveInfinity, -1, 1e9f, 2.5f, -0.5f];

    [Fact]
    public void On_any_level_the_lenient_reader_goes_on_and_finds_a_fault_exactly_when_the_strict_one_refuses()
    {
        var random = new Random(1234);
        for (int round = 0; round < 3000; round++)
        {
            var level = RandomLevel(random);

            var lenient = LevelSetupReader.Lenient(level, [4, 5, 6]);
            string? refused = null;
            try
            {
                // Only an `ArgumentException` counts as a refusal; another exception from either
                // reader fails the test.
                LevelSetupReader.Strict(level, [4, 5, 6]);
            }
            catch (ArgumentException e)
            {
                refused = e.Message;
            }

            Assert.Equal(refused, lenient.Problems.FirstOrDefault());
            // This holds because the generator leaves out no stand, entry or position. A missing
            // entry can be reported while the plans that remain are all usable.
            Assert.Equal(refused is null, lenient.Mechanics.All(m => m.IsUsable));
        }
    }

    private static LevelConfig RandomLevel(Random random)
    {
        var level = new LevelConfig();
        for (int s = random.Next(1, 5); s > 0; s--)
        {
            var birds = Enumerable.Range(0, random.Next(0, 5)).Select(_ => random.Next(0, 5)).ToList();
            level.standConfig.Add(new StandConfig { idBirds = birds, standData = new StandData { type = (TypeStand)random.Next(0, 4) } });
        }

        for (int m = random.Next(0, 4); m > 0; m--)
        {
            // `ToArray` draws the values once, here; a lazy query would draw them later, or again
            // on each reading.
            var values = Enumerable.Range(0, random.Next(0, 5))
                .Select(_ => random.Next(8) == 0 ? OddValues[random.Next(OddValues.Length)] : random.Next(0, 5))
                .ToArray();
            level.extralsConfig.Add(new ExtralPlayData
            {
                type = (ExtralPlayType)random.Next(0, 7),
                positionData = new ExtralPositionData
                {
                    posType = (ExtralPlayPosition)random.Next(0, 2),
                    indexStand = random.Next(-1, 5),
                    indexBird = random.Next(-1, 5),
                },
                extralValues = random.Next(10) == 0 ? null : values,
            });
        }

        return level;
    }
}
