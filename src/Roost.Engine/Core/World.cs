/*
 * Holds the tree of root objects and a flat list of components, and drives both through a frame in
 * a fixed order. Step rebuilds the draw and pointer lists from the tree, hands taps to the topmost
 * targets, starts and updates components, then runs routines, tweens and pending scene work.
 * Unregister leaves a null slot that CompactComponents closes at the end of Step, so indices hold
 * while the component loops run. Step, Draw and HitTest share the same two order lists and refill
 * them in place.
 */
using System.Numerics;
using Roost.Engine.Drawing;
using Roost.Engine.Input;
using Roost.Engine.Maths;
using Roost.Engine.Routines;
using Roost.Engine.Scenes;
using Roost.Engine.Timing;
using Roost.Engine.Tweening;

namespace Roost.Engine.Core;

/// <summary>
/// Everything one running game owns: its objects, clock, routines, tweens, input,
/// scenes and random numbers. <see cref="Step"/> runs one frame; <see cref="Draw"/> paints it.
/// </summary>
public sealed class World
{
    /// <summary>
    /// Objects without a parent; their order here is the starting point for draw and pointer order.
    /// </summary>
    private readonly List<GameObject> _roots = new(64);
    /// <summary>
    /// In registration order. Unregistered components leave nulls behind until CompactComponents
    /// runs, so loops over this list must allow for null.
    /// </summary>
    private readonly List<Component> _components = new(256);
    private readonly List<IDrawable> _drawOrder = new(256);
    private readonly List<IPointerTarget> _pointerOrder = new(64);
    private long _sequence;
    /// <summary>
    /// Number of non-null slots in _components; when it differs from the list's Count there are
    /// gaps to close.
    /// </summary>
    private int _liveComponents;

    public World(ILog? log = null, int? seed = null)
    {
        Log = log ?? new StderrLog();
        Random = new GameRandom(seed);
        Scenes = new SceneManager(this);
        Tweens.OnError = line => Log.Error(line);
    }

    public GameClock Clock { get; } = new();

    public RoutineScheduler Routines { get; } = new();

    public TweenManager Tweens { get; } = new();

    public InputState Input { get; } = new();

    public SceneManager Scenes { get; }

    public GameRandom Random { get; }

    public ILog Log { get; }

    /// <summary>Services shared by the game's objects (profile, settings, resources …).</summary>
    public Dictionary<Type, object> Services { get; } = new();

    public int ObjectCount { get; private set; }

    public T GetService<T>() where T : class =>
        Services.TryGetValue(typeof(T), out var s) ? (T)s : throw new InvalidOperationException($"No service {typeof(T).Name}.");

    public T? TryGetService<T>() where T : class => Services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    /// <summary>
    /// The key is the type argument, not the runtime type: a service stored under an interface is
    /// not found by asking for its class. A second call replaces the first service.
    /// </summary>
    public void SetService<T>(T service) where T : class => Services[typeof(T)] = service;

    /// <summary>The service of type T, made with its default constructor on first use.</summary>
    public T GetOrAddService<T>() where T : class, new()
    {
        if (Services.TryGetValue(typeof(T), out var s))
        {
            return (T)s;
        }

        var made = new T();
        Services[typeof(T)] = made;
        return made;
    }

    /// <summary>Removes the service of type T only while it is <paramref name="service"/>, so a newer one stays.</summary>
    public void RemoveService<T>(T service) where T : class
    {
        if (Services.TryGetValue(typeof(T), out var s) && ReferenceEquals(s, service))
        {
            Services.Remove(typeof(T));
        }
    }

    public GameObject CreateObject(string name, Transform? parent = null)
    {
        var go = new GameObject(this, name);
        ObjectCount++;
        if (parent != null)
        {
            go.Transform.SetParent(parent, keepWorld: false);
        }
        else
        {
            _roots.Add(go);
        }

        return go;
    }

    public void LogError(string line) => Log.Error(line);

    /// <summary>Runs one frame that lasted <paramref name="realSeconds"/>.</summary>
    public void Step(float realSeconds)
    {
        Clock.Tick(realSeconds);
        Scenes.PollBackground();
        BuildOrder();
        // Taps go out before StartNewComponents, so a target can receive OnPointerDown before its
        // Start has run.
        DispatchTaps();
        StartNewComponents();
        UpdateComponents();
        Routines.Tick(Clock);
        Tweens.Update(Clock.DeltaTime, Clock.UnscaledDeltaTime);
        Scenes.ProcessPending();
        // Cleared this late so that components, routines, tweens and scene work can still read the
        // frame's taps and keys. Held keys survive the call.
        Input.ClearFrame();
        CompactComponents();
    }

    /// <summary>Tells every live component that the application is closing; call once, after the last frame.</summary>
    public void Quit()
    {
        int count = _components.Count;
        for (int i = 0; i < count; i++)
        {
            var c = _components[i];
            if (c != null && !c.IsDestroyed)
            {
                Guard(c, static x => x.OnApplicationQuit());
            }
        }
    }

    public void Draw(IRenderer renderer)
    {
        // The tree may have changed since Step built the order, so it is gathered again. A
        // drawable must not call HitTest or Draw on this world from its own Draw: that would clear
        // the list under this foreach, which then throws.
        BuildOrder();
        foreach (var d in _drawOrder)
        {
            d.Draw(renderer);
        }
    }

    /// <summary>The topmost interactable target under the point, or null.</summary>
    public IPointerTarget? HitTest(Vector2 point)
    {
        BuildOrder();
        return TopmostAt(point);
    }

