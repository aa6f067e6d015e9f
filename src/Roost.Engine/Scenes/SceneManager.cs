namespace Roost.Engine.Scenes;

/// <summary>
/// Scenes by name. A scene is a recipe that creates its objects; loading one
/// destroys every object not kept across scenes, then runs the recipe. Loads
/// happen at the end of the frame that asked for them.
/// </summary>
public sealed class SceneManager
{
    private readonly Dictionary<string, Action<Core.World>> _scenes = new(StringComparer.Ordinal);
    private readonly Core.World _world;
    private SceneLoad? _pending;

    internal SceneManager(Core.World world)
    {
        _world = world;
    }

    public string? ActiveScene { get; private set; }

    /// <summary>How many times any scene has been loaded (tests watch reloads).</summary>
    public int LoadCount { get; private set; }

    public event Action<string>? SceneLoaded;

    public event Action<string>? SceneUnloading;

    public void Register(string name, Action<Core.World> build) => _scenes[name] = build;

    public bool Has(string name) => _scenes.ContainsKey(name);

    /// <summary>Queues a load; it happens when the current frame ends.</summary>
    public SceneLoad LoadScene(string name)
    {
        RequireScene(name);
        _pending = new SceneLoad(name);
        return _pending;
    }

    /// <summary>Loads in the background; progress rises to 1 when the scene is in.</summary>
    public SceneLoad LoadSceneAsync(string name) => LoadScene(name);

    /// <summary>Loads now, in the middle of a frame; used to boot the first scene.</summary>
    public void LoadImmediately(string name)
    {
        RequireScene(name);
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
        load.Progress = 0.9f;
        ActiveScene = load.Name;
        LoadCount++;
        _scenes[load.Name](_world);
        load.Progress = 1f;
        load.IsDone = true;
        SceneLoaded?.Invoke(load.Name);
    }
}
