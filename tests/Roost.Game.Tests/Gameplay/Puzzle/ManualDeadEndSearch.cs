using Roost.Game.Gameplay.Puzzle;
using Roost.Levels.Setup;

namespace Roost.Game.Tests.Gameplay.Puzzle;

/// <summary>A search the test finishes by hand, to decide exactly when a verdict arrives.</summary>
public sealed class ManualDeadEndSearch : IDeadEndSearch
{
    private readonly List<TaskCompletionSource<bool?>> _started = new();

    public int Started => _started.Count;

    public Task<bool?> Start(BoardSetup position)
    {
        var search = new TaskCompletionSource<bool?>();
        _started.Add(search);
        return search.Task;
    }

    public void Finish(int search, bool? winnable) => _started[search].SetResult(winnable);
}
