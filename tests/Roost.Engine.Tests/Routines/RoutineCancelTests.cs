/*
 * Checks how routines end early: by being stopped, by their owner or its parent being destroyed,
 * or by throwing. Endless counter routines make this visible, since their tick counts show which
 * ones still run and their cleanup counts show which were disposed. The expected numbers rest on
 * one rule: a routine runs up to its first wait inside StartRoutine, then once per stepped frame.
 */
using Roost.Engine.Core;
using Roost.Engine.Routines;
using Roost.Engine.Tests.Core;

namespace Roost.Engine.Tests.Routines;

public sealed class RoutineCancelTests
{
    private readonly MemoryLog _log = new();
    private readonly World _world;

    public RoutineCancelTests()
    {
        _world = new World(_log);
    }

    /// <summary>
    /// The loop has no exit of its own, so cleanup runs when the enumerator is disposed while
    /// waiting, or when tick throws.
    /// </summary>
    private static IEnumerator<Wait> Counter(Action tick, Action? cleanup = null)
    {
        try
        {
            while (true)
            {
                tick();
                yield return Wait.NextFrame;
            }
        }
        finally
        {
            cleanup?.Invoke();
        }
    }

    public enum Cancel
    {
        DestroyOwner,
        DestroyParent,
        StopAllRoutines,
        StopRoutine,
        ComponentStopAllRoutines,
    }

    [Theory]
    [InlineData(Cancel.DestroyOwner)]
    [InlineData(Cancel.DestroyParent)]
    [InlineData(Cancel.StopAllRoutines)]
    [InlineData(Cancel.StopRoutine)]
    [InlineData(Cancel.ComponentStopAllRoutines)]
    public void Cancelling_stops_the_owners_routines_and_only_those(Cancel how)
    {
        var parent = _world.CreateObject("parent");
        // The owner hangs under parent, so destroying parent must reach the owner's routines as
        // well.
        var owner = _world.CreateObject("owner", parent.Transform);
        var probe = owner.AddComponent(new Probe(new List<string>(), "probe"));
        var bystander = _world.CreateObject("bystander");
        int ticks = 0, otherTicks = 0, cleanups = 0;
        var routine = owner.StartRoutine(Counter(() => ticks++, () => cleanups++));
        owner.StartRoutine(Counter(() => ticks++, () => cleanups++));
        bystander.StartRoutine(Counter(() => otherTicks++));
        Frames.Step(_world, 3);
        int ticksBefore = ticks;

        switch (how)
        {
            case Cancel.DestroyOwner: owner.Destroy(); break;
            case Cancel.DestroyParent: parent.Destroy(); break;
            case Cancel.StopAllRoutines: owner.StopAllRoutines(); break;
            case Cancel.StopRoutine: owner.StopRoutine(routine); break;
            // The probe started neither routine, yet its call must stop both, because they belong
            // to its object.
            case Cancel.ComponentStopAllRoutines: probe.StopAllRoutines(); break;
        }

        Frames.Step(_world, 5);

        // StopRoutine ends one of the two, so the survivor adds 5 ticks and the world keeps 2
        // routines, counting the bystander's. The other ways end both, adding no ticks and leaving
        // 1. The bystander has 1 tick from its start plus 3 and 5 from the frames, which makes 9.
        int stopped = how == Cancel.StopRoutine ? 1 : 2;
        Assert.True(routine.IsDone);
        Assert.Equal(ticksBefore + (2 - stopped) * 5, ticks);
        Assert.Equal(stopped, cleanups);
        Assert.Equal(9, otherTicks);
        Assert.Equal(1 + (2 - stopped), _world.Routines.Count);
    }

    [Fact]
    public void A_routine_whose_owner_is_destroyed_in_an_update_does_not_run_that_frame()
    {
        var owner = _world.CreateObject("owner");
        var killer = _world.CreateObject("killer").AddComponent(new Probe(new List<string>(), "killer"));
        int ticks = 0;
        owner.StartRoutine(Counter(() => ticks++));
        Frames.Step(_world, 2);
        killer.OnUpdate = owner.Destroy;

        Frames.Step(_world, 2);

        // One tick at the start and two from the first two frames. The owner is destroyed in the
        // third frame's component update, before routines get their turn, so no fourth tick comes.
        Assert.Equal(3, ticks);
    }

    /// <summary>
    /// The places where a routine's code can throw: inside the StartRoutine call itself, on
    /// resuming after a wait, and while the world tests an Until condition.
    /// </summary>
    public enum Fault
    {
        BeforeFirstWait,
        AfterAWait,
        InUntilCondition,
    }

    [Theory]
    [InlineData(Fault.BeforeFirstWait)]
    [InlineData(Fault.AfterAWait)]
    [InlineData(Fault.InUntilCondition)]
    public void A_failing_routine_is_logged_and_the_other_routines_and_the_frame_carry_on(Fault fault)
    {
        var owner = _world.CreateObject("faulty");
        var healthy = _world.CreateObject("healthy");
        var probe = healthy.AddComponent(new Probe(new List<string>(), "probe"));
        int healthyTicks = 0;
        bool tweenDone = false;
        IEnumerator<Wait> Faulty()
        {
            if (fault == Fault.BeforeFirstWait)
            {
                throw new InvalidOperationException("boom");
            }

            yield return fault == Fault.InUntilCondition
                ? Wait.Until(() => throw new InvalidOperationException("boom"))
                : Wait.Seconds(0.1f);
            throw new InvalidOperationException("boom");
        }

        owner.StartRoutine(Faulty());
        healthy.StartRoutine(Counter(() => healthyTicks++));
        // 0.2 s is 12 frames, so the tween must finish within the 20 stepped, although the routine
        // fails on the way.
        _world.Tweens.Delay(null, 0.2f).OnComplete(() => tweenDone = true);
        _world.Input.AddTap(default);

        Frames.Step(_world, 20);

        // A single entry also shows that the failed routine is not resumed and logged again in
        // later frames.
        var error = Assert.Single(_log.Errors);
        Assert.Contains("boom", error);
        Assert.Contains("faulty", error);
        // The healthy routine ticks once at its start and once per frame, 21 in all, while the
        // probe has just its 20 frame updates.
        Assert.Equal(21, healthyTicks);
        Assert.Equal(20, probe.Updates);
        Assert.True(tweenDone);
        Assert.Equal(1, _world.Routines.Count);
    }
}
