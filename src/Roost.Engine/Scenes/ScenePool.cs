using Roost.Engine.Core;

namespace Roost.Engine.Scenes;

/// <summary>
/// Reuses scene objects made from templates: a returned object is switched off and handed out
/// again by the next <see cref="Get"/> of its template. One per running game; objects a scene
/// change destroyed are simply skipped.
/// </summary>
public sealed class ScenePool
{
    private readonly Dictionary<Template, Stack<GameObject>> _free = new();
    private readonly Dictionary<GameObject, Template> _origin = new();

    public static ScenePool In(World world) => world.GetOrAddService<ScenePool>();

    /// <summary>A switched-on object of <paramref name="template"/>: a returned one if any is alive, else a new one.</summary>
    public GameObject Get(World world, Template template, Transform? parent = null)
    {
        if (_free.TryGetValue(template, out var stack))
        {
            while (stack.TryPop(out var go))
            {
                if (!go.IsDestroyed)
                {
                    go.Transform.SetParent(parent, keepWorld: false);
                    go.ActiveSelf = true;
                    return go;
                }

                _origin.Remove(go);
            }
        }

        var made = template.Instantiate(world, parent);
        _origin[made] = template;
        return made;
    }

    /// <summary>Switches the object off and keeps it for its template; an object not from the pool is only switched off.</summary>
    public void Return(GameObject go)
    {
        go.ActiveSelf = false;
        if (!_origin.TryGetValue(go, out var template))
        {
            return;
        }

        if (!_free.TryGetValue(template, out var stack))
        {
            stack = new Stack<GameObject>();
            _free[template] = stack;
        }

        if (!stack.Contains(go))
        {
            stack.Push(go);
        }
    }

    /// <summary>Objects waiting to be handed out again (alive or not).</summary>
    public int FreeCount(Template template) => _free.TryGetValue(template, out var s) ? s.Count : 0;
}
