/*
 * Pins down which tap pairs move birds and how many. TryGetMoveCount, TryMove and GenerateMoves
 * answer the same question in different ways, so the tests hold them against one another as well
 * as against expected results. Apply takes just the pairs that move something and throws on the
 * rest. Boards are written as text from the bottom bird to the top, with a capacity before the
 * colon, or 4 when none is given.
 */
using Roost.Puzzle;

namespace Roost.Puzzle.Tests;

public class MoveRuleTests
{
    // Board, tapped stands, what the tap pair did, birds moved, the stands afterwards.
    // A '*' or 'E' board carries a last stand "99" for its clock or hammer.
    public static TheoryData<string, int, int, MoveOutcome, int, string> Taps => new()
    {
        { "1333|53", 0, 1, MoveOutcome.Moved, 2, "13|5333" },
        { "33|", 0, 1, MoveOutcome.Moved, 2, "|33" },
        { "1233|", 0, 1, MoveOutcome.Moved, 2, "12|33" },
        { "6:133333|", 0, 1, MoveOutcome.Moved, 4, "13|" },
        { "5:2222|122", 0, 1, MoveOutcome.Moved, 1, "222|1222" },
        { "33*33|", 0, 1, MoveOutcome.Moved, 2, "33*|33|99" },
        { "3|13*", 0, 1, MoveOutcome.Moved, 1, "|13*3|99" },
        { "2|1E3", 0, 1, MoveOutcome.Moved, 1, "|1E*2|99" },
        { "13*|", 0, 1, MoveOutcome.Refused, 0, "13*||99" },
        { "1E3|", 0, 1, MoveOutcome.Refused, 0, "1E*||99" },
        { "3|14*", 0, 1, MoveOutcome.Refused, 0, "3|14*|99" },
        { "3|12", 0, 1, MoveOutcome.Refused, 0, "3|12" },
        { "|12", 0, 1, MoveOutcome.Refused, 0, "|12" },
        { "3|1333", 0, 1, MoveOutcome.TargetFull, 0, "3|1333" },
        { "3|2333", 0, 1, MoveOutcome.TargetFull, 0, "3|2333" },
        { "33|", 0, 0, MoveOutcome.NoMove, 0, "33|" },
        { "33|", 0, 5, MoveOutcome.NoMove, 0, "33|" },
    };

    /// <summary>
    /// For example, "6:133333|" has a run of five 3s but the target holds four, so four move,
    /// complete the target and fly off, which leaves "13|".
    /// </summary>
    [Theory]
    [MemberData(nameof(Taps))]
    public void A_tap_pair_moves_the_movable_run_as_far_as_the_target_has_room(
        string text, int from, int to, MoveOutcome outcome, int moved, string after)
    {
        var board = BoardText.Board(text);
        // Asked before TryMove, which changes the board.
        bool counted = board.TryGetMoveCount(from, to, out int predicted);

        var result = board.TryMove(new PuzzleMove((byte)from, (byte)to));

        Assert.Equal(outcome, result.Outcome);
        Assert.Equal(moved, result.BirdsMoved);
        // A pair with no count must move nothing.
        Assert.Equal(counted ? predicted : 0, moved);
        Assert.Equal(after, BoardText.Stands(board));
    }

    [Theory]
    [InlineData("0120|1201|2012||")]
    [InlineData("3|13*|1E3|5:22|")]
    [InlineData("012|120|201|012|")]
    [InlineData("5:00011|1100|5:|")]
    public void Generated_moves_are_exactly_the_tap_pairs_that_move_birds(string text)
    {
        var board = BoardText.Board(text);
        var moves = new PuzzleMove[board.MaxMoveCount];
        var generated = moves.AsSpan(0, board.GenerateMoves(moves)).ToArray();

        // Tries every pair, a stand onto itself included, on a clone so that one try can't affect
        // the next. The list is compared in order, so GenerateMoves must also go by source stand
        // and then by target.
        var moving = new List<PuzzleMove>();
        for (int from = 0; from < board.StandCount; from++)
        {
            for (int to = 0; to < board.StandCount; to++)
            {
                if (board.Clone().TryMove(new PuzzleMove((byte)from, (byte)to)).Moved)
                {
                    moving.Add(new PuzzleMove((byte)from, (byte)to));
                }
            }
        }

        Assert.Equal(moving, generated);
    }

    [Fact]
    public void A_buffer_too_small_for_the_moves_is_refused()
    {
        // This board has four moves, 0>2, 0>3, 1>2 and 1>3, so one slot can't hold them.
        var board = BoardText.Board("0|1||");
        var buffer = new PuzzleMove[1];

        var error = Assert.Throws<ArgumentException>(() => board.GenerateMoves(buffer));
        Assert.Contains("buffer", error.Message);
    }

    [Fact]
    public void Apply_refuses_a_tap_pair_that_moves_nothing()
    {
        var board = BoardText.Board("3|12");

        Assert.Throws<InvalidOperationException>(() => board.Apply(new PuzzleMove(0, 1)));
        // The refusal must leave the board as it was.
        Assert.Equal("3|12", BoardText.Stands(board));
    }
}
