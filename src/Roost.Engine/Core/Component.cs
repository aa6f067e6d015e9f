namespace Roost.Engine.Core;

/// <summary>
/// Behaviour attached to a scene object. Lifecycle: <see cref="Awake"/> when added,
/// <see cref="Start"/> before its first frame, <see cref="Update"/> every frame while
/// the object is active, <see cref="OnDestroy"/> when the object is destroyed.
/// </summary>
public abstract class Component
{
    private GameObject? _gameObject;

    public GameObject gameObject => _gameObject ?? throw new InvalidOperationException("Component is not attached.");

    public Transform transform => gameObject.Transform;

    public World World => gameObject.World ?? throw new InvalidOperationException("Object is not in a world.");

    internal bool Started { get; set; }

    public bool IsDestroyed => _gameObject == null || _gameObject.IsDestroyed;

    internal void Attach(GameObject owner) => _gameObject = owner;

    protected internal virtual void Awake() { }

    protected internal virtual void Start() { }

    protected internal virtual void Update() { }

    protected internal virtual void OnDestroy() { }

    /// <summary>The application is closing: the last chance to hand over what must outlive the run.</summary>
    protected internal virtual void OnApplicationQuit() { }

    /// <summary>Starts a routine owned by this component's object.</summary>
    public Routines.Routine StartRoutine(IEnumerator<Routines.Wait> routine) => gameObject.StartRoutine(routine);

    public void StopAllRoutines() => gameObject.StopAllRoutines();

    /// <summary>The engine's null test: true for a missing or destroyed component.</summary>
    public static bool IsNull(Component? c) => c == null || c.IsDestroyed;
}
