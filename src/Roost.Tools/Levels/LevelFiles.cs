/*
 * Maps the level numbers of one set to JSON files under a content root and reads, writes and
 * prunes them. Every path comes from PathOf, so reading and writing agree on where a level lives.
 * Writing goes through LevelWriter and reading through LevelLoader, which gets the converter's
 * stand capacities and bird kind count.
 */
using Roost.Levels;
using System.Text;
using Roost.Game.Gameplay;

namespace Roost.Tools.Levels;

/// <summary>The level documents of one set under a content folder.</summary>
public sealed class LevelFiles
{
    /// <summary>
    /// No byte order mark, so a written file starts directly with the JSON brace.
    /// </summary>
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    public LevelFiles(string contentRoot, LevelSet set)
    {
        ContentRoot = contentRoot;
        Set = set;
    }

    public string ContentRoot { get; }

    public LevelSet Set { get; }

    public string PathOf(int level) => Path.Combine(ContentRoot, Set.ResourceFor(level) + ".json");

    public bool Exists(int level) => File.Exists(PathOf(level));

    /// <summary>The level, or the loader's reason it cannot be played.</summary>
    public LevelLoadResult Read(int level)
    {
        var path = PathOf(level);
        if (!File.Exists(path))
        {
            // A missing file comes back as a failed result, not an exception, so callers can
            // report it like other load failures.
            return LevelLoadResult.Fail(LevelLoadFailure.MissingResource, path, $"level {level}: no file {path}");
        }

        return LevelLoader.Parse(File.ReadAllText(path, Utf8), path, LevelConverter.Capacities, LevelConverter.BirdKinds);
    }

    public void Write(int level, LevelConfig config)
    {
        var path = PathOf(level);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, LevelWriter.Write(config), Utf8);
    }

    /// <summary>Removes level files numbered above <paramref name="count"/>, left by a bigger set.</summary>
    public void RemoveAbove(int count)
    {
        // Level 1 serves only to find the folder; its file need not exist.
        var folder = Path.GetDirectoryName(PathOf(1))!;
        if (!Directory.Exists(folder))
        {
            return;
        }

        foreach (var file in Directory.EnumerateFiles(folder, "Level_*.json"))
        {
            var name = Path.GetFileNameWithoutExtension(file);
            // Names without a whole number after the prefix are left alone. With a count of 1700,
            // Level_1700 stays and Level_1701 goes.
            if (int.TryParse(name.AsSpan("Level_".Length), out var n) && n > count)
            {
                File.Delete(file);
            }
        }
    }
}
