using Roost.Levels;
using Roost.Game.Gameplay;
using Roost.Puzzle;

namespace Roost.Tools.Solving;

/// <summary>One level read and solved, or why it could not be.</summary>
public sealed record LevelOutcome(int Number, LevelConfig? Level, SolveResult? Result, string? Problem)
{
    public bool IsSolved => Result is { Status: SolveStatus.Solved };
}
