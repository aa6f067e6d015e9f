/*
 * Plays the same random moves and undos on a running TestBoard and on a PuzzleBoard built from the
 * same level config, and compares the two after each settled step. Settle must come before Same,
 * because the live board can be compared only once it takes taps again. Same compares the stacks
 * through the two Text overloads, which write both boards in one notation, then the mechanic
 * states, the bomb counters and the live position read back. A second test taps the solver's best
 * move and checks the dead-end verdict.
 */
using Roost.Game.Core;
using Roost.Game.Gameplay;
using Roost.Game.Gameplay.Puzzle;
using Roost.Game.Hosting;
using Roost.Game.Mechanics;
using Roost.Game.Tests.Scenarios;
using Roost.Levels.Setup;
using Roost.Puzzle;

namespace Roost.Game.Tests.Gameplay.Puzzle;

/// <summary>
/// On levels with mechanics the live game and the model agree: along random play with undos,
/// once each move has settled, the same stacks, the same locked birds, the same mechanic states
/// and bomb counters; and the live position read back into the model is that position.
/// </summary>
public sealed class MechanicsLiveVsModelTests
{
    /// <summary>
    /// An undo uses up a step too, so a walk holds at most 30 moves and undos together.
    /// </summary>
    private const int WalkLength = 30;

