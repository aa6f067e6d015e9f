/*
 * Checks when a world calls Awake, Start, Update and OnDestroy, and what happens to tweens, errors
 * and templates around them. Probes write to one shared journal, so a single list comparison
 * covers both which calls ran and their order. Some tests clear the journal after a first frame to
 * leave the start-up calls out.
 */
using System.Numerics;
using Roost.Engine.Core;

namespace Roost.Engine.Tests.Core;

public sealed class WorldLifecycleTests
{
    private readonly MemoryLog _log = new();
    private readonly List<string> _journal = new();
    private readonly World _world;

    public WorldLifecycleTests()
    {
        // Created here because a field initializer can't refer to another instance field, and the
        // tests need to read the same log the world writes to.
        _world = new World(_log);
    }

    private Probe AddProbe(string name, Transform? parent = null) =>
        _world.CreateObject(name, parent).AddComponent(new Probe(_journal, name));

    [Fact]
    public void Start_runs_once_before_the_first_update()
    {
        AddProbe("a");

        Frames.Step(_world, 3);

        Assert.Equal(new[] { "a.Awake", "a.Start", "a.Update", "a.Update", "a.Update" }, _journal);
    }

    [Fact]
    public void A_component_added_during_an_update_starts_and_updates_from_the_next_frame()
    {
        var adder = AddProbe("adder");
        adder.OnUpdate = () =>
        {
            // One frame runs before the journal is cleared, so this fires in the first of the two
            // recorded frames.
            if (_world.Clock.FrameCount == 2)
            {
                _world.CreateObject("late").AddComponent(new Probe(_journal, "late"));
            }
        };
        Frames.Step(_world, 1);
        _journal.Clear();

        Frames.Step(_world, 2);

        // "late" wakes in the frame that adds it but isn't updated there. In the next frame its
        // Start comes ahead of the updates, even that of the older "adder".
        Assert.Equal(
            new[] { "adder.Update", "late.Awake", "late.Start", "adder.Update", "late.Update" },
            _journal);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Components_of_inactive_objects_neither_start_nor_update_until_reactivated(bool parentInactive)
    {
        var parent = _world.CreateObject("parent");
        var probe = AddProbe("p", parent.Transform);
        // Switching off the parent must have the same effect as switching off the object itself.
        var switched = parentInactive ? parent : probe.gameObject;
        switched.ActiveSelf = false;

        Frames.Step(_world, 3);
        // Awake doesn't wait for the object to be active; Start is held back until reactivation
        // and then runs just once.
        Assert.Equal(new[] { "p.Awake" }, _journal);

        switched.ActiveSelf = true;
        Frames.Step(_world, 2);
        Assert.Equal(new[] { "p.Awake", "p.Start", "p.Update", "p.Update" }, _journal);

        switched.ActiveSelf = false;
        Frames.Step(_world, 2);
        Assert.Equal(2, probe.Updates);
    }

    [Fact]
    public void Destroy_runs_OnDestroy_on_the_whole_subtree_and_stops_its_updates()
    {
        var root = AddProbe("root");
        var child = AddProbe("child", root.transform);
        var grandchild = AddProbe("grandchild", child.transform);
        var bystander = AddProbe("bystander");
        Frames.Step(_world, 1);
        _journal.Clear();

        root.gameObject.Destroy();
        Frames.Step(_world, 2);

        // Children are torn down before their parents, so a component's OnDestroy runs while its
        // ancestors have not had theirs yet.
        Assert.Equal(
            new[] { "grandchild.OnDestroy", "child.OnDestroy", "root.OnDestroy", "bystander.Update", "bystander.Update" },
            _journal);
        Assert.True(grandchild.IsDestroyed);
        Assert.True(child.IsDestroyed);
        Assert.False(bystander.IsDestroyed);
        Assert.Equal(1, _world.ObjectCount);
    }

    [Fact]
    public void Destroy_kills_the_tweens_that_drive_the_objects_transform()
    {
        var go = _world.CreateObject("bird");
        var other = _world.CreateObject("other");
        bool completed = false;
        _world.Tweens.Move(go.Transform, new Vector3(100f, 0f, 0f), 1f).OnComplete(() => completed = true);
        _world.Tweens.Move(other.Transform, new Vector3(100f, 0f, 0f), 1f);
        // Ten frames are a sixth of the one-second tween, so the bird is stopped midway. The 120
        // frames after the destroy would be ample to finish it, as the other object shows by
        // reaching 100.
        Frames.Step(_world, 10);
        var frozen = go.Transform.Position;

        go.Destroy();
        Frames.Step(_world, 120);

        // Killing a tween doesn't count as completing it, so the callback stays silent.
        Assert.False(completed);
        Assert.Equal(frozen, go.Transform.Position);
        Assert.False(_world.Tweens.IsTweening(go.Transform));
        Assert.Equal(new Vector3(100f, 0f, 0f), other.Transform.Position);
    }

    [Fact]
    public void A_component_that_throws_is_logged_and_the_rest_keep_running()
    {
        // The faulty probe is added first, so an exception that escaped it would keep the healthy
        // one from updating in that frame.
        var faulty = AddProbe("faulty");
        faulty.OnUpdate = () => throw new InvalidOperationException("boom");
        var healthy = AddProbe("healthy");

        Frames.Step(_world, 3);

        Assert.Equal(3, healthy.Updates);
        // One error per frame shows that the component is not switched off after its first
        // failure.
        Assert.Equal(3, _log.Errors.Count);
        Assert.All(_log.Errors, e => Assert.Contains("boom", e));
    }

    [Fact]
    public void A_template_builds_a_fresh_object_with_its_components_each_time()
    {
        // The callback runs again for each Instantiate, receiving the new object to fill, so
        // components and children aren't shared between results.
        var template = new Template("perch", go =>
        {
            go.AddComponent(new Probe(_journal, "perch"));
            _world.CreateObject("leg", go.Transform);
        });
        var parent = _world.CreateObject("stand");

        var first = template.Instantiate(_world, parent.Transform);
        var second = template.Instantiate(_world);

        Assert.NotSame(first, second);
        Assert.NotSame(first.GetComponent<Probe>(), second.GetComponent<Probe>());
        Assert.Same(parent.Transform, first.Transform.Parent);
        Assert.Null(second.Transform.Parent);
        Assert.Equal("leg", Assert.Single(second.Transform.Children).GameObject.Name);
    }
}
