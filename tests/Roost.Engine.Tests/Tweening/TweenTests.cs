/*
 * Checks when tweens start and land, and how they loop, stop and chain, by stepping a world and
 * reading the target. The constructor makes one object whose transform, _t, is the usual target;
 * float tweens report to a local through a callback instead. Frames.Step moves on by a number of
 * frames at 60 to the second, so 0.5 s is 30 frames, and the expected numbers rest on that. xUnit
 * builds a new instance for each test, so no tween carries over.
 */
using System.Numerics;
using Roost.Engine.Core;
using Roost.Engine.Routines;
using Roost.Engine.Tests.Core;
using Roost.Engine.Tweening;

namespace Roost.Engine.Tests.Tweening;

public sealed class TweenTests
{
    private readonly World _world = new(new MemoryLog());
    private readonly Transform _t;
    /// <summary>
    /// Starts at the same 17.3 as the float kinds, for the sake of rounding and not as a real
    /// opacity.
    /// </summary>
    private readonly Shade _shade = new() { Alpha = 17.3f };

    public TweenTests()
    {
        _t = _world.CreateObject("bird").Transform;
    }

    private TweenManager Tweens => _world.Tweens;

    /// <summary>
    /// KindsAndEases reads these from the enum, so a new member is run at once. It needs its own
    /// arm in StartKind and in the landing check, or it is treated as a float tween.
    /// </summary>
    public enum Kind
    {
        Move,
        MoveLocal,
        MoveLocalY,
        Scale,
        Rotate,
        Float,
        FloatFromGetter,
        Fade,
    }

    // Start and end values chosen so that "from + (to - from) * 1" misses the end by a rounding step.
    private Tween StartKind(Kind kind, Ease ease, float duration, Func<float> read, Action<float> write)
    {
        _t.LocalPosition = new Vector3(33.3f, 12.5f, 0f);
        _t.LocalScale = new Vector3(45f, 7.1f, 1f);
        _t.LocalRotation = 90f;
        // Only the float kinds use read and write. The last arm is FloatFromGetter, which takes
        // its start from read instead of a given number.
        return (kind switch
        {
            Kind.Move => Tweens.Move(_t, new Vector3(0.1f, 0.2f, 0f), duration),
            Kind.MoveLocal => Tweens.MoveLocal(_t, new Vector3(0.1f, 0.2f, 0f), duration),
            Kind.MoveLocalY => Tweens.MoveLocalY(_t, 0.2f, duration),
            Kind.Scale => Tweens.Scale(_t, new Vector3(0.7f, 0.9f, 1f), duration),
            Kind.Rotate => Tweens.Rotate(_t, 0.7f, duration),
            Kind.Float => Tweens.Float(null, 17.3f, 0.9f, duration, write),
            Kind.Fade => Tweens.Fade(_shade, 0.9f, duration),
            _ => Tweens.Float(null, read, 0.9f, duration, write),
        }).SetEase(ease);
    }

    public static TheoryData<Kind, Ease> KindsAndEases()
    {
        var data = new TheoryData<Kind, Ease>();
        foreach (var k in Enum.GetValues<Kind>())
        {
            data.Add(k, Ease.Linear);
            data.Add(k, Ease.OutQuad);
            // OutBack goes past the end before it settles, so its last step comes back toward the
            // end value.
            data.Add(k, Ease.OutBack);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(KindsAndEases))]
    public void A_tween_lands_exactly_on_its_end_value_on_its_last_frame(Kind kind, Ease ease)
    {
        float value = 17.3f;
        bool completed = false;
        StartKind(kind, ease, 0.9f, () => value, v => value = v).OnComplete(() => completed = true);

        // 0.9 s is 54 frames: the tween must still be running after 53 and be done on the next.
        Frames.Step(_world, 53);
        Assert.False(completed);

        Frames.Step(_world, 1);
        Assert.True(completed);
        // The comparisons have no tolerance, since landing a rounding step away is the failure
        // looked for.
        switch (kind)
        {
            case Kind.Move:
            case Kind.MoveLocal:
                Assert.Equal(new Vector3(0.1f, 0.2f, 0f), _t.LocalPosition);
                break;
            case Kind.MoveLocalY:
                // X keeps its start value because this kind may change only Y.
                Assert.Equal(new Vector3(33.3f, 0.2f, 0f), _t.LocalPosition);
                break;
            case Kind.Scale:
                Assert.Equal(new Vector3(0.7f, 0.9f, 1f), _t.LocalScale);
                break;
            case Kind.Rotate:
                Assert.Equal(0.7f, _t.LocalRotation);
                break;
            case Kind.Fade:
                Assert.Equal(0.9f, _shade.Alpha);
                break;
            default:
                Assert.Equal(0.9f, value);
                break;
        }
    }

