namespace Roost.Engine.Scenes;

/// <summary>
/// Scenes by name. A scene is a recipe that creates its objects; loading one
/// destroys every object not kept across scenes, then runs the recipe. Loads
/// happen at the end of the frame that asked for them. A scene may also have a
/// preparation: work begun on the frame thread and run on a worker by
/// <see cref="LoadSceneAsync"/>, while the frames keep stepping.
/// </summary>
public sealed class SceneManager
{
    private readonly Dictionary<string, Action<Core.World>> _scenes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Func<Core.World, Action<SceneLoad>?>> _preparations = new(StringComparer.Ordinal);
    private readonly Core.World _world;
    private SceneLoad? _pending;
    private SceneLoad? _background;
    private Task? _backgroundWork;

    internal SceneManager(Core.World world)
    {
        _world = world;
    }

    public string? ActiveScene { get; private set; }

    /// <summary>How many times any scene has been loaded (tests watch reloads).</summary>
    public int LoadCount { get; private set; }

    /// <summary>A background load that is not built yet, or null.</summary>
    public SceneLoad? BackgroundLoad => _background;

    public event Action<string>? SceneLoaded;

    public event Action<string>? SceneUnloading;

    public void Register(string name, Action<Core.World> build) => _scenes[name] = build;

    /// <summary>
    /// Gives a scene a preparation: <paramref name="begin"/> runs on the frame thread and returns the
    /// work for the worker (or null for none); that work must not touch the world.
    /// </summary>
    public void RegisterPreparation(string name, Func<Core.World, Action<SceneLoad>?> begin)
    {
        RequireScene(name);
        _preparations[name] = begin;
    }

    public bool Has(string name) => _scenes.ContainsKey(name);

    /// <summary>Queues a load; it happens when the current frame ends. A background load not yet built is dropped.</summary>
    public SceneLoad LoadScene(string name)
    {
        RequireScene(name);
        DropBackground();
        _pending = new SceneLoad(name);
        return _pending;
    }

    /// <summary>
    /// Prepares the scene on a worker while frames go on; progress climbs to 0.9, then the scene
    /// is built at the end of a frame (once <see cref="SceneLoad.AllowSceneActivation"/> holds).
    /// A failing preparation is logged and the scene is built all the same.
    /// </summary>
    public SceneLoad LoadSceneAsync(string name)
    {
        RequireScene(name);
        DropBackground();
        var load = new SceneLoad(name);
        Action<SceneLoad>? work = null;
        try
        {
            work = _preparations.TryGetValue(name, out var begin) ? begin(_world) : null;
        }
        catch (Exception ex)
        {
            Fail(load, ex);
        }

        _background = load;
        _backgroundWork = work == null ? Task.CompletedTask : Task.Run(() => work(load));
        return load;
    }

    /// <summary>Loads now, in the middle of a frame; used to boot the first scene.</summary>
    public void LoadImmediately(string name)
    {
        RequireScene(name);
        DropBackground();
        _pending = new SceneLoad(name);
        ProcessPending();
    }

    private void RequireScene(string name)
    {
        if (!_scenes.ContainsKey(name))
        {
            throw new ArgumentException($"No scene named '{name}'.", nameof(name));
        }
    }

    private void DropBackground()
    {
        // Its worker may still run; what it made is simply not built.
        _background = null;
        _backgroundWork = null;
    }

    private void Fail(SceneLoad load, Exception ex)
    {
        var reason = ex is AggregateException { InnerException: { } inner } ? inner : ex;
        load.Error = reason.Message;
        _world.Log.Error($"scene '{load.Name}': its background preparation failed ({reason.GetType().Name}: {reason.Message}); building it without.");
    }

    /// <summary>Early in a frame: a finished preparation brings its load to 0.9 for the frame to read.</summary>
    internal void PollBackground()
    {
        if (_background is not { } load || _backgroundWork is not { IsCompleted: true } work)
        {
            return;
        }

        if (load.Progress < SceneLoad.PreparedProgress)
        {
            if (work.IsFaulted && work.Exception != null)
            {
                Fail(load, work.Exception);
            }

            load.Progress = SceneLoad.PreparedProgress;
        }

        if (load.AllowSceneActivation && _pending == null)
        {
            _background = null;
            _backgroundWork = null;
            _pending = load;
        }
    }

    internal void ProcessPending()
    {
        if (_pending is not { } load)
        {
            return;
        }

        _pending = null;
        if (ActiveScene != null)
        {
            SceneUnloading?.Invoke(ActiveScene);
        }

        _world.DestroySceneObjects();
        load.Progress = SceneLoad.PreparedProgress;
        ActiveScene = load.Name;
        LoadCount++;
        _scenes[load.Name](_world);
        load.Progress = 1f;
        load.IsDone = true;
        SceneLoaded?.Invoke(load.Name);
    }
}
