using System.Globalization;
using System.Text;
using Roost.Puzzle;
using Roost.Tools.Levels;
using Roost.Tools.Solving;

namespace Roost.KillTest;

/// <summary>
/// Writes play scripts that save often: the settings toggles flipped, an undo, and the
/// shortest solution of each level from the stored one on, each won and gone on from.
/// Solutions are found once per level and kept.
/// </summary>
public sealed class PlayScript(string contentRoot)
{
    /// <summary>Levels a script plays; more than a run lives through before its kill.</summary>
    public const int LevelsPerScript = 6;

    /// <summary>The undo button shows from level 4, with its tutorial; later levels take it plainly.</summary>
    public const int FirstLevelWithUndo = 5;

    private static readonly string[] Toggles = ["music", "sound", "vibration"];

    private readonly LevelFiles _files = new(contentRoot, LevelSet.Test);
    private readonly LevelSolver _solver = new(new SolverOptions());
    private readonly Dictionary<int, IReadOnlyList<PuzzleMove>?> _solutions = [];

    public string Write(int fromLevel, bool canUndo, Random random)
    {
        var script = new StringBuilder("wait 0.5\n");
        var toggles = Toggles.Where(_ => random.Next(2) == 0).ToList();
        if (toggles.Count > 0)
        {
            script.Append("click setting\nwait 1\n");
            foreach (var toggle in toggles)
            {
                script.Append("click ").Append(toggle).Append("\nwait 0.3\n");
            }

            script.Append("click setting\nwait 1\n");
        }

        for (var level = fromLevel; level < fromLevel + LevelsPerScript && level <= LevelSet.Test.Count; level++)
        {
            if (Solution(level) is not { Count: > 0 } moves)
            {
                break;
            }

            for (var i = 0; i < moves.Count; i++)
            {
                Move(script, moves[i]);
                if (i == 0 && canUndo && level == fromLevel && level >= FirstLevelWithUndo)
                {
                    // Undo the first move and play it again: the undo saves two keys together.
                    script.Append("click return\nwait 1.5\n");
                    Move(script, moves[i]);
                }
            }

            // The win box opens after the last birds fly off; Enter goes on to the next level.
            script.Append("wait 6\nkey enter\nwait 4\n");
        }

        return script.ToString();
    }

    private static void Move(StringBuilder script, PuzzleMove move) =>
        script.Append(CultureInfo.InvariantCulture, $"wait ready\ntap {move.From}\ntap {move.To}\n");

    private IReadOnlyList<PuzzleMove>? Solution(int level)
    {
        if (!_solutions.TryGetValue(level, out var moves))
        {
            var read = _files.Read(level);
            var result = read.Succeeded ? _solver.Solve(read.Level, out _) : null;
            moves = result is { Status: SolveStatus.Solved } ? result.Moves : null;
            _solutions[level] = moves;
        }

        return moves;
    }
}
