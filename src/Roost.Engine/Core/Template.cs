namespace Roost.Engine.Core;

/// <summary>
/// A reusable recipe for a scene object: instantiating it builds a fresh copy
/// with its components and children, like cloning an authored object.
/// </summary>
public sealed class Template
{
    private readonly Action<GameObject> _build;

    public Template(string name, Action<GameObject> build)
    {
        Name = name;
        _build = build;
    }

    public string Name { get; }

    public GameObject Instantiate(World world, Transform? parent = null)
    {
        var go = world.CreateObject(Name, parent);
        _build(go);
        return go;
    }
}