    /// <summary>
    /// The number beside a level seeds its Random, so a failing walk can be repeated. Changing a
    /// seed changes the moves played.
    /// </summary>
    public static TheoryData<string, int> Levels => new()
    {
        { "LevelsTest/Level_30", 1 },
        { "LevelsTest/Level_50", 2 },
        { "LevelsTest/Level_70", 3 },
        { "LevelsTest/Level_100", 4 },
        { "LevelsTest/Level_120", 5 },
        { "LevelsTest/Level_721", 6 },
        { "LevelsTest/Level_722", 7 },
        { "LevelsTest/Level_1024", 8 },
        { "LevelsTest/Level_1519", 9 },
        { "LevelsTest/Level_1994", 10 },
        { "LevelsTest/Level_1998", 11 },
        { "Levels/Level_70", 12 },
        { "Levels/Level_120", 13 },
        { "Levels/Level_889", 14 },
        { "Levels/Level_1672", 15 },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void Random_play_with_undos_keeps_the_live_game_and_the_model_together(string name, int seed)
    {
        using var board = TestBoard.Start(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", name + ".json")), level: 40);
        Assert.True(board.Host.AdvanceUntil(() => SolutionPlayer.TakesTaps(board.Host), 15), $"{name}: the mechanics never got ready");
        var model = PuzzleBoard.FromSetup(LevelSetupReader.ToBoardSetup(board.Level.levelConfig!, board.Level.TemplateCapacities));
        var random = new Random(seed);
        // One buffer serves every step. GenerateMoves returns how many entries it filled, so only
        // the first count entries may be read; later ones can be left over from an earlier step.
        var moves = new PuzzleMove[model.MaxMoveCount];
        var undos = new Stack<UndoToken>();
        Same(model, board, $"{name} at the start");
        for (int step = 0; step < WalkLength && !model.IsWon && !model.IsLost; step++)
        {
            string where = $"{name} step {step}";
            // Next(4) gives 0 to 3, so once there is a move to take back, about one step in four
            // is an undo. With no move on the stack the first test fails and no random number is
            // drawn.
            if (undos.Count > 0 && random.Next(4) == 0)
            {
                // Both sides go back one move: the model with the token of its latest move, the
                // game through its own return handler.
                model.UndoKeepingReleases(undos.Pop());
                board.Screen.OnReturnHandle();
                Settle(board, where + " (undo)");
                Same(model, board, where + " after an undo");
                continue;
            }

            int count = model.GenerateMoves(moves);
            // A position without moves ends the walk early. It needs no further check, because
            // Same has already compared it at the start or in the step before.
            if (count == 0)
            {
                return;
            }

            var move = moves[random.Next(count)];
            undos.Push(model.Apply(move));
            board.Tap(move.From);
            board.Tap(move.To);
            // A finished game leaves before Settle, which would wait for a board that takes taps.
            // The outcome is compared after the loop instead.
            if (model.IsWon || model.IsLost)
            {
                break;
            }

            Settle(board, where);
            Same(model, board, $"{where} after {move}");
        }

        // A loss must already show in the host state here, while a win is given time to arrive. A
        // walk that used up its steps enters neither branch.
        if (model.IsLost)
        {
            Assert.Equal(StateGame.Lose, board.Host.State);
        }
        else if (model.IsWon)
        {
            Assert.True(board.Host.AdvanceUntil(() => board.Host.State == StateGame.Win, 10), $"{name}: the model won, the live game did not");
        }
    }

    /// <summary>
    /// The verdict is read straight after the two taps, with no wait in between. If the solver
    /// finds no move, reading Value throws and the test fails.
    /// </summary>
    [Theory]
    [InlineData("LevelsTest/Level_30")]
    [InlineData("LevelsTest/Level_120")]
    [InlineData("LevelsTest/Level_1994")]
    public void The_dead_end_watch_judges_levels_with_mechanics_too(string name)
    {
        using var board = TestBoard.Start(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", name + ".json")), level: 40);
        Settle(board, name);
        var model = PuzzleBoard.FromSetup(LevelSetupReader.ToBoardSetup(board.Level.levelConfig!, board.Level.TemplateCapacities));
        var first = Solver.BestMove(model, new SolverOptions())!.Value;
        board.Tap(first.From);
        board.Tap(first.To);
        Assert.Equal(DeadEndState.Winnable, board.GamePlay.DeadEndState);
    }

    private static void Settle(TestBoard board, string where) =>
        Assert.True(board.Host.AdvanceUntil(() => SolutionPlayer.TakesTaps(board.Host), 15), $"{where}: the board never settled");

    /// <summary>
    /// Mechanics are matched by index, so the model and the live list must keep them in the same
    /// order. The counts are compared first, so the loop below stays in range on both sides.
    /// </summary>
    private static void Same(PuzzleBoard model, TestBoard board, string where)
    {
        var extrals = board.Extrals.extralInGame;
        Assert.Equal(Text(model), Text(board.Stands));
        Assert.True(model.MechanicCount == extrals.Count, $"{where}: {model.MechanicCount} mechanics in the model, {extrals.Count} live");
        // Bombs have a numbering of their own: with bombs at mechanics 0 and 2 and another kind at
        // 1, the second bomb is mechanic 2 but bomb 1. The number goes up for a bomb that is no
        // longer active too, or later bombs would be compared with the wrong counter.
        int bomb = 0;
        for (int i = 0; i < extrals.Count; i++)
        {
            var status = model.StatusOf(i);
            Assert.True(Agrees(extrals[i].state, status), $"{where}: mechanic {i} ({extrals[i].data.type}) is {extrals[i].state} live, {status} in the model");
            if (extrals[i] is BoomExtral)
            {
                if (status == MechanicStatus.Active)
                {
                    Assert.True(model.BombMovesLeft(bomb) == extrals[i].MovesLeft, $"{where}: bomb {i} has {model.BombMovesLeft(bomb)} moves in the model, {extrals[i].MovesLeft} live");
                }

                bomb++;
            }
        }

        // Read can answer null, and then this step has no read-back to compare.
        if (LiveBoardSetup.Read(board.Stands, extrals) is { } readBack)
        {
            Assert.True(Text(model) == Text(PuzzleBoard.FromSetup(readBack)), $"{where}: the live board read back differs from the model");
        }
    }

    /// <summary>
    /// Success on the live side stands for both Pending and Released in the model. A pair not
    /// listed here counts as a disagreement.
    /// </summary>
    private static bool Agrees(StateExtral live, MechanicStatus model) => (live, model) switch
    {
        (StateExtral.Life, MechanicStatus.Active) => true,
        (StateExtral.Success, MechanicStatus.Pending or MechanicStatus.Released) => true,
        (StateExtral.Fail, MechanicStatus.Failed) => true,
        _ => false,
    };

    /// <summary>Stands bottom first, a '*' after each locked bird, E for a closed egg.</summary>
    private static string Text(PuzzleBoard board) => string.Join(" | ",
        Enumerable.Range(0, board.StandCount).Select(s => string.Concat(
            Enumerable.Range(0, board.Count(s)).Select(i => Bird(board.KindAt(s, i), board.IsLocked(s, i))))));

    /// <summary>
    /// birdsOn yields the top bird first, so it is reversed to match the model's order. A locked 3
    /// at the bottom with a free 1 on it reads 3*1 on both sides.
    /// </summary>
    private static string Text(IEnumerable<StandingBase> stands) => string.Join(" | ",
        stands.Select(s => string.Concat(s.birdsOn.Reverse().Select(b => Bird(b.id, b.isLockMove)))));

    private static string Bird(int kind, bool locked) => (kind == BirdBase.EggId ? "E" : kind.ToString(System.Globalization.CultureInfo.InvariantCulture)) + (locked ? "*" : "");
}