    private IPointerTarget? TopmostAt(Vector2 point)
    {
        // The list is sorted by ascending layer with tree order inside a layer, so walking from
        // the end meets the highest layer first and, on a tie, the target collected last.
        for (int i = _pointerOrder.Count - 1; i >= 0; i--)
        {
            var t = _pointerOrder[i];
            if (t.Interactable && t.HitTest(point))
            {
                return t;
            }
        }

        return null;
    }

    /// <summary>Every live component of a type, in creation order (allocates; not for per-frame use).</summary>
    public List<T> FindAll<T>() where T : class
    {
        var found = new List<T>();
        foreach (var c in _components)
        {
            // A null slot fails the type test, so IsDestroyed is not read on it. Components that
            // are inactive or not yet started are included.
            if (c is T t && !c.IsDestroyed)
            {
                found.Add(t);
            }
        }

        return found;
    }

    internal long NextSequence() => ++_sequence;

    internal void Register(Component c)
    {
        _components.Add(c);
        _liveComponents++;
    }

    internal void Unregister(Component c)
    {
        int i = _components.IndexOf(c);
        if (i >= 0)
        {
            // Nulling the slot instead of removing it keeps later indices in place for a loop that
            // is running. A repeated call finds nothing and leaves the live count alone.
            _components[i] = null!;
            _liveComponents--;
        }
    }

    internal void Forget(GameObject go)
    {
        _roots.Remove(go);
        // Lowered even when the object was not a root, so this must run once per object.
        ObjectCount--;
    }

    internal void DestroySceneObjects()
    {
        for (int i = _roots.Count - 1; i >= 0; i--)
        {
            // Destroy can run code that shortens the list by more than one entry, so the index is
            // checked again before use.
            if (i < _roots.Count && !_roots[i].KeepAcrossScenes)
            {
                _roots[i].Destroy();
            }
        }
    }

    /// <summary>A root object moved under a parent, or back to the root.</summary>
    internal void Reparented(GameObject go, bool isRoot)
    {
        if (isRoot)
        {
            // A duplicate entry would make BuildOrder collect the object's whole subtree twice.
            if (!_roots.Contains(go))
            {
                _roots.Add(go);
            }
        }
        else
        {
            _roots.Remove(go);
        }
    }

    private void DispatchTaps()
    {
        var taps = Input.Taps;
        for (int i = 0; i < taps.Count; i++)
        {
            var target = TopmostAt(taps[i]);
            target?.OnPointerDown(taps[i]);
        }
    }

    private void StartNewComponents()
    {
        // The count is fixed up front: components registered by a Start call wait for the next
        // frame, and UpdateComponents skips them because they are not started.
        int count = _components.Count;
        for (int i = 0; i < count; i++)
        {
            var c = _components[i];
            if (c != null && !c.Started && !c.IsDestroyed && c.gameObject.ActiveInHierarchy)
            {
                // Set before the call, so a Start that throws is logged once and not retried; the
                // component still goes on to Update.
                c.Started = true;
                Guard(c, static x => x.Start());
            }
        }
    }

    private void UpdateComponents()
    {
        int count = _components.Count;
        for (int i = 0; i < count; i++)
        {
            var c = _components[i];
            if (c != null && c.Started && !c.IsDestroyed && c.gameObject.ActiveInHierarchy)
            {
                Guard(c, static x => x.Update());
            }
        }
    }

    /// <summary>
    /// Callers pass static lambdas that take the component as an argument, so no closure is
    /// allocated per call.
    /// </summary>
    private void Guard(Component c, Action<Component> call)
    {
        try
        {
            call(c);
        }
        catch (Exception ex)
        {
            // One faulty component must not stop the game loop.
            Log.Error($"{c.GetType().Name} on '{(c.IsDestroyed ? "?" : c.gameObject.Name)}' failed: {ex}");
        }
    }

    private void CompactComponents()
    {
        if (_liveComponents == _components.Count)
        {
            return;
        }

        // Slides live entries down over the gaps, keeping their order. With [A, null, B, null, C],
        // write ends at 3, the list reads [A, B, C, null, C], and the last two slots are cut.
        int write = 0;
        for (int i = 0; i < _components.Count; i++)
        {
            if (_components[i] != null)
            {
                _components[write++] = _components[i];
            }
        }

        _components.RemoveRange(write, _components.Count - write);
    }

    private void BuildOrder()
    {
        _drawOrder.Clear();
        _pointerOrder.Clear();
        for (int i = 0; i < _roots.Count; i++)
        {
            Collect(_roots[i]);
        }

        SortByLayer(_drawOrder, static d => d.DrawLayer);
        SortByLayer(_pointerOrder, static p => p.PointerLayer);
    }

    private void Collect(GameObject go)
    {
        // Returning here also skips the children, so an inactive parent hides its whole subtree
        // from drawing and taps.
        if (!go.ActiveSelf || go.IsDestroyed)
        {
            return;
        }

        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is IDrawable d)
            {
                _drawOrder.Add(d);
            }

            if (comps[i] is IPointerTarget p)
            {
                _pointerOrder.Add(p);
            }
        }

        var children = go.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            Collect(children[i].GameObject);
        }
    }

    // Stable insertion sort: keeps tree order within a layer and allocates nothing.
    private static void SortByLayer<T>(List<T> list, Func<T, int> layer)
    {
        for (int i = 1; i < list.Count; i++)
        {
            var item = list[i];
            int key = layer(item);
            int j = i - 1;
            // The strict comparison leaves equal layers in place. Layers [2, 0, 2, 1] become [0,
            // 2, 2, 1], stay so for the second 2, then end as [0, 1, 2, 2].
            while (j >= 0 && layer(list[j]) > key)
            {
                list[j + 1] = list[j];
                j--;
            }

            list[j + 1] = item;
        }
    }
}