    [Theory]
    [InlineData(0.9f, 0f)]
    [InlineData(1f, 0f)]
    [InlineData(0.5f, 1f)]
    [InlineData(0.3f, 0.9f)]
    public void A_tween_ends_on_the_same_frame_a_routine_waiting_as_long_resumes(float duration, float delay)
    {
        long landedAt = -1, resumedAt = -1;
        Tweens.Move(_t, new Vector3(100f, 0f, 0f), duration).SetDelay(delay)
            .OnComplete(() => landedAt = _world.Clock.FrameCount);
        IEnumerator<Wait> Watcher()
        {
            yield return Wait.Seconds(delay + duration);
            resumedAt = _world.Clock.FrameCount;
        }

        _t.GameObject.StartRoutine(Watcher());
        // Long enough for the slowest case, 1.5 s or 90 frames.
        Frames.Step(_world, 200);

        Assert.Equal(resumedAt, landedAt);
        // Pins the frame itself, because two callbacks that never ran would agree at -1. For 0.3 s
        // after a delay of 0.9 s it is 72.
        Assert.Equal((long)MathF.Round((delay + duration) * 60f), landedAt);
    }

    [Fact]
    public void The_start_value_is_taken_when_the_tween_starts_after_its_delay()
    {
        Tweens.Move(_t, new Vector3(100f, 0f, 0f), 0.5f).SetEase(Ease.Linear).SetDelay(0.5f);
        Frames.Step(_world, 10);
        // Frame 10 lies inside the 30-frame delay, so this position must become the start.
        _t.Position = new Vector3(50f, 20f, 0f);

        // 20 frames use up the delay and 15 are half of the tween: X goes from 50 to 75 and Y from
        // 20 down to 10.
        Frames.Step(_world, 20 + 15);

        var p = _t.Position;
        Assert.Equal(75f, p.X, 1e-3f);
        Assert.Equal(10f, p.Y, 1e-3f);
    }

    [Fact]
    public void A_delayed_tween_queued_behind_another_picks_up_from_where_the_first_ended()
    {
        Tweens.Move(_t, new Vector3(100f, 0f, 0f), 0.5f).SetEase(Ease.Linear);
        Tweens.Move(_t, new Vector3(100f, 80f, 0f), 0.5f).SetEase(Ease.Linear).SetDelay(0.5f);

        // Frame 45 is halfway through the second tween, so Y is 40. X stays at 100 only if the
        // start was taken at frame 30; taken at creation, it would be 50 here.
        Frames.Step(_world, 45);
        Assert.Equal(100f, _t.Position.X, 1e-4f);
        Assert.Equal(40f, _t.Position.Y, 1e-3f);

        Frames.Step(_world, 15);
        Assert.Equal(new Vector3(100f, 80f, 0f), _t.Position);
    }

