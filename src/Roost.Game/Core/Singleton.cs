using Roost.Engine.Core;

namespace Roost.Game.Core;

/// <summary>
/// Base of scene-level singletons. The first instance wins; a second one destroys its
/// object at once. With <see cref="m_keepAcrossScenes"/> a root object survives scene loads.
/// </summary>
public abstract class Singleton<T> : Component where T : Singleton<T>
{
    public static T? Instance { get; private set; }

    public bool m_keepAcrossScenes;

    protected sealed override void Awake()
    {
        if (Instance != null && !Instance.IsDestroyed)
        {
            gameObject.Destroy();
            return;
        }

        Instance = (T)this;
        if (transform.Parent == null && m_keepAcrossScenes)
        {
            gameObject.KeepAcrossScenes = true;
        }

        OnAwake();
    }

    protected virtual void OnAwake() { }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    /// <summary>Forgets the instance; a new host boot calls it so tests never share one.</summary>
    public static void ResetInstance() => Instance = null;
}
