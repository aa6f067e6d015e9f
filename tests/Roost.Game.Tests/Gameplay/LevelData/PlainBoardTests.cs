namespace Roost.Game.Tests.Gameplay.LevelData;

// The solvability proof of the shipped levels is only as good as this rule, so it is pinned here.
public sealed class PlainBoardTests
{
    [Theory]
    // stacks bottom to top, one digit per bird; both stands hold 4 slots
    [InlineData("1333", "13", "13", "1333")] // two fit, one stays behind
    [InlineData("1333", "", "1", "333")] // the whole run fits an empty stand
    [InlineData("1333", "3", "1", "")] // the target fills with one kind and empties
    [InlineData("22", "2", "", "222")] // a source may empty without completing anything
    public void Moves_the_top_run_as_far_as_there_is_room(string source, string target, string sourceAfter, string targetAfter)
    {
        var board = Board(source, target).TryMove(0, 1);

        Assert.NotNull(board);
        Assert.Equal(Digits(sourceAfter), board.Stack(0));
        Assert.Equal(Digits(targetAfter), board.Stack(1));
    }

    [Theory]
    [InlineData("13", "12")] // the target shows another kind
    [InlineData("13", "1233")] // the target is full, even with the same kind on top
    [InlineData("", "")] // nothing to move
    public void Refuses_moves_the_game_refuses(string source, string target)
    {
        Assert.Null(Board(source, target).TryMove(0, 1));
    }

    [Fact]
    public void Stand_order_does_not_change_the_key_but_contents_do()
    {
        Assert.Equal(Board("12", "").Key(), Board("", "12").Key());
        Assert.NotEqual(Board("12", "").Key(), Board("21", "").Key());
    }

    [Fact]
    public void Solver_tells_a_lost_board_from_a_won_one()
    {
        // two kinds interleaved on two full stands with nowhere to go
        var stuck = Board("1212", "2121");
        var easy = Board("1122", "2211", "");

        Assert.Null(PlainBoardSolver.FindSolution(stuck));
        Assert.Null(PlainBoardSolver.ShortestSolutionLength(stuck));
        Assert.Equal(3, PlainBoardSolver.ShortestSolutionLength(easy));
    }

    private static PlainBoard Board(params string[] stacks) =>
        new(stacks.Select(_ => 4).ToArray(), stacks.Select(s => (IReadOnlyList<int>)Digits(s)).ToArray());

    private static int[] Digits(string s) => s.Select(c => c - '0').ToArray();
}
