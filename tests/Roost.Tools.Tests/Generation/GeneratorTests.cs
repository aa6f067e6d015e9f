/*
 * Checks the level generator against the rules its levels must keep: solvable in the recorded
 * number of moves, clean for the checker, unique, and with each mechanic arriving on its own
 * level. Most tests read the shared GeneratedSample, which xUnit builds once for the class, so
 * they must not change its levels. The sample covers levels 1 to 130, and tests that name a level
 * must stay in that range. Solver and LevelChecker serve as independent judges of what the
 * generator recorded.
 */
using Roost.Levels;
using Roost.Puzzle;
using Roost.Tools.Checking;
using Roost.Tools.Generation;
using Roost.Tools.Levels;

namespace Roost.Tools.Tests.Generation;

public sealed class GeneratorTests(GeneratedSample sample) : IClassFixture<GeneratedSample>
{
    /// <summary>
    /// Default options, as in GeneratedSample, so the solver here works under the same settings as
    /// the one given to the generator.
    /// </summary>
    private static readonly SolverOptions Options = new();

    [Fact]
    public void Every_level_is_proven_winnable_in_the_moves_it_records()
    {
        Assert.All(sample.All, x =>
        {
            var result = Solver.Solve(x.Level.Setup, Options);
            // Status and count are compared as one pair, so a failure shows both. A level that can
            // be won in fewer moves than it records fails as well.
            Assert.Equal((SolveStatus.Solved, x.Level.Optimal), (result.Status, result.MoveCount));
        });
    }

    [Fact]
    public void Every_level_passes_the_checker()
    {
        var checker = new LevelChecker();

        Assert.All(sample.All, x => Assert.Empty(checker.Check(LevelConverter.ToLevel(x.Level.Setup), x.Level.Number)));
    }

    [Fact]
    public void Every_kind_fills_exactly_one_stand_and_none_starts_sorted()
    {
        Assert.All(sample.All, x =>
        {
            var stands = x.Level.Setup.Stands;
            // The first stand sets the measure: with a capacity of 4, all stands must hold 4 and
            // each bird kind must occur exactly 4 times over the board.
            var slots = stands[0].Capacity;
            Assert.All(stands, s => Assert.Equal(slots, s.Capacity));
            Assert.All(stands.SelectMany(s => s.BirdsBottomFirst).CountBy(k => k), c => Assert.Equal(slots, c.Value));
            // A stand is sorted when it is full and holds a single kind. An empty stand has a
            // count of 0 and therefore passes.
            Assert.DoesNotContain(stands, s => s.BirdsBottomFirst.Count == slots && s.BirdsBottomFirst.Distinct().Count() == 1);
        });
    }

    [Theory]
    [InlineData("LevelsTest", 30, ExtralPlayType.Boom)]
    [InlineData("LevelsTest", 50, ExtralPlayType.LockBird)]
    [InlineData("LevelsTest", 70, ExtralPlayType.SleepBird)]
    [InlineData("LevelsTest", 100, ExtralPlayType.EggLock)]
    [InlineData("LevelsTest", 120, ExtralPlayType.LockStand)]
    [InlineData("Levels", 70, ExtralPlayType.SleepBird)]
    [InlineData("Levels", 100, ExtralPlayType.EggLock)]
    [InlineData("Levels", 120, ExtralPlayType.LockStand)]
    public void A_mechanic_arrives_alone_on_its_level_and_not_before(string set, int level, ExtralPlayType kind)
    {
        // The whole list is compared, so a second mechanic on the level fails even if it has the
        // same type.
        Assert.Equal([kind], sample.Level(set, level).Setup.Mechanics.Select(m => m.Type));
        // Level 30 is at index 29, so Take(29) covers levels 1 to 29 and leaves out the level
        // itself.
        Assert.DoesNotContain(sample.Sets[set].Take(level - 1), l => l.Setup.Mechanics.Any(m => m.Type == kind));
    }

    [Fact]
    public void Mechanics_come_back_after_their_own_level()
    {
        // The arrival levels of this set, as in the theory data above. They are left out so that
        // only a later return of a mechanic counts.
        int[] intros = [30, 50, 70, 100, 120];
        var later = sample.Sets["LevelsTest"]
            .Where(l => !intros.Contains(l.Number))
            .SelectMany(l => l.Setup.Mechanics)
            .Select(m => m.Type)
            .ToHashSet();

        // The required kinds come first and extra kinds in the second set are allowed. LockStand
        // is not required: after its arrival on 120 the sample has only ten more levels.
        Assert.Superset(new HashSet<ExtralPlayType> { ExtralPlayType.Boom, ExtralPlayType.LockBird, ExtralPlayType.SleepBird, ExtralPlayType.EggLock }, later);
    }

    [Fact]
    public void The_main_set_has_no_bomb_and_no_cage()
    {
        Assert.DoesNotContain(
            sample.Sets["Levels"].SelectMany(l => l.Setup.Mechanics),
            m => m.Type is ExtralPlayType.Boom or ExtralPlayType.LockBird);
    }

