using Roost.Levels.Setup;
using Roost.Tools.Levels;

namespace Roost.Bench;

/// <summary>The boards of one shipped level set, read from the repository's content folder.</summary>
public sealed record LevelBoards(string SetName, IReadOnlyList<(int Number, BoardSetup Setup)> Levels, IReadOnlyList<string> Problems)
{
    public static LevelBoards Read(string setName)
    {
        var set = LevelSet.Find(setName) ?? throw new ArgumentException($"no level set {setName}", nameof(setName));
        var files = RepositoryContent.Files(set);
        var levels = new List<(int, BoardSetup)>();
        var problems = new List<string>();
        for (int n = 1; files.Exists(n); n++)
        {
            // The files may be rewritten while we read; a level caught half-written is reported, not solved.
            var read = files.Read(n);
            if (read.Succeeded)
            {
                levels.Add((n, LevelConverter.ToSetup(read.Level)));
            }
            else
            {
                problems.Add(read.Error);
            }
        }

        return new LevelBoards(set.Name, levels, problems);
    }
}
