/*
 * Drives a headless TestBoard through moves, undos and added stands, and checks the DeadEndState
 * that GamePlay reports after each. Verdicts come from the search plugged into DeadEndWatch, which
 * two tests replace: one with a search finished by hand to control timing, one with a search on a
 * worker. The state is Unknown until a search has answered for the current board, and the JSON
 * dump shows the same verdict as true, false or null.
 */
using System.Text.Json;
using Roost.Engine.Input;
using Roost.Game.Gameplay;
using Roost.Game.Gameplay.Puzzle;
using Roost.Game.Hosting;
using Roost.Game.Tests.Scenarios;

namespace Roost.Game.Tests.Gameplay.Puzzle;

/// <summary>The watch tells a dead end from a winnable position after moves and undos, and never keeps a verdict for an old board.</summary>
public sealed class DeadEndWatchTests
{
    // Level 5 shows the undo button with the default remote values.
    private const int UndoLevel = 5;

    /// <summary>Four-slot stands (bottom first), a move into a dead end and a move that keeps the level winnable.</summary>
    public static TheoryData<int[][], int, int, int, int> DeadEnds => new()
    {
        // Every stand full or blocked: no move is left at all.
        { [[2, 2, 1, 0], [2, 1, 2], [0, 1, 0], [1, 0]], 3, 2, 0, 3 },
        // Moves are left, but none of them leads to a win.
        { [[1, 2, 2, 2], [0, 0, 1], [1], [1, 0, 2, 0]], 1, 2, 2, 1 },
    };

    /// <summary>
    /// The good move is played and undone first, so the dead end is reached from the same starting
    /// position. In the first row, moving 3 to 2 leaves tops 0, 2, 0 and 1 with both 0 stands full,
    /// so no bird can go anywhere.
    /// </summary>
    [Theory]
    [MemberData(nameof(DeadEnds))]
    public void A_dead_end_is_reported_and_an_undo_makes_the_level_winnable_again(int[][] stands, int deadFrom, int deadTo, int goodFrom, int goodTo)
    {
        using var board = TestBoard.Start(LevelJson.Plain(4, stands), level: UndoLevel);
        Assert.Equal(DeadEndState.Unknown, board.GamePlay.DeadEndState);

        board.Move(goodFrom, goodTo);
        Assert.Equal(DeadEndState.Winnable, board.GamePlay.DeadEndState);
        board.Screen.OnReturnHandle();
        Assert.Equal(DeadEndState.Winnable, board.GamePlay.DeadEndState);
        board.Host.Advance(3);

        board.Move(deadFrom, deadTo);
        Assert.Equal(DeadEndState.DeadEnd, board.GamePlay.DeadEndState);
        Assert.True(Dump(board).GetProperty("deadEnd").GetBoolean());

        board.Screen.OnReturnHandle();
        Assert.Equal(DeadEndState.Winnable, board.GamePlay.DeadEndState);
        Assert.False(Dump(board).GetProperty("deadEnd").GetBoolean());
    }

    [Fact]
    public void The_dump_says_null_before_anything_was_searched()
    {
        using var board = TestBoard.Start(LevelJson.Plain(4, [0, 1], [1, 0], []));
        // Null keeps a board that was not searched yet apart from false, which means it was found
        // winnable.
        Assert.Equal(JsonValueKind.Null, Dump(board).GetProperty("deadEnd").ValueKind);
    }

    [Fact]
    public void An_extra_stand_is_searched_as_part_of_the_board()
    {
        using var board = TestBoard.Start(LevelJson.Plain(4, [2, 2, 1, 0], [2, 1, 2], [0, 1, 0], [1, 0]));
        board.Move(3, 2);
        Assert.Equal(DeadEndState.DeadEnd, board.GamePlay.DeadEndState);
        // No bird moves here, so adding the stand must itself replace the old verdict; the empty
        // stand gives the blocked birds somewhere to go.
        board.Level.AddStandHandle();
        Assert.Equal(DeadEndState.Winnable, board.GamePlay.DeadEndState);
    }

