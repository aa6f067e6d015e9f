/*
 * Checks when a scene manager swaps scenes, which objects outlive the swap and how loads are
 * counted. The constructor registers two builder callbacks, "menu" with one object and "level"
 * with a parent and a child, and the tests load them by name and step the world. The built objects
 * carry a Probe that writes to the shared journal, so a test reads lifecycle events from the
 * journal and the live objects from Names. xUnit makes a new instance for each test, so neither
 * world nor journal carries over.
 */
using Roost.Engine.Core;
using Roost.Engine.Tests.Core;

namespace Roost.Engine.Tests.Scenes;

public sealed class SceneManagerTests
{
    private readonly List<string> _journal = new();
    private readonly World _world = new(new MemoryLog());

    public SceneManagerTests()
    {
        _world.Scenes.Register("menu", w => w.CreateObject("menu.root").AddComponent(new Probe(_journal, "menu.root")));
        _world.Scenes.Register("level", w =>
        {
            var root = w.CreateObject("level.root");
            root.AddComponent(new Probe(_journal, "level.root"));
            w.CreateObject("level.child", root.Transform).AddComponent(new Probe(_journal, "level.child"));
        });
    }

    /// <summary>
    /// Only objects with a Probe show up here, and the tests compare the order as well as the
    /// names.
    /// </summary>
    private static List<string> Names(World world) =>
        world.FindAll<Probe>().Select(p => p.gameObject.Name).ToList();

    [Fact]
    public void A_load_asked_for_during_a_frame_happens_when_the_frame_ends()
    {
        _world.Scenes.LoadImmediately("level");
        // Created before later because the check on later only tells something if the request has
        // been made by the time it looks.
        var requester = _world.CreateObject("requester").AddComponent(new Probe(_journal, "requester"));
        var later = _world.CreateObject("later").AddComponent(new Probe(_journal, "later"));
        string? sceneSeenByLater = null;
        requester.OnUpdate = () => _world.Scenes.LoadScene("menu");
        later.OnUpdate = () => sceneSeenByLater = _world.Scenes.ActiveScene;

        _world.Step(Frames.Dt);

        Assert.Equal("level", sceneSeenByLater);
        // One update shows that later still had its turn in the frame of the request.
        Assert.Equal(1, later.Updates);
        Assert.Equal("menu", _world.Scenes.ActiveScene);
        Assert.Equal(new[] { "menu.root" }, Names(_world));
    }

    [Fact]
    public void Loading_destroys_every_object_not_kept_and_keeps_the_rest()
    {
        _world.Scenes.LoadImmediately("level");
        var kept = _world.CreateObject("kept");
        kept.KeepAcrossScenes = true;
        kept.AddComponent(new Probe(_journal, "kept"));
        // The child does not set the flag itself; it has to survive through its parent.
        _world.CreateObject("kept.child", kept.Transform).AddComponent(new Probe(_journal, "kept.child"));
        // Drops what setup wrote, so the journal holds only what the next load causes.
        _journal.Clear();

        _world.Scenes.LoadScene("menu");
        _world.Step(Frames.Dt);

        Assert.Contains("level.root.OnDestroy", _journal);
        Assert.Contains("level.child.OnDestroy", _journal);
        Assert.DoesNotContain("kept.OnDestroy", _journal);
        Assert.DoesNotContain("kept.child.OnDestroy", _journal);
        Assert.Equal(new[] { "kept", "kept.child", "menu.root" }, Names(_world));
        // Counts objects without a Probe too, so nothing else may be left over.
        Assert.Equal(3, _world.ObjectCount);
    }

    [Fact]
    public void Every_load_counts_including_a_reload_of_the_same_scene()
    {
        _world.Scenes.LoadImmediately("level");
        Assert.Equal(1, _world.Scenes.LoadCount);

        _world.Scenes.LoadScene("level");
        // LoadScene only queues the load, so the count moves after the step.
        Assert.Equal(1, _world.Scenes.LoadCount);
        _world.Step(Frames.Dt);
        Assert.Equal(2, _world.Scenes.LoadCount);

        _world.Scenes.LoadScene("menu");
        _world.Step(Frames.Dt);
        // A second step shows the request was used up: replaying it would make the count 4.
        _world.Step(Frames.Dt);
        Assert.Equal(3, _world.Scenes.LoadCount);
        Assert.Equal(new[] { "menu.root" }, Names(_world));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_unknown_scene_name_throws_and_leaves_the_current_scene_alone(bool immediately)
    {
        _world.Scenes.LoadImmediately("level");

        Assert.Throws<ArgumentException>(() =>
        {
            if (immediately)
            {
                _world.Scenes.LoadImmediately("levle");
            }
            else
            {
                _world.Scenes.LoadScene("levle");
            }
        });
        // Gives a wrongly queued request the chance to run, so that the checks below would notice
        // it.
        _world.Step(Frames.Dt);

        Assert.Equal("level", _world.Scenes.ActiveScene);
        Assert.Equal(1, _world.Scenes.LoadCount);
        Assert.Equal(new[] { "level.root", "level.child" }, Names(_world));
    }
}
