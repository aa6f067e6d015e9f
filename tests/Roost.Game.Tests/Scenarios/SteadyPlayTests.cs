using Roost.Engine.Drawing;
using Roost.Engine.Timing;

namespace Roost.Game.Tests.Scenarios;

/// <summary>Steady play makes no garbage: a frame of an idle board allocates nothing.</summary>
public sealed class SteadyPlayTests
{
    [Fact]
    public void Idle_frames_of_a_full_board_allocate_nothing()
    {
        using var board = TestBoard.Start(LevelJson.Plain(6, [0, 1, 2, 3, 4, 5], [5, 4, 3, 2, 1, 0], [1, 0, 3, 2, 5, 4], [], [2, 3, 0, 1, 4, 5], [4, 5, 0, 1, 2, 3], [3, 2, 5, 4, 1, 0], []));
        var renderer = new NullRenderer();
        var world = board.Host.World;

        // Warm up: idle chirps, blinks and the first draw build their caches.
        for (int i = 0; i < 600; i++)
        {
            world.Step(GameClock.FixedStep);
            world.Draw(renderer);
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 600; i++)
        {
            world.Step(GameClock.FixedStep);
            world.Draw(renderer);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
