/*
 * Ties components, routines and a transform to one world, and takes them all down together. Adding
 * a component registers it with the world before waking it, and starting a routine runs its first
 * step at once. Destruction works from the children up and clears the world reference last.
 */
using Roost.Engine.Routines;

namespace Roost.Engine.Core;

/// <summary>A scene object: a name, a transform, components and the routines it owns.</summary>
public sealed class GameObject
{
    private readonly List<Component> _components = new(4);
    private readonly List<Routine> _routines = new(2);
    private bool _activeSelf = true;

    internal GameObject(World world, string name)
    {
        World = world;
        Name = name;
        Transform = new Transform(this);
        Sequence = world.NextSequence();
    }

    public string Name { get; set; }

    public Transform Transform { get; }

    public World? World { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Kept when another scene loads.</summary>
    public bool KeepAcrossScenes { get; set; }

    internal long Sequence { get; }

    internal List<Routine> Routines => _routines;

    public IReadOnlyList<Component> Components => _components;

    /// <summary>
    /// Only a flag: children keep their own, and ActiveInHierarchy combines them when read.
    /// </summary>
    public bool ActiveSelf
    {
        get => _activeSelf;
        set => _activeSelf = value;
    }

    /// <summary>Active itself and under active parents.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (var t = Transform; t != null; t = t.Parent)
            {
                if (!t.GameObject._activeSelf)
                {
                    return false;
                }
            }

            // Destroy detaches the transform, so the walk alone could pass for a destroyed object
            // whose flag is still on.
            return !IsDestroyed;
        }
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        if (IsDestroyed || World == null)
        {
            throw new InvalidOperationException($"'{Name}' is destroyed.");
        }

        // Attached before Awake because the component's gameObject, transform and World throw
        // until then; listed before it so GetComponent finds the component from inside Awake.
        component.Attach(this);
        _components.Add(component);
        World.Register(component);
        component.Awake();
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t)
            {
                return t;
            }
        }

        return null;
    }

    /// <summary>
    /// Depth first: a match anywhere under the first child wins over one on the second child.
    /// Inactive objects are searched too.
    /// </summary>
    public T? GetComponentInChildren<T>() where T : class
    {
        var own = GetComponent<T>();
        if (own != null)
        {
            return own;
        }

        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>();
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    public Routine StartRoutine(IEnumerator<Wait> body)
    {
        var routine = new Routine(this, body);
        _routines.Add(routine);
        World?.Routines.Track(routine);
        // Runs before the caller receives the routine. It is already listed, so a StopAllRoutines
        // call made during this step reaches it.
        routine.Step(World!.Clock);
        return routine;
    }

    public void StopRoutine(Routine routine) => routine.Stop();

    public void StopAllRoutines()
    {
        foreach (var r in _routines)
        {
            r.Stop();
        }

        _routines.Clear();
    }

    /// <summary>Destroys this object and its children at once; components get OnDestroy.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        // Each child removes itself from this list as it is destroyed. Counting down 2, 1, 0 keeps
        // the remaining indexes valid, where counting up would skip children.
        for (int i = Transform.ChildCount - 1; i >= 0; i--)
        {
            Transform.GetChild(i).GameObject.Destroy();
        }

        // Set before OnDestroy runs, so a handler that calls Destroy again returns at once and one
        // that adds a component gets an exception.
        IsDestroyed = true;
        StopAllRoutines();
        foreach (var c in _components)
        {
            try
            {
                c.OnDestroy();
            }
            finally
            {
                // In the finally block so that a component whose OnDestroy throws still loses its
                // tweens and registration.
                World?.Tweens.Kill(c);
                World?.Unregister(c);
            }
        }

        World?.Tweens.Kill(this);
        World?.Tweens.Kill(Transform);
        Transform.DetachForDestroy();
        World?.Forget(this);
        // Cleared last: the cleanup above goes through it, and components can still read World
        // during OnDestroy.
        World = null;
    }

    public override string ToString() => Name;
}
