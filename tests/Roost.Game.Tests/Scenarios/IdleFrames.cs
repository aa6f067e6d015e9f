using Roost.Engine.Drawing;
using Roost.Engine.Timing;

namespace Roost.Game.Tests.Scenarios;

/// <summary>Measures what ten idle seconds of a board allocate, stepped and drawn, after ten seconds to warm its caches.</summary>
public static class IdleFrames
{
    public static long AllocatedBytes(TestBoard board)
    {
        var renderer = new NullRenderer();
        var world = board.Host.World;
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

        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
