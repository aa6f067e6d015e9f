using Roost.Game.Core;
using Roost.Game.Gameplay;
using Roost.Game.Gameplay.Puzzle;
using Roost.Game.Tests.Scenarios;
using Roost.Puzzle;

namespace Roost.Game.Tests.Gameplay.Puzzle;

/// <summary>
/// The puzzle model and the live board play the same game: along random walks, every tap
/// pair moves the same birds on both and leaves the same stacks once completions settle.
/// </summary>
public sealed class LiveVsModelTests
{
    private const int WalkLength = 12;

    private static readonly Dictionary<string, Func<string>> Fixtures = new()
    {
        // Each kind fills a stand of its own size: five of kind 0, four of kind 1, six of kind 2.
        ["mixed sizes"] = () => LevelJson.Sized((5, [0, 1, 0, 1, 2]), (4, [1, 0, 2, 0]), (6, [2, 2, 1, 2]), (5, []), (4, []), (6, [0, 2])),
        // A run of six is longer than the empty four-slot stands: only as many as fit move.
        ["long runs"] = () => LevelJson.Sized((8, [0, 0, 1, 1, 1, 1, 1, 1]), (4, []), (6, [0, 0]), (4, [])),
        // Full stands with matching tops, and a stand that is complete from the start.
        ["full stands"] = () => LevelJson.Plain(4, [0, 1, 1, 1], [1, 0, 0, 0], [2, 2, 2, 2], [], []),
    };

    public static TheoryData<string, int> Boards => new()
    {
        { "Levels/Level_3", 11 },
        { "Levels/Level_5", 12 },
        { "Levels/Level_8", 13 },
        { "Levels/Level_12", 4 },
        { "LevelsTest/Level_20", 15 },
        { "mixed sizes", 21 },
        { "long runs", 22 },
        { "full stands", 23 },
    };

    [Theory]
    [MemberData(nameof(Boards))]
    public void Every_tap_pair_does_on_the_live_board_what_the_model_says(string name, int seed)
    {
        using var board = TestBoard.Start(Json(name));
        var model = PuzzleBoard.FromSetup(PuzzleSetups.FromLevel(board.Level.levelConfig!, board.Level.TemplateCapacities));
        var random = new Random(seed);
        var moves = new PuzzleMove[model.MaxMoveCount];
        Same(model, board, $"{name} at the start");
        for (int step = 0; step < WalkLength; step++)
        {
            var legal = moves.AsSpan(0, model.GenerateMoves(moves)).ToArray();
            var winning = TryEveryPair(board, model, legal, $"{name} step {step}");
            Same(model, PuzzleBoard.FromSetup(LiveBoardSetup.Read(board.Stands)!), $"{name} step {step}, the live board read back");
            if (step > 0)
            {
                Assert.Equal(Verdict(model), board.GamePlay.DeadEndState);
            }

            if (winning is { } last)
            {
                // A winning move keeps the undo lock up, so it is played last and not settled like the others.
                board.Tap(last.From);
                board.Tap(last.To);
                Assert.True(board.Host.AdvanceUntil(() => board.Host.State == StateGame.Win, 10), $"{name}: the winning move {last} did not win");
                Assert.Equal(0, board.BirdsOnStands);
                return;
            }

            if (legal.Length == 0)
            {
                return;
            }

            var move = legal[random.Next(legal.Length)];
            int birds = model.TryMove(move).BirdsMoved;
            Assert.Equal(birds, LivePlay.TapPair(board, move.From, move.To));
            Same(model, board, $"{name} step {step} after {move}");
        }
    }

    /// <summary>Plays and takes back every pair but a winning one, which it hands back to be played last.</summary>
    private static PuzzleMove? TryEveryPair(TestBoard board, PuzzleBoard model, PuzzleMove[] legal, string where)
    {
        PuzzleMove? winning = null;
        for (int from = 0; from < model.StandCount; from++)
        {
            for (int to = 0; to < model.StandCount; to++)
            {
                if (from == to)
                {
                    continue;
                }

                var move = new PuzzleMove((byte)from, (byte)to);
                var after = model.Clone();
                var expected = after.TryMove(move);
                Assert.Equal(legal.Contains(move), expected.Moved);
                if (after.IsWon)
                {
                    winning = move;
                    continue;
                }

                int moved = LivePlay.TapPair(board, from, to);
                Assert.True(expected.BirdsMoved == moved, $"{where} {move} on {BoardStacks.Of(model)}: the model moves {expected.BirdsMoved}, the live board {moved}");
                if (moved > 0)
                {
                    Same(after, board, $"{where} after {move}");
                    LivePlay.Undo(board);
                }

                Same(model, board, $"{where} back from {move}");
            }
        }

        return winning;
    }

    private static DeadEndState Verdict(PuzzleBoard model) =>
        DeadEndWatch.StateOf(Solver.IsWinnable(model, new SolverOptions { MaxStates = DeadEndOptions.DefaultMaxStates }));

    private static void Same(PuzzleBoard model, TestBoard board, string where) => Same(model, BoardStacks.Of(board.Stands), where);

    private static void Same(PuzzleBoard model, PuzzleBoard live, string where) => Same(model, BoardStacks.Of(live), where);

    private static void Same(PuzzleBoard model, string live, string where)
    {
        string expected = BoardStacks.Of(model);
        Assert.True(expected == live, $"{where}: the model has {expected}, the live board {live}");
    }

    private static string Json(string name) =>
        Fixtures.TryGetValue(name, out var fixture)
            ? fixture()
            : File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", name + ".json"));
}
