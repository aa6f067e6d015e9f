/*
 * Guards the frame loop against managed allocations, which would add up to garbage collections
 * during play. BuildFlock fills a world with birds, and AllocatedOver steps and draws it while
 * comparing the thread's allocation counter before and after. Each test runs a warm-up pass first
 * and asserts zero only on the second pass.
 */
using System.Numerics;
using Roost.Engine.Core;
using Roost.Engine.Drawing;
using Roost.Engine.Routines;
using Roost.Engine.Tweening;

namespace Roost.Engine.Tests.Core;

public sealed class WorldAllocationTests
{
    private const int ObjectCount = 50;

    private static World BuildFlock(out List<BusyBird> birds)
    {
        var world = new World(new MemoryLog(), seed: 1);
        birds = new List<BusyBird>();
        var stand = world.CreateObject("stand");
        for (int i = 0; i < ObjectCount; i++)
        {
            // Even birds hang under the stand and odd ones at the top level, spread over three
            // layers, so both nesting and layer sorting are exercised.
            var go = world.CreateObject("bird" + i, i % 2 == 0 ? stand.Transform : null);
            go.Transform.LocalPosition = new Vector3(i * 10f - 250f, 0f, 0f);
            birds.Add(go.AddComponent(new BusyBird(i % 3)));
        }

        return world;
    }

    private static long AllocatedOver(World world, int frames, Action? beforeStep = null)
    {
        var renderer = new NullRenderer();
        // The renderer is created before this reading so it isn't counted. Only allocations on the
        // calling thread are measured.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            beforeStep?.Invoke();
            world.Step(Frames.Dt);
            world.Draw(renderer);
        }

        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    [Fact]
    public void A_steady_frame_of_updates_and_drawing_allocates_nothing()
    {
        var world = BuildFlock(out _);
        AllocatedOver(world, 100);

        Assert.Equal(0, AllocatedOver(world, 100));
    }

    [Fact]
    public void A_steady_frame_with_running_routines_looping_tweens_and_taps_allocates_nothing()
    {
        var world = BuildFlock(out var birds);
        int resumes = 0;
        IEnumerator<Wait> Idle()
        {
            while (true)
            {
                yield return Wait.NextFrame;
                yield return Wait.Seconds(0.05f);
                yield return Wait.RealSeconds(0.05f);
                resumes++;
            }
        }

        foreach (var bird in birds)
        {
            bird.StartRoutine(Idle());
            world.Tweens.Scale(bird.transform, new Vector3(1.1f, 0.9f, 1f), 0.4f).SetLoops(-1, LoopType.Yoyo);
        }

        var tapAt = birds[4].transform.Position2;
        void Tap() => world.Input.AddTap(tapAt);
        // One-time costs such as growing lists fall into this discarded pass.
        AllocatedOver(world, 100, Tap);
        int resumedBefore = resumes;
        // Summed over the flock because birds stand 10 apart with a hit radius of 12, so a
        // neighbour on a higher layer can take the tap.
        int tapsBefore = birds.Sum(b => b.Taps);

        long allocated = AllocatedOver(world, 100, Tap);

        // These two checks show that the measured frames really resumed routines and delivered
        // taps; otherwise zero bytes would prove nothing.
        Assert.True(resumes > resumedBefore);
        Assert.True(birds.Sum(b => b.Taps) > tapsBefore);
        Assert.Equal(0, allocated);
    }
}
