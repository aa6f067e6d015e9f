using System.Numerics;

namespace Roost.Engine.Core;

/// <summary>
/// Position, scale and rotation of a scene object relative to its parent.
/// Units are design units (origin at the board centre, y up); rotation is degrees about z.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> _children = new();
    private Transform? _parent;

    internal Transform(GameObject owner)
    {
        GameObject = owner;
    }

    public GameObject GameObject { get; }

    public Vector3 LocalPosition { get; set; }

    public Vector3 LocalScale { get; set; } = Vector3.One;

    public float LocalRotation { get; set; }

    public Transform? Parent => _parent;

    public IReadOnlyList<Transform> Children => _children;

    public int ChildCount => _children.Count;

    public Transform GetChild(int index) => _children[index];

    /// <summary>Changes the parent; with <paramref name="keepWorld"/> the object stays where it is on screen.</summary>
    public void SetParent(Transform? parent, bool keepWorld = true)
    {
        if (parent == _parent)
        {
            return;
        }

        for (var p = parent; p != null; p = p._parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException($"'{GameObject.Name}' cannot be parented under its own child.");
            }
        }

        var world = Position;
        var worldScale = LossyScale;
        var worldRotation = Rotation;
        _parent?._children.Remove(this);
        _parent = parent;
        parent?._children.Add(this);
        GameObject.World?.Reparented(GameObject, parent == null);
        if (keepWorld)
        {
            Position = world;
            var ps = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
            LocalRotation = worldRotation - (parent?.Rotation ?? 0f);
        }

    }

    /// <summary>World position.</summary>
    public Vector3 Position
    {
        get => _parent == null ? LocalPosition : _parent.TransformPoint(LocalPosition);
        set => LocalPosition = _parent == null ? value : _parent.InverseTransformPoint(value);
    }

    public Vector3 LossyScale => _parent == null ? LocalScale : _parent.LossyScale * LocalScale;

    public float Rotation => _parent == null ? LocalRotation : _parent.Rotation + LocalRotation;

    public Vector3 TransformPoint(Vector3 local)
    {
        var scaled = local * LossyScale;
        var r = Rotation * (MathF.PI / 180f);
        float c = MathF.Cos(r), s = MathF.Sin(r);
        var rotated = new Vector3(scaled.X * c - scaled.Y * s, scaled.X * s + scaled.Y * c, scaled.Z);
        return Position + rotated;
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var d = world - Position;
        var r = -Rotation * (MathF.PI / 180f);
        float c = MathF.Cos(r), s = MathF.Sin(r);
        var unrotated = new Vector3(d.X * c - d.Y * s, d.X * s + d.Y * c, d.Z);
        var ls = LossyScale;
        return new Vector3(Div(unrotated.X, ls.X), Div(unrotated.Y, ls.Y), Div(unrotated.Z, ls.Z));
    }

    /// <summary>Position in the screen plane.</summary>
    public Vector2 Position2 => new(Position.X, Position.Y);

    /// <summary>Index among the parent's children (draw order among siblings).</summary>
    public int SiblingIndex => _parent?._children.IndexOf(this) ?? 0;

    private static float Div(float a, float b) => b == 0f ? 0f : a / b;

    internal void DetachForDestroy()
    {
        _parent?._children.Remove(this);
        _parent = null;
    }
}
