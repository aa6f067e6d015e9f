namespace Roost.Game.Tests.Scenarios;

/// <summary>Steady play makes no garbage: a frame of an idle board allocates nothing.</summary>
public sealed class SteadyPlayTests
{
    [Fact]
    public void Idle_frames_of_a_full_board_allocate_nothing()
    {
        // Idle chirps, blinks and the first draw build their caches in the warm-up.
        using var board = TestBoard.Start(LevelJson.Plain(6, [0, 1, 2, 3, 4, 5], [5, 4, 3, 2, 1, 0], [1, 0, 3, 2, 5, 4], [], [2, 3, 0, 1, 4, 5], [4, 5, 0, 1, 2, 3], [3, 2, 5, 4, 1, 0], []));
        Assert.Equal(0, board.IdleAllocatedBytes());
    }
}
