/*
 * Checks the order in which a world draws its components, by having each DrawRecorder add its
 * object's name to one shared list. Drawing works here without a prior step.
 */
using Roost.Engine.Core;
using Roost.Engine.Drawing;

namespace Roost.Engine.Tests.Core;

public sealed class WorldDrawOrderTests
{
    private readonly List<string> _drawn = new();
    private readonly World _world = new(new MemoryLog());

    private GameObject AddDrawable(string name, int layer, Transform? parent = null)
    {
        var go = _world.CreateObject(name, parent);
        go.AddComponent(new DrawRecorder(_drawn, layer));
        return go;
    }

    [Fact]
    public void Drawing_goes_by_layer_then_by_scene_tree_order()
    {
        var back = AddDrawable("back", 0);
        AddDrawable("back.child", 5, back.Transform);
        AddDrawable("back.child2", 0, back.Transform);
        AddDrawable("ui", 5);
        AddDrawable("sky", -1);
        AddDrawable("front", 0);

        _world.Draw(new NullRenderer());

        // Tree order is back, back.child, back.child2, ui, sky, front. Layers are sorted first, so
        // back.child leaves its parent for layer 5, where it still precedes ui.
        Assert.Equal(new[] { "sky", "back", "back.child2", "front", "back.child", "ui" }, _drawn);
    }

    [Fact]
    public void Reparenting_moves_an_object_to_the_end_of_its_new_parents_children_and_inactive_ones_are_skipped()
    {
        var a = AddDrawable("a", 0);
        var b = AddDrawable("b", 0);
        var c = AddDrawable("c", 0);
        var hidden = AddDrawable("hidden", 0, c.Transform);
        hidden.ActiveSelf = false;

        a.Transform.SetParent(c.Transform);
        _world.Draw(new NullRenderer());

        // "a" was created first but now comes after "c" as its last child; "hidden" sits between
        // them and is left out.
        Assert.Equal(new[] { "b", "c", "a" }, _drawn);
    }
}