    [Fact]
    public void A_tween_started_from_another_tweens_completion_runs_on_from_its_end()
    {
        var path = new List<Vector3>();
        Tweens.Move(_t, new Vector3(100f, 0f, 0f), 0.5f).SetEase(Ease.Linear).OnComplete(() =>
        {
            path.Add(_t.Position);
            Tweens.Scale(_t, new Vector3(2f, 2f, 1f), 0.25f).SetEase(Ease.Linear);
            Tweens.Move(_t, new Vector3(100f, 60f, 0f), 0.5f).SetEase(Ease.Linear).OnComplete(() => path.Add(_t.Position));
        });

        // Frame 30 ends the first tween, and its completion starts the next two.
        Frames.Step(_world, 30);
        // 15 frames are all of the 0.25 s scale and half of the move, which puts Y at 30 of 60.
        Frames.Step(_world, 15);
        Assert.Equal(new Vector3(2f, 2f, 1f), _t.LocalScale);
        Assert.Equal(30f, _t.Position.Y, 1e-3f);

        Frames.Step(_world, 15);
        Assert.Equal(new[] { new Vector3(100f, 0f, 0f), new Vector3(100f, 60f, 0f) }, path);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    /// <summary>
    /// Frame 40 is 10 of 30 frames into the second cycle: Restart climbs again to 10/3, while Yoyo
    /// comes down to 20/3. An even number of Yoyo cycles ends at 0 and an odd one at 10.
    /// </summary>
    public static TheoryData<int, LoopType, int, float, int, float> LoopCases => new()
    {
        // loops, type, frame to look at, value then, frames to finish, end value (a 0 -> 10 linear tween of 0.5 s)
        { 3, LoopType.Restart, 40, 10f / 3f, 90, 10f },
        { 2, LoopType.Yoyo, 40, 20f / 3f, 60, 0f },
        { 3, LoopType.Yoyo, 70, 10f / 3f, 90, 10f },
        { 1, LoopType.Yoyo, 15, 5f, 30, 10f },
        { 4, LoopType.Yoyo, 100, 20f / 3f, 120, 0f },
    };

    [Theory]
    [MemberData(nameof(LoopCases))]
    public void Finite_loops_repeat_then_end_where_their_last_cycle_heads(
        int loops, LoopType type, int lookAt, float valueThen, int finish, float end)
    {
        float value = -1f;
        bool completed = false;
        Tweens.Float(null, 0f, 10f, 0.5f, v => value = v).SetEase(Ease.Linear).SetLoops(loops, type)
            .OnComplete(() => completed = true);

        Frames.Step(_world, lookAt);
        Assert.Equal(valueThen, value, 1e-3f);

        // Stops one frame short of the end, so the single step below has to be the one that
        // completes.
        Frames.Step(_world, finish - lookAt - 1);
        Assert.False(completed);

        Frames.Step(_world, 1);
        Assert.True(completed);
        Assert.Equal(end, value);
    }

    [Theory]
    [InlineData(3, LoopType.Restart, 40, 10f)]
    [InlineData(2, LoopType.Yoyo, 40, 0f)]
    [InlineData(3, LoopType.Yoyo, 70, 10f)]
    [InlineData(4, LoopType.Yoyo, 10, 0f)]
    [InlineData(-1, LoopType.Yoyo, 40, 10f)]
    public void Completing_a_looping_tween_jumps_to_where_it_would_have_ended(int loops, LoopType type, int lookAt, float end)
    {
        float value = -1f;
        // A bare object is enough as a target: here it only lets Complete find the tween.
        var target = new object();
        Tweens.Float(target, 0f, 10f, 0.5f, v => value = v).SetEase(Ease.Linear).SetLoops(loops, type);
        Frames.Step(_world, lookAt);

        // The result follows the loop count and not the current cycle: at frame 10 of four Yoyo
        // cycles the value is rising, yet it jumps to 0. An endless tween has no last cycle and
        // goes to its end value, 10.
        Tweens.Complete(target);

        Assert.Equal(end, value);
    }

    [Theory]
    [InlineData(LoopType.Restart)]
    [InlineData(LoopType.Yoyo)]
    public void Infinite_loops_keep_going_within_their_range(LoopType type)
    {
        float min = float.MaxValue, max = float.MinValue;
        bool completed = false;
        var tween = Tweens.Float(null, 0f, 10f, 0.5f, v =>
        {
            min = Math.Min(min, v);
            max = Math.Max(max, v);
        }).SetEase(Ease.Linear).SetLoops(-1, type).OnComplete(() => completed = true);

        Frames.Step(_world, 1000);

        Assert.True(tween.IsActive);
        Assert.False(completed);
        // One frame moves the value by 10/30, so a margin of 0.5 allows for a turn that falls
        // between two frames.
        Assert.InRange(min, 0f, 0.5f);
        Assert.InRange(max, 9.5f, 10f);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 10f)]
    public void Only_real_time_tweens_run_while_the_game_is_paused(bool realTime, float expected)
    {
        float value = 0f;
        _world.Clock.TimeScale = 0f;
        Tweens.Float(null, 0f, 10f, 0.5f, v => value = v).SetUpdate(realTime);

        // 30 frames are the whole 0.5 s, so the real-time tween finishes while the other must not
        // move.
        Frames.Step(_world, 30);

        Assert.Equal(expected, value);
    }

    public enum Stop
    {
        Kill,
        KillAndComplete,
        Complete,
    }

