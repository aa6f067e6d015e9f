/*
 * Starts a real board and draws its birds, stands and sky into recording renderers, to show that
 * the game objects themselves, and not just the painters, issue sprites. AssertOnlySprites runs
 * twice on the same board: once with the birds at rest, and once after all of them have been sent
 * flying and the world has been stepped.
 */
using Roost.Engine.Core;
using Roost.Engine.Timing;
using Roost.Game.Art;
using Roost.Game.Gameplay;
using Roost.Game.Progression;
using Roost.Game.Tests.Scenarios;

namespace Roost.Game.Tests.Art;

/// <summary>A live board's birds, branches and sky reach the renderer as sprites, idle and in flight.</summary>
public sealed class BoardSpriteTests
{
    [Fact]
    public void Birds_branches_and_sky_issue_only_sprites_on_a_live_board()
    {
        using var board = TestBoard.Start(LevelJson.Plain(4, [0, 1, 2, 3], [3, 2, 1, 0], [1, 0, 3, 2], [2, 3, 0, 1], [], []));
        var birds = board.Host.World.FindAll<BirdBase>();
        // Four filled stands with four birds each; the last two stands start empty.
        Assert.Equal(16, birds.Count);

        AssertOnlySprites(board, birds, "idle");
        foreach (var bird in birds)
        {
            // The birds are spread by id over the two empty stands.
            var slot = board.Stands[4 + (bird.id % 2)].slots[0];
            bird.speedMove = 0.02f;
            bird.FlyCome(slot.posMiddle.Position, slot.posTrans.Position, null, null);
        }

        for (var i = 0; i < 20; i++)
        {
            board.Host.World.Step(GameClock.FixedStep);
        }

        // Guards the second check: had the birds already landed after the 20 steps, it would only
        // repeat the idle case.
        Assert.All(birds, b => Assert.True(b.isFlying));
        AssertOnlySprites(board, birds, "in flight");
    }

    private static void AssertOnlySprites(TestBoard board, List<BirdBase> birds, string when)
    {
        foreach (var bird in birds)
        {
            var r = new RecordingRenderer();
            bird.Draw(r);
            Assert.Empty(r.Shapes);
            Assert.InRange(r.Sprites.Count, 8, 14);
            Assert.All(r.Sprites, s => Assert.IsType<BirdArt>(s.Art));
        }

        var wood = new RecordingRenderer();
        foreach (var stand in board.Stands)
        {
            stand.Draw(wood);
        }

        Assert.Empty(wood.Shapes);
        // Each stand is exactly one sprite.
        Assert.Equal(board.Stands.Count, wood.Sprites.Count);

        var sky = new RecordingRenderer();
        ((IDrawable)board.Host.World.FindAll<ThemeController>().Single()).Draw(sky);
        // Gradients are the one kind of shape the sky may draw.
        Assert.True(sky.Shapes.All(s => s.StartsWith("gradient", StringComparison.Ordinal)), $"the sky draws shapes {when}");
        Assert.InRange(sky.Calls.Count, 4, 12);
    }
}
