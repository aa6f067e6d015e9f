/*
 * Pins down the frame on which each kind of wait resumes: seconds, real seconds, next frame and
 * until. The routines note the clock's frame count when they resume, and the tests compare it with
 * the count expected at 60 frames to the second. All of it runs on stepped time, so real time
 * plays no part.
 */
using Roost.Engine.Core;
using Roost.Engine.Routines;
using Roost.Engine.Tests.Core;

namespace Roost.Engine.Tests.Routines;

public sealed class RoutineTimingTests
{
    private readonly World _world = new(new MemoryLog());
    private readonly GameObject _owner;

    public RoutineTimingTests()
    {
        _owner = _world.CreateObject("owner");
    }

    private long Frame => _world.Clock.FrameCount;

    /// <summary>
    /// The frame count is the seconds times 60, so 0.9 s gives 54. Adding up 1/60 in floats need
    /// not land exactly on 0.9, yet the wait may end neither a frame early nor a frame late.
    /// </summary>
    [Theory]
    [InlineData(0.9f, 54)]
    [InlineData(1f / 60f, 1)]
    [InlineData(0.3f, 18)]
    [InlineData(0.5f, 30)]
    [InlineData(1f, 60)]
    [InlineData(2f, 120)]
    public void Seconds_resume_after_exactly_the_matching_number_of_frames(float seconds, int frames)
    {
        long resumedAt = -1;
        IEnumerator<Wait> Body()
        {
            yield return Wait.Seconds(seconds);
            resumedAt = Frame;
        }

        _owner.StartRoutine(Body());
        // Stops one frame short to show that the routine is still waiting; the next single step
        // must resume it.
        Frames.Step(_world, frames - 1);
        Assert.Equal(-1, resumedAt);

        Frames.Step(_world, 1);
        Assert.Equal(frames, resumedAt);
    }

    [Fact]
    public void Waits_in_a_row_do_not_drift()
    {
        var resumes = new List<long>();
        IEnumerator<Wait> Body()
        {
            for (int i = 0; i < 5; i++)
            {
                yield return Wait.Seconds(0.9f);
                resumes.Add(Frame);
            }
        }

        _owner.StartRoutine(Body());
        Frames.Step(_world, 300);

        // Multiples of 54: a frame lost or gained per wait would add up over the five.
        Assert.Equal(new long[] { 54, 108, 162, 216, 270 }, resumes);
    }

    /// <summary>
    /// Half speed doubles 60 frames to 120 and double speed halves them to 30. At scale 0 the wait
    /// never ends, and StepUntil gives -1 after its 300 frames. Real seconds take 60 at any scale.
    /// </summary>
    [Theory]
    [InlineData(1f, false, 60)]
    [InlineData(0.5f, false, 120)]
    [InlineData(2f, false, 30)]
    [InlineData(0f, false, -1)]
    [InlineData(0.5f, true, 60)]
    [InlineData(0f, true, 60)]
    [InlineData(3f, true, 60)]
    public void Seconds_follow_the_time_scale_and_real_seconds_ignore_it(float timeScale, bool real, int frames)
    {
        bool resumed = false;
        IEnumerator<Wait> Body()
        {
            yield return real ? Wait.RealSeconds(1f) : Wait.Seconds(1f);
            resumed = true;
        }

        _world.Clock.TimeScale = timeScale;
        _owner.StartRoutine(Body());

        Assert.Equal(frames, Frames.StepUntil(_world, () => resumed, max: 300));
    }

    [Fact]
    public void Until_is_tested_once_per_frame_and_resumes_on_the_first_frame_it_holds()
    {
        int tests = 0;
        long resumedAt = -1;
        IEnumerator<Wait> Body()
        {
            // The counter goes up with each test of the condition: none at the start, then one per
            // frame, so it first holds on frame 5.
            yield return Wait.Until(() => ++tests >= 5);
            resumedAt = Frame;
            // Keeps the routine alive through the remaining frames, so a condition still being
            // tested would push the count past 5.
            yield return Wait.Seconds(10f);
        }

        _owner.StartRoutine(Body());
        Assert.Equal(0, tests);

        Frames.Step(_world, 8);

        Assert.Equal(5, tests);
        Assert.Equal(5, resumedAt);
    }

    [Fact]
    public void NextFrame_resumes_on_each_following_frame()
    {
        var resumes = new List<long>();
        IEnumerator<Wait> Body()
        {
            resumes.Add(Frame);
            for (int i = 0; i < 3; i++)
            {
                yield return Wait.NextFrame;
                resumes.Add(Frame);
            }
        }

        Frames.Step(_world, 2);
        _owner.StartRoutine(Body());
        Frames.Step(_world, 5);

        // The body starts at frame 2 and records it at once, then resumes on 3, 4 and 5. The last
        // two of the five steps add nothing because the routine has ended.
        Assert.Equal(new long[] { 2, 3, 4, 5 }, resumes);
    }

    public enum Starter
    {
        ComponentUpdate,
        AnotherRoutine,
    }

    /// <summary>
    /// Either starter must give the same delay. The "until" rows expect 1 although the condition
    /// holds from the outset, because it is first tested in the frame after the start.
    /// </summary>
    public static TheoryData<Starter, string, int> StartedMidFrame => new()
    {
        { Starter.ComponentUpdate, "next", 1 },
        { Starter.AnotherRoutine, "next", 1 },
        { Starter.ComponentUpdate, "seconds", 54 },
        { Starter.AnotherRoutine, "seconds", 54 },
        { Starter.ComponentUpdate, "until", 1 },
        { Starter.AnotherRoutine, "until", 1 },
    };

    [Theory]
    [MemberData(nameof(StartedMidFrame))]
    public void A_routine_started_during_a_frame_runs_at_once_and_counts_its_wait_from_the_next_frame(
        Starter starter, string wait, int frames)
    {
        const long startFrame = 3;
        long ranAt = -1, resumedAt = -1;
        IEnumerator<Wait> Inner()
        {
            ranAt = Frame;
            yield return wait switch
            {
                "next" => Wait.NextFrame,
                "seconds" => Wait.Seconds(0.9f),
                _ => Wait.Until(() => true),
            };
            resumedAt = Frame;
        }

        IEnumerator<Wait> Outer()
        {
            // Holds back until frame 3, so Inner is started while the world is stepping its
            // routines. The new one must not be resumed again in that same pass.
            while (Frame < startFrame)
            {
                yield return Wait.NextFrame;
            }

            _owner.StartRoutine(Inner());
        }

        if (starter == Starter.ComponentUpdate)
        {
            var probe = _owner.AddComponent(new Probe(new List<string>(), "starter"));
            probe.OnUpdate = () =>
            {
                // The frame count is 3 during one update alone, so Inner is started once.
                if (Frame == startFrame)
                {
                    probe.StartRoutine(Inner());
                }
            };
        }
        else
        {
            _owner.StartRoutine(Outer());
        }

        // The latest resume expected is frame 3 + 54 = 57, well inside 100.
        Frames.Step(_world, 100);

        Assert.Equal(startFrame, ranAt);
        Assert.Equal(startFrame + frames, resumedAt);
    }
}
