using Roost.Engine.Resources;

namespace Roost.Game.Tests.Gameplay.LevelData;

/// <summary>A throwaway content folder to put hand-written level files in.</summary>
internal sealed class TempLevelFolder : IDisposable
{
    public TempLevelFolder()
    {
        Root = Path.Combine(Path.GetTempPath(), "roost-levels-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(Root, "LevelsTest"));
        Store = new ResourceStore(Root);
    }

    public string Root { get; }

    public ResourceStore Store { get; }

    /// <summary>Writes LevelsTest/Level_{level}.json and returns its full path.</summary>
    public string WriteTestLevel(int level, string json)
    {
        var path = Path.Combine(Root, "LevelsTest", $"Level_{level}.json");
        File.WriteAllText(path, json);
        return path;
    }

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