    [Theory]
    [InlineData(Stop.Kill, false)]
    [InlineData(Stop.KillAndComplete, true)]
    [InlineData(Stop.Complete, true)]
    public void Stopping_a_targets_tweens_leaves_them_or_finishes_them(Stop how, bool finished)
    {
        var other = _world.CreateObject("other").Transform;
        int completions = 0, otherCompletions = 0;
        Tweens.Move(_t, new Vector3(100f, 0f, 0f), 1f).SetEase(Ease.Linear).OnComplete(() => completions++);
        // Still waiting out its delay when the stop comes at frame 30, so a stop has to reach
        // tweens that have not started. After a plain Kill the scale is still one.
        Tweens.Scale(_t, new Vector3(3f, 3f, 1f), 1f).SetDelay(2f).OnComplete(() => completions++);
        // A tween on another target, which must finish undisturbed.
        Tweens.Move(other, new Vector3(100f, 0f, 0f), 1f).OnComplete(() => otherCompletions++);
        Frames.Step(_world, 30);
        var midway = _t.Position;

        int stopped = how switch
        {
            Stop.Kill => Tweens.Kill(_t),
            Stop.KillAndComplete => Tweens.Kill(_t, complete: true),
            _ => Tweens.Complete(_t),
        };
        // Runs past the 180 frames the delayed scale would need, so a tween that survived the stop
        // would show.
        Frames.Step(_world, 200);

        Assert.Equal(2, stopped);
        Assert.Equal(finished ? 2 : 0, completions);
        Assert.Equal(finished ? new Vector3(100f, 0f, 0f) : midway, _t.Position);
        Assert.Equal(finished ? new Vector3(3f, 3f, 1f) : Vector3.One, _t.LocalScale);
        Assert.False(Tweens.IsTweening(_t));
        Assert.Equal(1, otherCompletions);
    }

    [Fact]
    public void CompleteAll_finishes_finite_tweens_and_their_chains_and_kills_infinite_ones()
    {
        var steps = new List<string>();
        float pulse = 0f;
        bool pulseCompleted = false;
        Tweens.Move(_t, new Vector3(10f, 0f, 0f), 1f).OnComplete(() =>
        {
            steps.Add("first");
            Tweens.Move(_t, new Vector3(10f, 20f, 0f), 1f).SetDelay(5f).OnComplete(() =>
            {
                steps.Add("second");
                Tweens.Scale(_t, new Vector3(2f, 2f, 1f), 1f).OnComplete(() => steps.Add("third"));
            });
        });
        // Has no end to jump to, so it must be removed without its completion being called.
        Tweens.Float(null, 0f, 1f, 0.5f, v => pulse = v).SetLoops(-1, LoopType.Yoyo).OnComplete(() => pulseCompleted = true);
        Frames.Step(_world, 3);

        // Completions start new tweens while this call runs, and those are finished in the same
        // call with no step between, the 5 s delay included.
        Tweens.CompleteAll();

        Assert.Equal(new[] { "first", "second", "third" }, steps);
        Assert.Equal(new Vector3(10f, 20f, 0f), _t.Position);
        Assert.Equal(new Vector3(2f, 2f, 1f), _t.LocalScale);
        Assert.False(pulseCompleted);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void A_made_tween_played_again_from_its_own_completion_is_listed_once_and_restarts()
    {
        float value = 0f;
        int ends = 0;
        // Declared first because the completion refers to the tween itself; it is assigned before
        // any callback can run.
        Tween tween = null!;
        tween = Tweens.Create(_t, null, e => value = e);
        tween.OnComplete(() =>
        {
            ends++;
            Tweens.Play(tween, 0.5f);
        });
        // Create only makes the tween; it is not listed until Play.
        Assert.Equal(0, Tweens.ActiveCount);

        Tweens.Play(tween, 0.5f);
        // Playing a tween that is already listed must not list it twice.
        Tweens.Play(tween, 0.5f);
        Assert.Equal(1, Tweens.ActiveCount);
        // Five plays of 30 frames each. The fifth completion falls on the last frame and plays the
        // tween again, which leaves five ends and one active tween.
        for (int i = 0; i < 30 * 5; i++)
        {
            _world.Step(1f / 60f);
        }

        Assert.Equal(5, ends);
        Assert.Equal(1, Tweens.ActiveCount);

        Tweens.Kill(_t);
        // A killed tween can be played again and starts from the beginning.
        Tweens.Play(tween, 0.5f);
        _world.Step(1f / 60f);
        Assert.Equal(1, Tweens.ActiveCount);
        // One frame of 30 gives about 0.033 on a linear curve and 0.066 on an out-quad one. A
        // tween that went on from near its end would fall outside the range.
        Assert.InRange(value, 0.01f, 0.1f);
    }
}