    [Fact]
    public void A_verdict_that_arrives_after_a_newer_move_is_dropped_and_the_newest_board_is_searched()
    {
        using var board = TestBoard.Start(LevelJson.Plain(4, [2, 2, 1, 0], [2, 1, 2], [0, 1, 0], [1, 0]), level: UndoLevel);
        var search = new ManualDeadEndSearch();
        // The search is swapped before the first move, so that move already starts one the test
        // controls.
        Watch(board).Search = search;

        board.Move(0, 3);
        board.Screen.OnReturnHandle();
        // The undo changes the board while the first search is still running, yet no second search
        // starts until that one has ended.
        Assert.Equal(1, search.Started);
        Assert.True(Watch(board).IsSearching);

        // The first search ends with a verdict for the board before the undo.
        search.Finish(0, false);
        board.Host.Step();
        // False would mean a dead end, so Unknown shows the stale answer was dropped; the same
        // step starts the search for the current board.
        Assert.Equal(DeadEndState.Unknown, board.GamePlay.DeadEndState);
        Assert.Equal(2, search.Started);

        search.Finish(1, true);
        // A finished search changes the state only at the next host step, not at the moment it
        // finishes.
        Assert.Equal(DeadEndState.Unknown, board.GamePlay.DeadEndState);
        board.Host.Step();
        Assert.Equal(DeadEndState.Winnable, board.GamePlay.DeadEndState);
        Assert.False(Watch(board).IsSearching);
    }

    [Fact]
    public void A_search_on_a_worker_gives_the_same_verdict()
    {
        using var board = TestBoard.Start(LevelJson.Plain(4, [2, 2, 1, 0], [2, 1, 2], [0, 1, 0], [1, 0]));
        Watch(board).Search = new SolverDeadEndSearch(DeadEndOptions.Background);
        board.Move(3, 2);
        // The worker may still be running after the move, so Flush has to come before the verdict
        // is read.
        Watch(board).Flush();
        Assert.Equal(DeadEndState.DeadEnd, board.GamePlay.DeadEndState);
    }

    [Fact]
    public void A_completing_move_is_searched_with_the_completed_stand_already_gone()
    {
        using var board = TestBoard.Start(LevelJson.Plain(4, [1, 1, 3, 3], [3, 3], [1, 1]));
        board.Tap(0);
        board.Tap(1);
        // The two 3s have joined the two on stand 1 and all four birds are still there, while
        // LiveBoardSetup.Read already reports that stand as empty.
        Assert.Equal(4, board.Top(1).Length);
        var position = LiveBoardSetup.Read(board.Stands)!;
        Assert.Empty(position.Stands[1].BirdsBottomFirst);
        Assert.Equal(DeadEndState.Winnable, board.GamePlay.DeadEndState);
    }

    [Fact]
    public void Birds_locked_without_a_mechanic_leave_the_verdict_unknown()
    {
        using var board = TestBoard.Start(LevelJson.Plain(4, [0, 1, 1], [1, 0, 0], [0, 1], []));
        board.Move(0, 3);
        Assert.Equal(DeadEndState.Winnable, board.GamePlay.DeadEndState);
        board.Host.Key(Key.Q);
        // Read gives null for a board it cannot express as a puzzle position, so there is nothing
        // to search.
        Assert.Null(LiveBoardSetup.Read(board.Stands));
        board.Level.AddStandHandle();
        // Adding a stand calls for a new verdict, and the earlier Winnable must not survive when
        // none can be found.
        Assert.Equal(DeadEndState.Unknown, board.GamePlay.DeadEndState);
        Assert.False(Watch(board).IsSearching);
    }

    private static DeadEndWatch Watch(TestBoard board) => board.GamePlay.deadEndWatch!;

    /// <summary>
    /// Takes a fresh dump on each call, so a value read after an undo reflects the board at that
    /// moment.
    /// </summary>
    private static JsonElement Dump(TestBoard board) => JsonDocument.Parse(BoardDump.ToJson(board.Host)).RootElement;
}
