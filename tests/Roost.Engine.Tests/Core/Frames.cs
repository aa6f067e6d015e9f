using Roost.Engine.Core;

namespace Roost.Engine.Tests.Core;

/// <summary>Steps a world at exactly 60 frames per second.</summary>
internal static class Frames
{
    public const float Dt = 1f / 60f;

    public static void Step(World world, int count)
    {
        for (int i = 0; i < count; i++)
        {
            world.Step(Dt);
        }
    }

    /// <summary>Steps until <paramref name="done"/> holds; the number of frames it took, or -1.</summary>
    public static int StepUntil(World world, Func<bool> done, int max = 1000)
    {
        for (int i = 1; i <= max; i++)
        {
            world.Step(Dt);
            if (done())
            {
                return i;
            }
        }

        return -1;
    }
}
