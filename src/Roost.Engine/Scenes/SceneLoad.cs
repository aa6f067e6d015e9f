namespace Roost.Engine.Scenes;

/// <summary>A scene load under way: its progress and whether it is done.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(string name)
    {
        Name = name;
    }

    public string Name { get; }

    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }
}
