using Roost.Levels.Setup;
using Roost.Puzzle;

namespace Roost.Puzzle.Tests;

/// <summary>When each mechanic lets its birds go, all on stand 0 of small boards.</summary>
public class ReleaseTests
{
    // Stand 0 is caged whole; single birds on stands 2, 4 and 6 can carry keys.
    private const string Caged = "21|333|3|111|1|333|3";

    // Stand 0's top 2 is the locked bird; kinds 3 and 1 can each complete once.
    private const string Single = "12|333|3|111|1";

    // As Single with 0s in place of the 3s, for the egg's hammer kinds.
    private const string Egg = "12|000|0|333|3";

    // Stand 0's top 2 and the 1 under it sleep; 3s complete on stand 1 (from stand 2) or stand 4 (from stand 3).
    private const string Sleep = "12|333|3|3|333|111|1";

    // Board, mechanic, moves, stand 0 afterwards ('*' after a locked bird, 'E' a closed egg).
    public static TheoryData<string, MechanicSetup, string, string> Releases => new()
    {
        { Caged, Mechanics.LockedStand(0, 0, 2), "", "2*1*" },
        { Caged, Mechanics.LockedStand(0, 0, 2), "2>1", "21" },
        { Caged, Mechanics.LockedStand(0, 0, 2), "4>3", "2*1*" },
        { Caged, Mechanics.LockedStand(0, 0, 2, 0, 4), "2>1", "2*1*" },
        { Caged, Mechanics.LockedStand(0, 0, 2, 0, 4), "2>1 4>3", "21" },
        { Caged, Mechanics.LockedStand(0, 0, 2, 0, 4), "4>3 2>1", "21" },
        // Keys of one kind: each completion of it counts again.
        { Caged, Mechanics.LockedStand(0, 0, 2, 0, 6), "2>1", "2*1*" },
        { Caged, Mechanics.LockedStand(0, 0, 2, 0, 6), "2>1 6>5", "21" },
        // The key bird itself need not fly.
        { Caged, Mechanics.LockedStand(0, 0, 5), "2>1", "21" },

        // One value: the key sits on the first 3 met, stand 1's top, which flies with the completion.
        { Single, Mechanics.Cage(0, 0, 3), "", "12*" },
        { Single, Mechanics.Cage(0, 0, 3), "2>1", "12" },
        { Single, Mechanics.Cage(0, 0, 3), "4>3", "12*" },
        // Key on stand 4's 1, released by kind 3: both must happen, in either order.
        { Single, Mechanics.Cage(0, 0, 3, 0, 4), "2>1", "12*" },
        { Single, Mechanics.Cage(0, 0, 3, 0, 4), "4>3", "12*" },
        { Single, Mechanics.Cage(0, 0, 3, 0, 4), "2>1 4>3", "12" },
        { Single, Mechanics.Cage(0, 0, 3, 0, 4), "4>3 2>1", "12" },

        // [kind, look]: the hammer sits on the first 0 met, stand 1's top.
        { Egg, Mechanics.Egg(0, 0, 0, 0), "", "1E*" },
        { Egg, Mechanics.Egg(0, 0, 0, 0), "2>1", "12" },
        { Egg, Mechanics.Egg(0, 0, 0, 0), "4>3", "1E*" },
        // [n, look, stand]: the hammer sits on bird n of the stand and n is the releasing kind:
        // here the hammer is on stand 4's 3 and kind 0 releases.
        { Egg, Mechanics.Egg(0, 0, 0, 1, 4), "2>1", "1E*" },
        { Egg, Mechanics.Egg(0, 0, 0, 1, 4), "4>3", "1E*" },
        { Egg, Mechanics.Egg(0, 0, 0, 1, 4), "2>1 4>3", "12" },
        { Egg, Mechanics.Egg(0, 0, 0, 1, 4), "4>3 2>1", "12" },

        { Sleep, Mechanics.Sleep(2, 0, 0, 0, 1, 0), "", "1*2*" },
        { Sleep, Mechanics.Sleep(2, 0, 0, 0, 1, 0), "2>1", "12" },
        { Sleep, Mechanics.Sleep(2, 0, 0, 0, 1, 0), "6>5", "1*2*" },
        // The clock bird's kind completes without it first; the clock rings when its bird flies.
        { Sleep, Mechanics.Sleep(4, 0, 0, 0, 1, 0), "2>1", "1*2*" },
        { Sleep, Mechanics.Sleep(4, 0, 0, 0, 1, 0), "2>1 3>4", "12" },
        { Sleep, Mechanics.Sleep(4, 0, 0, 0, 1, 0), "3>4", "12" },
    };

    [Theory]
    [MemberData(nameof(Releases))]
    public void A_mechanic_lets_go_when_its_kind_completes_and_its_carrier_has_flown(
        string text, MechanicSetup mechanic, string moves, string stand0)
    {
        var board = BoardText.Board(text, mechanic);

        MoveText.Play(board, moves);

        Assert.Equal(stand0, BoardText.Stand(board, 0));
    }

    [Fact]
    public void Birds_land_on_a_caged_stand_unlocked_and_every_bird_on_it_is_freed()
    {
        var board = BoardText.Board(Caged, Mechanics.LockedStand(0, 0, 2));

        MoveText.Play(board, "4>0");
        Assert.Equal("2*1*1", BoardText.Stand(board, 0));
        Assert.True(board.TryGetMoveCount(0, 4, out int newcomer));
        Assert.Equal(1, newcomer);

        MoveText.Play(board, "2>1");
        Assert.Equal("211", BoardText.Stand(board, 0));
        Assert.True(board.TryGetMoveCount(0, 4, out int freed));
        Assert.Equal(2, freed);
    }

    [Fact]
    public void A_key_on_a_bird_inside_a_closed_egg_matches_no_kind()
    {
        // The key bird (a 3) sits in an egg whose hammer never comes.
        var board = BoardText.Board("21|333|E3|3", Mechanics.LockedStand(0, 0, 2));

        MoveText.Play(board, "3>1");

        Assert.Equal("2*1*", BoardText.Stand(board, 0));
    }

    [Fact]
    public void A_clock_without_sleepers_locks_nobody()
    {
        var board = BoardText.Board(Sleep, Mechanics.Sleep(2, 0));

        Assert.Equal(Sleep, BoardText.Stands(board));
    }
}
