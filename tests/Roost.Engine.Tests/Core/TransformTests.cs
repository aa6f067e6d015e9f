/*
 * Checks how local position, scale and rotation combine into world values, and how those survive
 * reparenting, inversion and later changes. Make builds the hierarchies in a world that is never
 * stepped, so results come straight from the transform getters and setters. Near compares vectors
 * by distance, since rotations leave small rounding errors.
 */
using System.Numerics;
using Roost.Engine.Core;

namespace Roost.Engine.Tests.Core;

public sealed class TransformTests
{
    private const float Eps = 1e-3f;

    private readonly World _world = new(new MemoryLog());

    private Transform Make(string name, Vector3 position, Vector3 scale, float rotation, Transform? parent = null)
    {
        // The object is attached to its parent first, so the values set next are local to that
        // parent.
        var t = _world.CreateObject(name, parent).Transform;
        t.LocalPosition = position;
        t.LocalScale = scale;
        t.LocalRotation = rotation;
        return t;
    }

    private static void Near(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < Eps, $"expected {expected}, got {actual}");
    }

    /// <summary>
    /// A child point is scaled, then rotated counterclockwise in degrees, then moved by the parent
    /// position. In the second row (10, 5) scales to (-20, 15), a quarter turn makes it (-15, -20),
    /// and adding (100, 50) gives (85, 30).
    /// </summary>
    [Theory]
    // parent position, parent scale, parent rotation, child local position -> child world position
    [InlineData(0f, 0f, -1f, 1f, 0f, 10f, 5f, -10f, 5f)]        // mirrored only
    [InlineData(100f, 50f, -2f, 3f, 90f, 10f, 5f, 85f, 30f)]    // mirrored, stretched and a quarter turn
    [InlineData(5f, -5f, 2f, 2f, 180f, 1f, 2f, 3f, -9f)]        // scaled and half turned
    [InlineData(-20f, 10f, -0.5f, 0.5f, -90f, 8f, 0f, -20f, 14f)] // mirrored, shrunk, turned clockwise
    public void A_child_is_placed_through_its_parents_scale_rotation_and_mirror(
        float px, float py, float sx, float sy, float rot, float lx, float ly, float wx, float wy)
    {
        var parent = Make("parent", new Vector3(px, py, 0f), new Vector3(sx, sy, 1f), rot);
        var child = Make("child", new Vector3(lx, ly, 0f), Vector3.One, 0f, parent);

        Near(new Vector3(wx, wy, 0f), child.Position);
    }

    [Fact]
    public void A_grandchild_of_a_mirrored_root_lands_on_the_mirrored_side()
    {
        var root = Make("root", new Vector3(10f, 0f, 0f), new Vector3(-1f, 1f, 1f), 0f);
        var child = Make("child", new Vector3(5f, 0f, 0f), new Vector3(2f, 2f, 1f), 0f, root);
        // In root space the grandchild is at (5 + 2, 0 + 2) = (7, 2). The root's mirror and offset
        // turn that into (10 - 7, 2) = (3, 2).
        var grandchild = Make("grandchild", new Vector3(1f, 1f, 0f), Vector3.One, 0f, child);

        Near(new Vector3(5f, 0f, 0f), child.Position);
        Near(new Vector3(3f, 2f, 0f), grandchild.Position);
        Near(new Vector3(-2f, 2f, 1f), grandchild.LossyScale);
    }

    /// <summary>
    /// True moves an unparented object under a mirrored, stretched and turned parent; false takes
    /// it out from under another one to the top level.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Reparenting_while_keeping_the_world_pose_leaves_the_object_where_it_was(bool intoParent)
    {
        var parent = Make("parent", new Vector3(100f, 50f, 0f), new Vector3(-2f, 3f, 1f), 90f);
        var other = Make("other", new Vector3(-7f, 4f, 0f), new Vector3(0.5f, 0.5f, 1f), 30f);
        var moving = Make("moving", new Vector3(30f, 40f, 0f), new Vector3(2f, 2f, 1f), 10f, intoParent ? null : other);
        // The world values are read before the move because the getters go through the current
        // parent afterwards.
        var worldPosition = moving.Position;
        var worldScale = moving.LossyScale;
        var worldRotation = moving.Rotation;

        moving.SetParent(intoParent ? parent : null, keepWorld: true);

        Near(worldPosition, moving.Position);
        Near(worldScale, moving.LossyScale);
        Assert.Equal(worldRotation, moving.Rotation, Eps);
    }

    [Fact]
    public void Reparenting_without_keeping_the_world_pose_keeps_the_local_values()
    {
        var parent = Make("parent", new Vector3(100f, 50f, 0f), new Vector3(2f, 2f, 1f), 0f);
        var moving = Make("moving", new Vector3(3f, 4f, 0f), Vector3.One, 0f);

        // The unchanged local (3, 4) is now read through the parent: (3 * 2 + 100, 4 * 2 + 50) =
        // (106, 58).
        moving.SetParent(parent, keepWorld: false);

        Assert.Equal(new Vector3(3f, 4f, 0f), moving.LocalPosition);
        Near(new Vector3(106f, 58f, 0f), moving.Position);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(12.5f, -3f)]
    [InlineData(-250f, 480f)]
    public void InverseTransformPoint_undoes_TransformPoint_through_a_nested_mirrored_hierarchy(float x, float y)
    {
        var root = Make("root", new Vector3(40f, -30f, 0f), new Vector3(-1.5f, 0.75f, 1f), 35f);
        var node = Make("node", new Vector3(12f, 7f, 0f), new Vector3(2f, 2f, 1f), -80f, root);
        var point = new Vector3(x, y, 0f);

        // Both orders are checked, so neither direction can be off while the other hides it. The
        // zero point exercises the offsets without any help from the point itself.
        Near(point, node.InverseTransformPoint(node.TransformPoint(point)));
        Near(point, node.TransformPoint(node.InverseTransformPoint(point)));
    }

    [Fact]
    public void Setting_the_world_position_under_a_transformed_parent_puts_the_object_there()
    {
        var parent = Make("parent", new Vector3(100f, 50f, 0f), new Vector3(-2f, 3f, 1f), 90f);
        var child = Make("child", Vector3.Zero, Vector3.One, 0f, parent);

        // The setter has to go back through the parent: subtracting its position gives (-140,
        // -25), undoing the quarter turn gives (-25, 140), and dividing by (-2, 3) leaves a local
        // position of about (12.5, 46.67).
        child.Position = new Vector3(-40f, 25f, 0f);

        Near(new Vector3(-40f, 25f, 0f), child.Position);
    }

    [Theory]
    [InlineData(0)] // itself
    [InlineData(1)] // its child
    [InlineData(2)] // its grandchild
    public void Parenting_an_object_under_itself_or_its_descendants_throws_and_changes_nothing(int depth)
    {
        var root = Make("root", Vector3.Zero, Vector3.One, 0f);
        var child = Make("child", Vector3.Zero, Vector3.One, 0f, root);
        var grandchild = Make("grandchild", Vector3.Zero, Vector3.One, 0f, child);
        var target = new[] { root, child, grandchild }[depth];

        Assert.Throws<InvalidOperationException>(() => root.SetParent(target));

        // The refusal must come before any link is touched. Parent and child links are checked in
        // both directions, because a half-done move would leave a cycle or a lost child.
        Assert.Null(root.Parent);
        Assert.Same(root, child.Parent);
        Assert.Equal(new[] { child }, root.Children);
        Assert.Same(child, grandchild.Parent);
    }

    [Fact]
    public void A_cached_world_place_follows_every_change_up_the_chain()
    {
        var root = Make("root", new Vector3(10f, 0f, 0f), Vector3.One, 0f);
        var mid = Make("mid", new Vector3(0f, 5f, 0f), Vector3.One, 0f, root);
        var leaf = Make("leaf", new Vector3(1f, 0f, 0f), Vector3.One, 0f, mid);
        // Reading the leaf between changes matters: it fills any cached value, so the next
        // assertion fails if a change further up doesn't invalidate it.
        Near(new Vector3(11f, 5f, 0f), leaf.Position);

        // The leaf is at (1, 5) in root space; a quarter turn makes that (-5, 1), and the root's X
        // of 10 gives (5, 1).
        root.LocalRotation = 90f;
        Near(new Vector3(5f, 1f, 0f), leaf.Position);
        root.LocalScale = new Vector3(2f, 2f, 1f);
        Near(new Vector3(0f, 2f, 0f), leaf.Position);
        mid.LocalPosition = Vector3.Zero;
        Near(new Vector3(10f, 2f, 0f), leaf.Position);

        var other = Make("other", new Vector3(-3f, 0f, 0f), Vector3.One, 0f);
        // The chain now starts at "other", so the old root's scale and turn must drop out: -3 + 0
        // + 1 = -2.
        mid.SetParent(other, keepWorld: false);
        Near(new Vector3(-2f, 0f, 0f), leaf.Position);
        other.LocalPosition = new Vector3(0f, 7f, 0f);
        Near(new Vector3(1f, 7f, 0f), leaf.Position);
        Near(new Vector3(1f, 7f, 0f), other.TransformPoint(new Vector3(1f, 0f, 0f)));
    }
}
