/*
 * Loads levels 1 to 20 of both sets from ResourceStore.Default and checks their layout and that
 * they can be won. Winnability is decided on a PlainBoard built from the level, which
 * PlainBoardSolver searches. That board knows no mechanics, so the proof relies on the layout
 * test's demand that extralsConfig is empty.
 */
using Roost.Levels;
using Roost.Engine.Resources;
using Roost.Game.Gameplay;

namespace Roost.Game.Tests.Gameplay.LevelData;

/// <summary>The level files packaged with the game: each loads, follows the layout rules and can be won.</summary>
public sealed class ShippedLevelsTests
{
    private static readonly int[] Capacities = [4, 5, 6, 7, 8];
    private const int BirdTemplates = 10;
    private const int ShippedCount = 20;

    public static TheoryData<int, bool> AllLevels()
    {
        var data = new TheoryData<int, bool>();
        foreach (var useTestSet in new[] { true, false })
        {
            for (var level = 1; level <= ShippedCount; level++)
            {
                data.Add(level, useTestSet);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(AllLevels))]
    public void Level_follows_the_layout_rules(int number, bool useTestSet)
    {
        var level = Load(number, useTestSet);
        var stands = level.standConfig;
        var capacities = stands.Select(Capacity).ToArray();

        Assert.Empty(level.extralsConfig);
        // The slot count written in the file must agree with the template its type selects, since
        // PlainBoard takes capacity from the type alone.
        Assert.All(stands, s => Assert.Equal(Capacity(s), s.standData.numSlot));

        // every kind fills exactly one stand once sorted
        foreach (var kind in stands.SelectMany(s => s.idBirds).CountBy(id => id))
        {
            // Value is the number of birds of one kind: five of a kind pass only if the level has
            // a five-slot stand.
            Assert.Contains(kind.Value, capacities);
        }

        // breathers get a third spare stand
        Assert.InRange(stands.Count(s => s.idBirds.Count == 0), 1, 3);
        // No stand may start out already full of a single kind.
        Assert.DoesNotContain(stands, s => s.idBirds.Count == Capacity(s) && s.idBirds.Distinct().Count() == 1);

        Assert.All(stands, s => Assert.Contains(s.side, new[] { -1, 1 }));
        var right = stands.Count(s => s.side == 1);
        var left = stands.Count - right;
        // With sides limited to -1 and 1, the rest are left stands; 4 against 3 passes, 5 against
        // 3 does not.
        Assert.True(right > 0 && left > 0 && Math.Abs(left - right) <= 1, $"columns {left} / {right}");
    }

    [Theory]
    [MemberData(nameof(AllLevels))]
    public void Level_can_be_won(int number, bool useTestSet)
    {
        var board = PlainBoard.FromLevel(Load(number, useTestSet), Capacities);

        var solution = PlainBoardSolver.FindSolution(board);

        Assert.NotNull(solution);
        // replay it, so a slip in the search's bookkeeping cannot pass for a win
        foreach (var (from, to) in solution)
        {
            // TryMove leaves its board unchanged and returns a new one, so each step must carry
            // the result forward; null means the move was refused.
            board = board.TryMove(from, to) ?? throw new Xunit.Sdk.XunitException($"move {from}->{to} is refused");
        }

        Assert.True(board.IsWon);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    public void First_levels_are_short_and_open_from_stand_0(int number, bool useTestSet)
    {
        // the tutorial hand points at stand 0 when the level starts
        var board = PlainBoard.FromLevel(Load(number, useTestSet), Capacities);

        var shortest = PlainBoardSolver.ShortestSolutionLength(board);

        Assert.NotNull(shortest);
        Assert.InRange(shortest.Value, 2, 4);
        // Shortest way to win after each legal move from stand 0, ignoring moves that lose. If
        // none can win, Min over the nullable values gives null and the comparison fails.
        var bestFromStand0 = board.Moves()
            .Where(m => m.From == 0)
            .Select(m => PlainBoardSolver.ShortestSolutionLength(m.Next))
            .Where(n => n is not null)
            .Min();
        // The opening move costs one, so a three-move level needs a move from stand 0 that leaves
        // a board winnable in two.
        Assert.Equal(shortest - 1, bestFromStand0);
    }

    private static int Capacity(StandConfig stand) =>
        Capacities[LevelValidator.TemplateIndex(stand.standData.type, Capacities.Length)];

    private static LevelConfig Load(int number, bool useTestSet)
    {
        var result = LevelLoader.Load(ResourceStore.Default, number, useTestSet, Capacities, BirdTemplates);
        Assert.True(result.Succeeded, result.Error);
        return result.Level;
    }
}
