/*
 * Tests the particle burst through its public face: emit, step by fixed frames, then count the
 * live flakes or draw them into a recorder and look at centre, radii and colour. Middle replaces
 * randomness where a test needs a known path, and seeded generators serve the rest. Y grows
 * upwards here, so a falling flake has a shrinking Y.
 */
using System.Numerics;
using Roost.Engine.Drawing;
using Roost.Engine.Maths;
using Roost.Engine.Particles;

namespace Roost.Engine.Tests.Particles;

public sealed class ParticleBurstTests
{
    private const float Frame = 1f / 60f;
    private static readonly Vector2 Origin = new(10, -20);

    // Every draw in the middle of its range: straight up, mid speed, life 0.575 s.
    private static float Middle() => 0.5f;

    /// <summary>
    /// With 16 slots and 10 in use, asking for 10 more fits 6 and leaves 16 alive. The third row
    /// overfills on the first call, so the second fits none.
    /// </summary>
    [Theory]
    [InlineData(16, 10, 4, 14, 4)]
    [InlineData(16, 10, 10, 16, 6)]
    [InlineData(16, 40, 1, 16, 0)]
    [InlineData(1, 0, 3, 1, 1)]
    public void Emitting_never_exceeds_the_capacity(int capacity, int first, int second, int alive, int secondFitted)
    {
        var burst = new ParticleBurst(capacity);
        var random = new Random(7);

        burst.Emit(Origin, first, random);
        var fitted = burst.Emit(Origin, second, random);

        Assert.Equal((alive, secondFitted), (burst.AliveCount, fitted));
    }

    [Fact]
    public void Flakes_age_out_after_their_life()
    {
        var burst = new ParticleBurst();
        burst.Emit(Origin, 12, Middle);

        Step(burst, 34); // 0.567 s
        Assert.Equal(12, burst.AliveCount);

        Step(burst, 1); // 0.583 s, past the 0.575 s life
        Assert.Equal(0, burst.AliveCount);
    }

    [Fact]
    public void A_burst_of_random_flakes_is_gone_by_the_longest_life_and_frees_its_slots()
    {
        var burst = new ParticleBurst(20);
        burst.Emit(Origin, 20, new GameRandom(3));

        // One frame more than the longest life needs, so float rounding can't leave a flake alive.
        Step(burst, (int)MathF.Ceiling(burst.MaxLife / Frame) + 1);

        Assert.Equal(0, burst.AliveCount);
        // Emit returns how many flakes fitted, so 20 proves that all the slots can be used again.
        Assert.Equal(20, burst.Emit(Origin, 20, new GameRandom(4)));
    }

    [Fact]
    public void A_flake_thrown_straight_up_rises_then_falls_back_down()
    {
        // A two second life outlasts the 60 frames stepped, so there is a flake to draw in each of
        // them.
        var burst = new ParticleBurst { MinLife = 2, MaxLife = 2 };
        burst.Emit(Origin, 1, Middle);
        var heights = new List<float>();

        for (var i = 0; i < 60; i++)
        {
            Step(burst, 1);
            var flake = Drawn(burst).Single();
            Assert.Equal(Origin.X, flake.Center.X, 3);
            heights.Add(flake.Center.Y);
        }

        var peak = heights.IndexOf(heights.Max());
        // The highest point may be neither the first nor the last frame, which proves both a rise
        // and a fall.
        Assert.InRange(peak, 1, 58);
        Assert.True(heights[^1] < Origin.Y, "gravity should bring the flake below where it started");
    }

    [Fact]
    public void Drag_slows_a_flake_down()
    {
        var burst = new ParticleBurst { Gravity = 0, Drag = 3, MinLife = 2, MaxLife = 2 };
        burst.Emit(Origin, 1, Middle);

        Step(burst, 20);
        var early = Drawn(burst).Single().Center.Y - Origin.Y;
        Step(burst, 20);
        // Subtracting early leaves the distance of the second 20 frames alone. At constant speed
        // the two would be equal and miss the 0.6 limit.
        var late = Drawn(burst).Single().Center.Y - Origin.Y - early;

        Assert.True(late > 0 && late < early * 0.6f, $"first third {early}, second third {late}");
    }

    [Fact]
    public void Flakes_fade_and_shrink_as_they_age()
    {
        var burst = new ParticleBurst();
        burst.Emit(Origin, 1, Middle);
        var young = Drawn(burst, Color.White).Single();

        // 30 frames are 0.5 s of the 0.575 s life, so the flake is faint but still drawn.
        Step(burst, 30);
        var old = Drawn(burst, Color.White).Single();

        Assert.Equal(255, young.Color.A);
        Assert.InRange(old.Color.A, 1, 60);
        Assert.True(old.Radii.X < young.Radii.X);
    }

    [Fact]
    public void Updating_and_drawing_do_not_allocate()
    {
        var burst = new ParticleBurst(64);
        var renderer = new NullRenderer();
        var random = new Random(1);
        // Runs each path once before measuring, so one-time allocations are not counted.
        burst.Emit(Origin, 64, random);
        burst.Update(Frame);
        burst.Draw(renderer, Color.White);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 600; i++)
        {
            // Tops the burst up over the 600 frames, so there are flakes to update and draw after
            // the first ones have aged out.
            if (i % 20 == 0)
            {
                burst.Emit(Origin, 8, random);
            }

            burst.Update(Frame);
            burst.Draw(renderer, Color.White);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static void Step(ParticleBurst burst, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            burst.Update(Frame);
        }
    }

    /// <summary>
    /// Uses a new recorder per call, so the list holds this one drawing and nothing from earlier
    /// frames.
    /// </summary>
    private static List<(Vector2 Center, Vector2 Radii, Color Color)> Drawn(ParticleBurst burst, Color? color = null)
    {
        var recorder = new EllipseRecorder();
        burst.Draw(recorder, color ?? Color.White);
        return recorder.Ellipses;
    }
}
