/*
 * Guards the level files in the repository. The first levels of each set are generated again and
 * compared with the files, and every level of a set is read and run through the checker. Other
 * tests look for equal levels and for mechanics that the main set must not have. All but the first
 * go through ReadAll, which fails the test on any level that cannot be read.
 */
using Roost.Levels;
using System.Text;
using Roost.Game.Gameplay;
using Roost.Puzzle;
using Roost.Tools.Checking;
using Roost.Tools.Cli;
using Roost.Tools.Generation;
using Roost.Tools.Levels;

namespace Roost.Tools.Tests.Shipped;

/// <summary>The level files in content/: what the generator makes, clean for the checker, no two alike.</summary>
public sealed class ShippedSetsTests
{
    // enough to cover the tutorials and every mechanic's arrival, quick enough for every run
    private const int Regenerated = 130;

    public static TheoryData<string> Sets() => [.. LevelSet.All.Select(s => s.Name)];

    [Theory]
    [MemberData(nameof(Sets))]
    public void The_generator_remakes_the_shipped_files_byte_for_byte(string name)
    {
        var set = LevelSet.Find(name)!;
        var files = RepositoryContent.Files(set);

        // Uses the generate command's default seed, so a change to that seed or to the generator's
        // output requires the shipped files to be generated again.
        var made = new SetGenerator(GenerateCommand.DefaultSeed, set, new SolverOptions()).Generate(1, Regenerated);

        foreach (var level in made)
        {
            // The comparison includes newlines: a file with \r\n would differ from the writer's
            // text, which has only \n.
            var shipped = File.ReadAllText(files.PathOf(level.Number), Encoding.UTF8);
            Assert.True(
                shipped == LevelWriter.Write(LevelConverter.ToLevel(level.Setup)),
                $"{name} level {level.Number} differs from what the generator makes");
        }
    }

    [Theory]
    [MemberData(nameof(Sets))]
    public void Every_shipped_level_is_there_reads_and_passes_the_checker(string name)
    {
        var set = LevelSet.Find(name)!;
        var levels = ReadAll(set);

        // ReadAll has shown that levels 1 to Count exist, and this shows that Count + 1 does not,
        // so the files and the set's Count must change together.
        Assert.False(File.Exists(RepositoryContent.Files(set).PathOf(set.Count + 1)), "a level beyond the set's end");
        Assert.Empty(new LevelChecker().Check(levels));
    }

    [Theory]
    [MemberData(nameof(Sets))]
    public void No_two_shipped_levels_of_a_set_are_equal(string name)
    {
        var levels = ReadAll(LevelSet.Find(name)!);
        // Equals2 runs only inside groups with the same birds on the same stands, which avoids
        // comparing every pair of the set. The key joins birds with commas and stands with bars:
        // stands [0, 1] and [] give "0,1|".
        var byBirds = levels.GroupBy(l => string.Join('|', l.Level.standConfig.Select(s => string.Join(',', s.idBirds))));

        foreach (var group in byBirds.Where(g => g.Count() > 1))
        {
            var same = group.ToList();
            for (var i = 0; i < same.Count; i++)
            {
                for (var j = i + 1; j < same.Count; j++)
                {
                    Assert.False(same[i].Level.Equals2(same[j].Level), $"levels {same[i].Number} and {same[j].Number} are equal");
                }
            }
        }
    }

    [Fact]
    public void The_main_set_ships_no_bomb_and_no_cage()
    {
        var kinds = ReadAll(LevelSet.Main).SelectMany(l => l.Level.extralsConfig).Select(e => e.type).ToHashSet();

        Assert.DoesNotContain(ExtralPlayType.Boom, kinds);
        Assert.DoesNotContain(ExtralPlayType.LockBird, kinds);
    }

    private static List<(int Number, LevelConfig Level)> ReadAll(LevelSet set)
    {
        var files = RepositoryContent.Files(set);
        // ToList forces the reads, so the assertion stops the test at the first missing or
        // unreadable level, and the list is in level order from 1.
        return Enumerable.Range(1, set.Count).Select(n =>
        {
            var read = files.Read(n);
            Assert.True(read.Succeeded, read.Error);
            return (n, read.Level);
        }).ToList();
    }
}
