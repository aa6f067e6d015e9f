/*
 * Checks that PuzzleBoard.FromSetup refuses a setup it can't play, with an ArgumentException that
 * says what is wrong. Most cases go through BoardText as a board text plus mechanics, while those
 * about bird kinds and the number of stands build the BoardSetup by hand. The last test covers the
 * opposite case, an entry that is ignored instead of refused.
 */
using Roost.Levels;
using Roost.Levels.Setup;
using Roost.Puzzle;

namespace Roost.Puzzle.Tests;

/// <summary>
/// The limits shown here are kinds 0 to 9, one to sixteen stands and at most seven followed birds.
/// </summary>
public class SetupErrorTests
{
    // Board, mechanics, words the message must hold.
    public static TheoryData<string, MechanicSetup[], string> BadSetups => new()
    {
        { "3:012|", [], "capacity 3" },
        { "9:012|", [], "capacity 9" },
        { "01201|", [], "5 birds on a stand of 4" },
        { "5:012012|", [], "6 birds on a stand of 5" },
        { "0:|", [], "capacity 0" },
        { "12|", [Mechanics.Bomb(2, 0, 5)], "stand 2 does not exist" },
        { "12|", [Mechanics.Bomb(0, 2, 5)], "bird 2 from the top of stand 0 does not exist" },
        { "12|", [Mechanics.Bomb(1, 0, 5)], "bird 0 from the top of stand 1 does not exist" },
        { "12|", [Mechanics.Bomb(0, 0, 0)], "0 moves" },
        { "12|3", [Mechanics.Cage(0, 0, 3, 0)], "two values" },
        { "12|3", [Mechanics.Cage(0, 0, 5)], "no bird of kind 5" },
        { "12|3", [Mechanics.Cage(0, 0, 3, 0, 4)], "stand 4 does not exist" },
        { "12|3", [Mechanics.Cage(0, 0)], "got 0 values" },
        { "12|3", [Mechanics.Egg(0, 0, 6, 0)], "no bird of kind 6" },
        { "12|3", [Mechanics.Egg(0, 0, 1, 0, 1)], "bird 1 from the top of stand 1 does not exist" },
        { "12|3", [Mechanics.Egg(0, 0, 3, 0), Mechanics.Egg(0, 0, 3, 0)], "already inside another egg" },
        { "12|3", [Mechanics.Sleep(0, 0, 0)], "pairs" },
        { "12|3", [Mechanics.Sleep(0, 0, 0, 7)], "stand 7 does not exist" },
        { "12|3|", [Mechanics.LockedStand(2, 0, 1)], "stand 2 is empty" },
        { "12|3|", [Mechanics.LockedStand(0)], "at least one" },
        { "12|3|", [Mechanics.LockedStand(0, 0, 1, 0)], "got 3 values" },
        { "12|3|", [Mechanics.LockedStand(0, 5, 1)], "bird 5 from the top of stand 1 does not exist" },
    };

    /// <summary>
    /// The words checked are the part of the message that points to the culprit. For example,
    /// Cage(0, 0, 3, 0) gives a kind and a distance from the top but no stand for the key, so the
    /// message must speak of "two values".
    /// </summary>
    [Theory]
    [MemberData(nameof(BadSetups))]
    public void A_bad_setup_is_refused_with_what_is_wrong(string text, MechanicSetup[] mechanics, string words)
    {
        var error = Assert.Throws<ArgumentException>(() => BoardText.Board(text, mechanics));

        Assert.Contains(words, error.Message);
    }

    [Theory]
    [InlineData(10)]
    [InlineData(-1)]
    public void A_bird_kind_outside_the_ten_is_refused(int kind)
    {
        // The valid 0 beside the bad kind shows that the message names the right bird.
        var setup = new BoardSetup([new StandSetup(4, [0, kind])], []);

        var error = Assert.Throws<ArgumentException>(() => PuzzleBoard.FromSetup(setup));
        Assert.Contains($"kind {kind}", error.Message);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(17)]
    public void A_board_needs_one_to_sixteen_stands(int stands)
    {
        // 0 and 17 lie just outside the range. The stands are empty but otherwise valid, so their
        // number is the sole reason to refuse.
        var setup = new BoardSetup(Enumerable.Repeat(new StandSetup(4, []), stands).ToArray(), []);

        Assert.Throws<ArgumentException>(() => PuzzleBoard.FromSetup(setup));
    }

    [Fact]
    public void More_than_seven_followed_birds_are_refused()
    {
        // Each cage follows its key bird: eight cages on eight key birds.
        var cages = Enumerable.Range(0, 8).Select(i => Mechanics.Cage(8, 0, 0, 0, i)).ToArray();

        // The caged bird is the same 1 on stand 8 each time; the keys sit on eight different 0s,
        // one more than a board can follow.
        var error = Assert.Throws<ArgumentException>(() => BoardText.Board("0|0|0|0|0|0|0|0|1", cages));
        Assert.Contains("more than 7", error.Message);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(9)]
    public void An_entry_of_no_mechanic_kind_is_skipped_wherever_it_points(int kind)
    {
        // The game makes nothing of such an entry; the cage after it still works.
        var skipped = new MechanicSetup((ExtralPlayType)kind, 9, 9, null!);

        // Stand 9 doesn't exist here and the values are null, so reading either would fail the
        // setup.
        var board = BoardText.Board("12|333|3", skipped, Mechanics.Cage(0, 0, 3));
        Assert.Equal("12*|333|3", BoardText.Stands(board));

        // Completing the 3s sends off the key on stand 1's top bird, which opens the cage.
        MoveText.Play(board, "2>1");
        Assert.Equal("12||", BoardText.Stands(board));
    }
}
