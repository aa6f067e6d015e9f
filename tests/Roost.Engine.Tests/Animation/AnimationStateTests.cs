/*
 * Pins down when AnimationState fires Complete and End, and which entry is current on a track
 * afterwards. Tests set or queue entries, attach handlers, then move time on with Update or
 * TestRig.Frames. The expected numbers rest on the rig's "swing" lasting 0.3 s (18 frames) and
 * "once" 0.5 s (30 frames), so changing those lengths breaks the counts. "zero" and names absent
 * from the data cover animations without any length.
 */
using Roost.Engine.Animation;

namespace Roost.Engine.Tests.Animation;

public sealed class AnimationStateTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no test sees another's rig.
    /// </summary>
    private readonly SkeletonData _data = TestRig.Build();

    private AnimationState NewState() => new(_data);

    [Theory]
    [InlineData(TestRig.Frame, 17, 0)]
    [InlineData(TestRig.Frame, 18, 1)]
    [InlineData(TestRig.Frame, 54, 3)]
    [InlineData(TestRig.Frame, 600, 33)]
    [InlineData(0.1f, 2, 0)]
    [InlineData(0.1f, 3, 1)] // three 0.1f frames add up to a hair under 0.3f
    public void A_loop_completes_once_per_cycle(float dt, int frames, int expected)
    {
        var state = NewState();
        var entry = state.SetAnimation(0, "swing", loop: true);
        var fired = 0;
        entry.Complete += _ => fired++;

        for (var i = 0; i < frames; i++)
        {
            state.Update(dt);
        }

        // 17 frames fall one short of a cycle and 18 reach it; 600 frames are 10 s, or 33 whole
        // cycles. Looping keeps the same entry rather than making a new one.
        Assert.Equal(expected, fired);
        Assert.Same(entry, state.GetCurrent(0));
    }

    /// <summary>
    /// One Update may span many cycles: 1 s holds three of 0.3 s with 0.1 s over, and 100 s holds
    /// 333. A one-shot still reports once, however far the time overshoots.
    /// </summary>
    [Theory]
    [InlineData("swing", true, 1.0f, 3)]
    [InlineData("swing", true, 100f, 333)]
    [InlineData("once", false, 10f, 1)]
    public void A_long_frame_reports_every_cycle_it_skipped(string name, bool loop, float dt, int expected)
    {
        var state = NewState();
        var entry = state.SetAnimation(0, name, loop);
        var fired = 0;
        entry.Complete += _ => fired++;

        state.Update(dt);

        Assert.Equal(expected, fired);
    }

    [Fact]
    public void A_one_shot_completes_once_and_holds_its_last_pose()
    {
        var state = NewState();
        var skeleton = new Skeleton(_data);
        var entry = state.SetAnimation(0, "once", loop: false);
        var fired = 0;
        entry.Complete += _ => fired++;

        TestRig.Frames(state, 30);
        // The first 30 frames reach the end; these 120 more would expose a second Complete.
        TestRig.Frames(state, 120);
        state.Apply(skeleton);

        Assert.Equal(1, fired);
        // Complete and ended are separate states: a finished one-shot stays on its track and goes
        // on posing the skeleton until something replaces or clears it.
        Assert.True(entry.IsComplete);
        Assert.False(entry.IsEnded);
        // The time is held at exactly the animation's length, although 150 frames have passed.
        Assert.Equal(TestRig.OnceLength, entry.AnimationTime);
        Assert.Equal(0.5f, skeleton.FindBone("arm")!.ScaleY);
    }

    [Theory]
    [InlineData("not-in-the-data", false, TestRig.Frame)]
    [InlineData("not-in-the-data", false, 0f)]
    [InlineData("zero", false, TestRig.Frame)]
    [InlineData("zero", false, 0f)]
    public void A_missing_or_zero_length_one_shot_completes_on_the_next_update(string name, bool loop, float dt)
    {
        // The handler is attached after SetAnimation returns, so completion has to wait for
        // Update; firing inside SetAnimation would be missed. The rows with a dt of 0 show that no
        // time need pass.
        var state = NewState();
        var entry = state.SetAnimation(0, name, loop);
        var fired = 0;
        entry.Complete += e => { Assert.Same(entry, e); fired++; };

        state.Update(dt);
        Assert.Equal(1, fired);

        TestRig.Frames(state, 10);
        Assert.Equal(1, fired);
        // A missing animation still gives an entry carrying the requested name.
        Assert.Equal(name, entry.Animation.Name);
    }

    [Theory]
    [InlineData("not-in-the-data")]
    [InlineData("zero")]
    public void A_missing_or_zero_length_loop_completes_every_update(string name)
    {
        var state = NewState();
        var fired = 0;
        state.SetAnimation(0, name, loop: true).Complete += _ => fired++;

        // With no length to divide by, a loop reports one cycle an update, whatever the time step.
        TestRig.Frames(state, 5);

        Assert.Equal(5, fired);
    }

    [Fact]
    public void An_entry_replaced_before_finishing_ends_without_completing()
    {
        var state = NewState();
        var first = state.SetAnimation(0, "once", loop: false);
        var completed = 0;
        var ended = 0;
        first.Complete += _ => completed++;
        first.End += _ => ended++;
        // Ten of the 30 frames "once" needs, so the replacement below comes before it can
        // complete.
        TestRig.Frames(state, 10);

        var second = state.SetAnimation(0, "once", loop: false);
        var secondCompleted = 0;
        second.Complete += _ => secondCompleted++;
        TestRig.Frames(state, 60);

        // Replacing fires End alone: code that waits for Complete is not called for an interrupted
        // animation.
        Assert.Equal((0, 1), (completed, ended));
        Assert.True(first.IsEnded);
        Assert.Equal(1, secondCompleted);
    }

    [Fact]
    public void Cleared_tracks_end_their_entries_and_fire_nothing_more()
    {
        var state = NewState();
        var low = state.SetAnimation(0, "swing", loop: true);
        // Track 1 is left empty, so clearing must cope with a gap.
        var high = state.SetAnimation(2, "once", loop: false);
        var events = new List<string>();
        low.Complete += _ => events.Add("low complete");
        low.End += _ => events.Add("low end");
        high.Complete += _ => events.Add("high complete");
        high.End += _ => events.Add("high end");
        TestRig.Frames(state, 5);

        state.ClearTracks();
        TestRig.Frames(state, 120);

        // Five frames finish neither animation, so only the ends appear, lowest track first. The
        // 120 frames after clearing would complete both if they still ran.
        Assert.Equal(["low end", "high end"], events);
        Assert.Null(state.GetCurrent(0));
        Assert.Null(state.GetCurrent(2));
    }

    [Fact]
    public void A_handler_that_plays_the_next_animation_stops_the_old_entry_at_once()
    {
        // The landing pattern: when "once" completes, loop "swing" from the start.
        var state = NewState();
        var landing = state.SetAnimation(0, "once", loop: false);
        var landingCompleted = 0;
        TrackEntry? idle = null;
        landing.Complete += _ =>
        {
            landingCompleted++;
            idle = state.SetAnimation(0, "swing", loop: true);
        };

        // Far past the 0.5 s of "once", so the handler runs in the middle of an update with time
        // left over.
        state.Update(5f);

        Assert.Equal(1, landingCompleted);
        Assert.True(landing.IsEnded);
        Assert.Same(idle, state.GetCurrent(0));
        // An entry set from a handler starts at zero and gets none of the leftover 4.5 s, unlike a
        // queued entry, which inherits the excess.
        Assert.Equal(0f, idle!.TrackTime);

        TestRig.Frames(state, 18);
        Assert.Equal(1, idle.CompletedCycles);
    }

    [Fact]
    public void A_handler_that_clears_the_track_stops_the_remaining_cycles_of_a_long_frame()
    {
        var state = NewState();
        var entry = state.SetAnimation(0, "swing", loop: true);
        var fired = 0;
        entry.Complete += _ =>
        {
            fired++;
            state.ClearTrack(0);
        };

        // Long enough for about ten cycles; the first handler call clears the track, and the rest
        // must not be reported.
        state.Update(3f);

        Assert.Equal(1, fired);
        Assert.Null(state.GetCurrent(0));
    }

    [Fact]
    public void A_queued_entry_takes_over_when_the_one_shot_completes_and_keeps_the_extra_time()
    {
        var state = NewState();
        var events = new List<string>();
        var once = state.SetAnimation(0, "once", loop: false);
        var swing = state.AddAnimation(0, "swing", loop: true);
        once.Complete += _ => events.Add("once complete");
        once.End += _ => events.Add("once end");
        swing.Complete += _ => events.Add("swing complete");

        state.Update(0.4f);
        Assert.Same(once, state.GetCurrent(0));

        // The total of 0.6 s passes the end of "once" by 0.1 s, and that excess becomes the track
        // time of "swing". The old entry completes before it ends.
        state.Update(0.2f);
        Assert.Equal(["once complete", "once end"], events);
        Assert.Same(swing, state.GetCurrent(0));
        Assert.Equal(0.1f, swing.TrackTime, 4);

        // Only with the carried 0.1 s does this 0.2 s fill a cycle of "swing"; without it nothing
        // would fire.
        state.Update(0.2f);
        Assert.Equal(["once complete", "once end", "swing complete"], events);
    }

    [Fact]
    public void A_queued_entry_after_a_loop_starts_at_the_end_of_the_current_cycle()
    {
        var state = NewState();
        var swing = state.SetAnimation(0, "swing", loop: true);
        TestRig.Frames(state, 30); // one cycle done, halfway through the second
        var once = state.AddAnimation(0, "once", loop: false);

        // 30 frames are one cycle of 18 and 12 of the next. Five more make 35, still inside the
        // second cycle; the 36th frame closes it and lets the queued entry in.
        TestRig.Frames(state, 5);
        Assert.Same(swing, state.GetCurrent(0));

        TestRig.Frames(state, 1);
        Assert.Same(once, state.GetCurrent(0));
        Assert.Equal(2, swing.CompletedCycles);
    }

    [Fact]
    public void A_queued_entry_after_a_finished_one_shot_starts_fresh_on_the_next_update()
    {
        var state = NewState();
        state.SetAnimation(0, "once", loop: false);
        // Runs 4.5 s past the end before anything is queued. That old excess must not reach the
        // next entry, which would otherwise complete at once.
        state.Update(5f);
        var next = state.AddAnimation(0, "once", loop: false);

        state.Update(TestRig.Frame);

        Assert.Same(next, state.GetCurrent(0));
        Assert.Equal(TestRig.Frame, next.TrackTime, 5);
        Assert.Equal(0, next.CompletedCycles);
    }

    [Fact]
    public void Queued_zero_length_entries_all_complete_in_one_update()
    {
        var state = NewState();
        var first = state.SetAnimation(0, "zero", loop: false);
        var second = state.AddAnimation(0, "missing", loop: false);
        var third = state.AddAnimation(0, "swing", loop: true);

        // A single update has to walk through both entries without length and arrive at "swing",
        // not spend one frame on each.
        state.Update(TestRig.Frame);

        Assert.Equal((1, 1), (first.CompletedCycles, second.CompletedCycles));
        Assert.Same(third, state.GetCurrent(0));
    }

    [Fact]
    public void Updating_and_applying_does_not_allocate()
    {
        var state = NewState();
        var skeleton = new Skeleton(_data);
        var counter = new CompletionCounter();
        state.SetAnimation(0, "swing", loop: true).Complete += counter.Count;
        state.SetAnimation(1, "once", loop: false).Complete += counter.Count;
        state.SetAnimation(2, "missing", loop: true).Complete += counter.Count;
        // One round before measuring keeps first-use allocations out of the figure.
        state.Update(TestRig.Frame);
        state.Apply(skeleton);

        // The count covers this thread alone, so tests running in parallel do not disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1000; i++)
        {
            state.Update(TestRig.Frame);
            state.Apply(skeleton);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The missing loop alone fires 1001 times, warm-up included, which proves that handlers
        // ran while allocations were measured.
        Assert.True(counter.Total > 1000);
    }

    /// <summary>
    /// Gives the allocation test a handler that only raises a number, so the handler itself adds no
    /// bytes to the measurement.
    /// </summary>
    private sealed class CompletionCounter
    {
        public int Total { get; private set; }

        public void Count(TrackEntry entry) => Total++;
    }
}
