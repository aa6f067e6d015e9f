using Roost.Engine.Core;

namespace Roost.Game.Core;

/// <summary>
/// Base of scene-level singletons: one per running game, found through its world. The
/// first instance wins; a second one destroys its object at once. With
/// <see cref="m_keepAcrossScenes"/> a root object survives scene loads.
/// </summary>
public abstract class Singleton<T> : Component where T : Singleton<T>
{
    public bool m_keepAcrossScenes;

    /// <summary>The live instance of the game that <paramref name="world"/> runs, if any.</summary>
    public static T? InstanceIn(World world) => PerWorld.Find<T>(world);

    protected sealed override void Awake()
    {
        if (InstanceIn(World) != null)
        {
            gameObject.Destroy();
            return;
        }

        PerWorld.Enter((T)this);
        if (transform.Parent == null && m_keepAcrossScenes)
        {
            gameObject.KeepAcrossScenes = true;
        }

        OnAwake();
    }

    protected virtual void OnAwake() { }

    protected override void OnDestroy() => PerWorld.Leave((T)this);
}
