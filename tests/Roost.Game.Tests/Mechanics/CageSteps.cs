using Roost.Engine.Resources;
using Roost.Game.Gameplay.Puzzle;
using Roost.Game.Hosting;
using Roost.Game.Mechanics;
using Roost.Game.Monetisation.Desktop;
using Roost.Game.Tests.Scenarios;
using Roost.Levels;
using Roost.Puzzle;

namespace Roost.Game.Tests.Mechanics;

/// <summary>Steps the cage tests share: boot until the mechanics are ready, play move lists, press the mechanics button, read the sounds.</summary>
public static class CageSteps
{
    /// <summary>Boots a level and waits until every mechanic has finished appearing.</summary>
    public static TestBoard Ready(string json, int level = 40, AdFill ads = AdFill.Never)
    {
        var board = TestBoard.Start(json, level: level, ads: ads);
        Assert.True(board.Host.AdvanceUntil(board.Extrals.IsExtralsReady, 15), "the mechanics never became ready");
        return board;
    }

    public static T Only<T>(TestBoard board) where T : ExtralPlayBase => Assert.IsType<T>(Assert.Single(board.Extrals.extralInGame));

    /// <summary>Plays moves written "from-to,from-to", letting each settle.</summary>
    public static void Play(TestBoard board, string moves)
    {
        foreach (var move in moves.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            var ends = move.Split('-');
            board.Move(int.Parse(ends[0]), int.Parse(ends[1]));
        }
    }

    public static int Count(TestBoard board, string cue) => board.Host.Game.musicManager.Cues.Count(c => c == cue);

    /// <summary>Presses the mechanics button and watches its video to the end.</summary>
    public static void PressMechanicsButton(TestBoard board)
    {
        board.Host.Advance(0.5);
        Assert.True(board.Screen.extralBtn.interactable);
        board.Click(board.Screen.extralBtn);
        board.WatchVideo();
    }

    /// <summary>Plays a shipped level to a win on the solver's line, as a player would.</summary>
    public static void PlayShippedLevelToAWin(int level)
    {
        Assert.True(ResourceStore.Default.TryLoadText(LevelPaths.For(level, true), out var json, out _));
        using var board = Ready(json, level);
        var setup = PuzzleSetups.FromLevel(board.Level.levelConfig!, board.Level.TemplateCapacities);
        var solution = Solver.Solve(setup, SolverOptions.Default);
        Assert.Equal(SolveStatus.Solved, solution.Status);

        var outcome = SolutionPlayer.Play(board.Host, solution.Moves);
        Assert.True(outcome.Won, outcome.Problem);
        Assert.All(board.Extrals.extralInGame, e => Assert.Equal(StateExtral.Success, e.state));
    }
}
