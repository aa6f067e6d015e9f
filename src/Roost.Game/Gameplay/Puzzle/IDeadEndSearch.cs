using Roost.Puzzle;

namespace Roost.Game.Gameplay.Puzzle;

/// <summary>Starts a winnability search of one position; the task ends with true, false or null (effort limit).</summary>
public interface IDeadEndSearch
{
    Task<bool?> Start(BoardSetup position);
}