    [Fact]
    public void No_two_levels_of_a_set_are_equal()
    {
        foreach (var levels in sample.Sets.Values)
        {
            var configs = levels.Select(l => LevelConverter.ToLevel(l.Setup)).ToList();
            for (var i = 0; i < configs.Count; i++)
            {
                // Starting at i + 1 compares each pair once and never a level with itself; 130
                // levels make 8385 pairs.
                for (var j = i + 1; j < configs.Count; j++)
                {
                    Assert.False(configs[i].Equals2(configs[j]), $"levels {i + 1} and {j + 1}");
                }
            }
        }
    }

    [Fact]
    public void A_bomb_always_allows_more_moves_than_the_shortest_solution()
    {
        // The first value of a Boom is read as its move budget. The comparison below is strict:
        // for a level solved in 8 moves, a budget of 8 fails and 9 passes.
        var bombs = sample.Sets["LevelsTest"]
            .SelectMany(l => l.Setup.Mechanics.Where(m => m.Type == ExtralPlayType.Boom).Select(m => (l.Optimal, Budget: (int)m.Values[0])))
            .ToList();

        // Assert.All passes on an empty list, so without this line the test would succeed when no
        // bomb was generated.
        Assert.NotEmpty(bombs);
        Assert.All(bombs, b => Assert.True(b.Budget > b.Optimal, $"{b.Budget} moves for a {b.Optimal}-move level"));
    }

    [Theory]
    [InlineData("LevelsTest", 1, 0)]
    [InlineData("LevelsTest", 2, 0)]
    [InlineData("Levels", 1, 0)]
    [InlineData("Levels", 2, 0)]
    [InlineData("LevelsTest", 50, 1)]
    [InlineData("LevelsTest", 70, 1)]
    [InlineData("Levels", 70, 1)]
    [InlineData("LevelsTest", 100, 0)]
    [InlineData("Levels", 100, 0)]
    [InlineData("LevelsTest", 120, 2)]
    [InlineData("Levels", 120, 2)]
    public void A_tutorial_level_can_start_its_shortest_solution_where_the_hand_points(string set, int level, int stand)
    {
        var made = sample.Level(set, level);
        var board = PuzzleBoard.FromSetup(made.Setup);
        var moves = new PuzzleMove[board.MaxMoveCount];
        // Only the first count entries of the buffer are filled; the rest must not be read as
        // moves.
        var count = board.GenerateMoves(moves);

        // Tries each legal first move from the given stand and keeps the shortest remainder.
        // Negative counts are dropped as no solution. If nothing is left, int.MaxValue makes the
        // assertion fail with a plain mismatch, where Min on an empty sequence would throw.
        var best = moves.Take(count)
            .Where(m => m.From == stand)
            .Select(m =>
            {
                // Apply changes the board it is called on, so each candidate move gets its own
                // copy.
                var next = board.Clone();
                next.Apply(m);
                return next.IsWon ? 0 : Solver.Solve(next, Options).MoveCount;
            })
            .Where(n => n >= 0)
            .DefaultIfEmpty(int.MaxValue)
            .Min();

        // One move has already been made: a level with a shortest solution of 6 must leave 5 after
        // a good first move.
        Assert.Equal(made.Optimal - 1, best);
    }

    [Theory]
    [InlineData("LevelsTest")]
    [InlineData("Levels")]
    public void The_first_levels_are_tiny_and_level_three_stays_small(string set)
    {
        foreach (var n in new[] { 1, 2 })
        {
            var stands = sample.Level(set, n).Setup.Stands;
            Assert.All(stands, s => Assert.Equal(4, s.Capacity));
            Assert.InRange(stands.SelectMany(s => s.BirdsBottomFirst).Distinct().Count(), 2, 3);
            Assert.InRange(sample.Level(set, n).Optimal, 2, 4);
        }

        var third = sample.Level(set, 3).Setup.Stands;
        Assert.True(third.Count <= 5 && third.All(s => s.Capacity == 4), $"{third.Count} stands");
    }

    [Fact]
    public void Solutions_grow_longer_over_the_levels()
    {
        var levels = sample.Sets["LevelsTest"];
        // Skip(2).Take(38) is levels 3 to 40, which keeps the two tiny opening levels from
        // lowering the early average. Skip(60) below is levels 61 to 130.
        var early = levels.Skip(2).Take(38).Average(l => l.Optimal);
        var later = levels.Skip(60).Average(l => l.Optimal);

        // The growth must exceed a fifth: an early average of 10 moves needs a later one above 12.
        Assert.True(later > early * 1.2, $"levels 3-40 average {early:0.0} moves, 61-130 {later:0.0}");
    }

    [Fact]
    public void The_same_seed_makes_the_same_level_and_another_seed_another()
    {
        string Text(ulong seed) => LevelWriter.Write(LevelConverter.ToLevel(
            new LevelGenerator(seed, LevelSet.Test, Options).Generate(57).Setup));

        // Level 57 made on its own must match level 57 from the run over 1 to 130, so a level may
        // not depend on those generated before it.
        Assert.Equal(LevelWriter.Write(LevelConverter.ToLevel(sample.Level("LevelsTest", 57).Setup)), Text(GeneratedSample.Seed));
        Assert.NotEqual(Text(GeneratedSample.Seed), Text(GeneratedSample.Seed + 1));
    }
}
