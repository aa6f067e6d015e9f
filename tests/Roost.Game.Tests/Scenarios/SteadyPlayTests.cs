using System.Numerics;

namespace Roost.Game.Tests.Scenarios;

/// <summary>Steady play makes no garbage: a frame of an idle board, or of birds in the air, allocates nothing.</summary>
public sealed class SteadyPlayTests
{
    private static TestBoard Full() =>
        TestBoard.Start(LevelJson.Plain(6, [0, 1, 2, 3, 4, 5], [5, 4, 3, 2, 1, 0], [1, 0, 3, 2, 5, 4], [], [2, 3, 0, 1, 4, 5], [4, 5, 0, 1, 2, 3], [3, 2, 5, 4, 1, 0], []));

    // Every bird takes off slowly towards the farthest slot, so it is still in the air for
    // every frame that follows.
    private static void SendAll(TestBoard board)
    {
        foreach (var bird in board.Host.World.FindAll<Roost.Game.Gameplay.BirdBase>())
        {
            var from = bird.transform.Position;
            var slot = board.Stands.SelectMany(s => s.slots).MaxBy(s => Vector3.Distance(s.posTrans.Position, from))!;
            bird.speedMove = 0.02f;
            bird.FlyCome(slot.posMiddle.Position, slot.posTrans.Position, null, null);
        }
    }

    [Fact]
    public void Frames_with_every_bird_in_flight_allocate_nothing()
    {
        using var board = Full();
        SendAll(board);
        Assert.Equal(0, board.IdleAllocatedBytes());
        Assert.All(board.Host.World.FindAll<Roost.Game.Gameplay.BirdBase>(), b => Assert.True(b.isFlying));
    }

    [Fact]
    public void Sending_birds_again_mid_flight_replaces_their_tweens()
    {
        using var board = Full();
        SendAll(board);
        board.Host.Advance(0.5);
        int count = board.Host.World.Tweens.ActiveCount;
        for (int i = 0; i < 20; i++)
        {
            SendAll(board);
            board.Host.Advance(0.25);
        }

        Assert.Equal(count, board.Host.World.Tweens.ActiveCount);
    }

    [Fact]
    public void Idle_frames_of_a_full_board_allocate_nothing()
    {
        // Idle chirps, blinks and the first draw build their caches in the warm-up.
        using var board = Full();
        Assert.Equal(0, board.IdleAllocatedBytes());
    }
}
