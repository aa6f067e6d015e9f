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
    private Vector3 _localPosition;
    private Vector3 _localScale = Vector3.One;
    private float _localRotation;

    // World values are read far more often than locals change: keep them until a local
    // of this object or of an ancestor changes. A dirty object's whole subtree is dirty.
    private bool _dirty = true;
    private Vector3 _worldPosition;
    private Vector3 _worldScale;
    private float _worldRotation;
    private float _worldCos;
    private float _worldSin;

    internal Transform(GameObject owner)
    {
        GameObject = owner;
    }

    public GameObject GameObject { get; }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            MarkDirty();
        }
    }

    public float LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = value;
            MarkDirty();
        }
    }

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
        MarkDirty(force: true);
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
        get
        {
            Refresh();
            return _worldPosition;
        }

        set => LocalPosition = _parent == null ? value : _parent.InverseTransformPoint(value);
    }

    public Vector3 LossyScale
    {
        get
        {
            Refresh();
            return _worldScale;
        }
    }

    public float Rotation
    {
        get
        {
            Refresh();
            return _worldRotation;
        }
    }

    public Vector3 TransformPoint(Vector3 local)
    {
        Refresh();
        var scaled = local * _worldScale;
        var rotated = new Vector3(scaled.X * _worldCos - scaled.Y * _worldSin, scaled.X * _worldSin + scaled.Y * _worldCos, scaled.Z);
        return _worldPosition + rotated;
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Refresh();
        var d = world - _worldPosition;
        var unrotated = new Vector3(d.X * _worldCos + d.Y * _worldSin, -d.X * _worldSin + d.Y * _worldCos, d.Z);
        var ls = _worldScale;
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
        MarkDirty(force: true);
    }

    private void MarkDirty(bool force = false)
    {
        // Already dirty means the subtree is too, so a busy object costs one test per change.
        if (_dirty && !force)
        {
            return;
        }

        _dirty = true;
        foreach (var child in _children)
        {
            child.MarkDirty();
        }
    }

    private void Refresh()
    {
        if (!_dirty)
        {
            return;
        }

        if (_parent == null)
        {
            _worldPosition = _localPosition;
            _worldScale = _localScale;
            _worldRotation = _localRotation;
        }
        else
        {
            _worldPosition = _parent.TransformPoint(_localPosition);
            _worldScale = _parent._worldScale * _localScale;
            _worldRotation = _parent._worldRotation + _localRotation;
        }

        float r = _worldRotation * (MathF.PI / 180f);
        _worldCos = MathF.Cos(r);
        _worldSin = MathF.Sin(r);
        _dirty = false;
    }
}
