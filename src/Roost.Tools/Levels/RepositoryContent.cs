namespace Roost.Tools.Levels;

/// <summary>The repository's content folder, for the tests and benchmarks that read the shipped levels.</summary>
public static class RepositoryContent
{
    /// <summary>content/ beside Roost.slnx, found above the built assemblies or the working folder.</summary>
    public static string Folder()
    {
        foreach (var start in new[] { AppContext.BaseDirectory, Environment.CurrentDirectory })
        {
            for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
            {
                if (File.Exists(Path.Combine(dir.FullName, "Roost.slnx")))
                {
                    return Path.Combine(dir.FullName, "content");
                }
            }
        }

        throw new InvalidOperationException("Roost.slnx not found above " + AppContext.BaseDirectory);
    }

    public static LevelFiles Files(LevelSet set) => new(Folder(), set);
}
