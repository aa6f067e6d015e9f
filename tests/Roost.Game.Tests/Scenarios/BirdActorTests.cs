/*
 * Checks what birds show on a running board: outline, position, animation and skin. A test starts
 * a small level, acts through taps, keys, a posted event or a direct call on a bird, and then
 * reads the bird's public state. Changes that are applied by frame updates need the host to step
 * or advance before they can be seen. Stands are indexed in level order, and Peek on a stand gives
 * its top bird.
 */
using Roost.Game.Core;
using Roost.Game.Gameplay;
using Roost.Game.Progression;
using Roost.Engine.Input;
using Roost.Game.Art;

namespace Roost.Game.Tests.Scenarios;

/// <summary>The bird as a player sees it: outlines, flights away, scattering, skins and the development keys.</summary>
public sealed class BirdActorTests
{
    /// <summary>
    /// Stand 0 has a run of two 3s above a 1, stand 1 holds two 2s, and stand 2 stays empty.
    /// </summary>
    private static string Level => LevelJson.Plain(4, [1, 3, 3], [2, 2], []);

    [Fact]
    public void Selecting_outlines_the_top_run_and_a_second_tap_removes_it()
    {
        using var board = TestBoard.Start(Level);
        board.Tap(0);
        board.Host.Step();
        // The birds come out top first, so indexes 0 and 1 are the two 3s and index 2 is the 1
        // beneath them, which is outside the run.
        var birds = board.Stands[0].birdsOn.ToArray();
        Assert.Equal(BirdOutline.Selected, birds[0].Outline);
        Assert.Equal(BirdOutline.Selected, birds[1].Outline);
        Assert.Equal(BirdOutline.None, birds[2].Outline);
        board.Tap(0);
        Assert.Null(board.Level.standChosing);
        Assert.All(birds, b => Assert.Equal(BirdOutline.None, b.Outline));
    }

    [Fact]
    public void A_locked_bird_shows_the_locked_outline_and_is_freed_to_the_normal_one()
    {
        using var board = TestBoard.Start(Level);
        var top = board.Stands[0].birdsOn.Peek();
        top.isLockMove = true;
        board.Tap(0);
        board.Host.Step();
        Assert.Equal(BirdOutline.Locked, top.Outline);
        // No second tap follows. The bird is still selected, and the next frame turns its outline
        // from locked to selected because of this flag.
        top.isLockMove = false;
        board.Host.Step();
        Assert.Equal(BirdOutline.Selected, top.Outline);
    }

    [Fact]
    public void Selecting_another_stand_moves_the_outline()
    {
        using var board = TestBoard.Start(LevelJson.Plain(4, [1, 3], [2, 2]));
        var first = board.Stands[0].birdsOn.Peek();
        board.Tap(0);
        board.Tap(1); // refused: stand 1 becomes the selection
        board.Host.Step();
        Assert.Equal(BirdOutline.None, first.Outline);
        Assert.Same(board.Stands[1], board.Level.standChosing);
        Assert.All(board.Stands[1].birdsOn, b => Assert.Equal(BirdOutline.Selected, b.Outline));
    }

    [Fact]
    public void Tapping_an_empty_stand_with_nothing_selected_does_nothing()
    {
        using var board = TestBoard.Start(Level);
        board.Tap(2);
        Assert.Null(board.Level.standChosing);
    }

    [Fact]
    public void A_bird_calls_at_most_once_a_second()
    {
        using var board = TestBoard.Start(LevelJson.Plain(4, [1, 3], [2, 2]));
        var music = board.Host.Game.musicManager;
        var bird = board.Stands[0].birdsOn.Peek();
        bird.HightLight();
        int afterFirst = music.SoundsAsked;
        // No game time passes between the two calls, so the second one must not ask for a sound.
        bird.HightLight();
        Assert.Equal(afterFirst, music.SoundsAsked);
        // Just over a second, enough to get past the limit.
        board.Host.Advance(1.1);
        int before = music.SoundsAsked;
        bird.HightLight();
        Assert.True(music.SoundsAsked > before);
    }

    [Theory]
    [InlineData(0, -1)]
    [InlineData(1, 1)]
    public void Completed_birds_fly_up_and_away_from_their_side(int stand, int expectedXSign)
    {
        // Stand 0 is in the left column, stand 1 in the right one.
        using var board = TestBoard.Start(LevelJson.Plain(4, [4, 4, 4, 4], [5, 5, 5, 5], [4], [5]));
        var bird = board.Stands[stand].birdsOn.Peek();
        var start = bird.transform.Position;
        bird.FlyOut(null, false);
        board.Host.Advance(0.5);
        var d = bird.transform.Position - start;
        Assert.True(d.Y > 0);
        // The parameter holds the side of the column, not the direction of flight. For stand 0 it
        // is -1, so the expected sign is +1 and the bird heads right, across the screen from its
        // left column.
        Assert.Equal(-expectedXSign, Math.Sign(d.X));
        Assert.True(bird.isFlyOut);
    }

    [Fact]
    public void A_scattered_bird_ignores_later_flights()
    {
        using var board = TestBoard.Start(Level);
        var bomb = board.Stands[1].birdsOn.Peek();
        var other = board.Stands[0].birdsOn.Peek();
        // The bomb is passed as the event's argument. It is marked as moving at random like the
        // other bird but does not fly out itself, which is what the four checks below tell apart.
        GameEvents.BusIn(board.Host.World).Post(EventID.FLY_OUT_RANDOM, bomb);
        Assert.True(other.isMoveRandom);
        Assert.True(other.isFlyOut);
        Assert.True(bomb.isMoveRandom);
        Assert.False(bomb.isFlyOut);
        board.Host.Advance(0.3);
        var where = other.transform.Position;
        bool arrived = false;
        // Both calls share one flag, so a callback from either flight would show. The target is
        // where the bird already is, and three seconds are left for an arrival to be reported.
        other.FlyCome(where, where, () => arrived = true, board.Stands[2]);
        other.FlyOut(() => arrived = true, false);
        board.Host.Advance(3);
        Assert.False(arrived);
    }

    /// <summary>
    /// The look's number is idSkin plus one, so 1 gives "skin-2" and 0 gives "skin-1". By that rule
    /// 7 would be "skin-8", but the bird falls back to "skin-1".
    /// </summary>
    [Theory]
    [InlineData(1, "skin-2")]
    [InlineData(0, "skin-1")]
    [InlineData(7, "skin-1")]
    public void The_last_matching_skin_entry_picks_the_look(int idSkin, string expected)
    {
        using var board = TestBoard.Start(Level);
        var bird = board.Stands[1].birdsOn.Peek();
        // Skin entries number birds from one while bird ids start at zero, hence the + 1. Without
        // it the entry would not match this bird.
        board.GamePlay.skinController!.listSkin!.Add(new BirdSkin { idBird = bird.id + 1, idSkin = idSkin });
        bird.SetSkin();
        Assert.Equal(expected, bird.body.SkinName);
    }

    [Fact]
    public void No_skin_entry_keeps_the_default_look()
    {
        using var board = TestBoard.Start(Level);
        Assert.All(board.Stands.SelectMany(s => s.birdsOn), b => Assert.Equal("skin-1", b.body.SkinName));
    }

    [Fact]
    public void Development_keys_lock_unlock_and_put_birds_to_sleep_and_wake()
    {
        using var board = TestBoard.Start(Level);
        var birds = board.Stands.SelectMany(s => s.birdsOn).ToList();
        board.Host.Key(Key.Q);
        Assert.All(birds, b => Assert.True(b.isLockMove));
        board.Host.Key(Key.C);
        Assert.All(birds, b => Assert.False(b.isLockMove));
        // The lock flags can be read as soon as the key has been handled, but the sleeping and
        // idle animations are read two seconds after their keys.
        board.Host.Key(Key.E);
        board.Host.Advance(2);
        Assert.All(birds, b => Assert.Equal(BirdBase.SLEEP, b.body.CurrentAnimation));
        // On this board R wakes the birds. On a board started with developmentKeys false, the same
        // key replays the level.
        board.Host.Key(Key.R);
        board.Host.Advance(2);
        Assert.All(birds, b => Assert.Equal(BirdBase.IDLE, b.body.CurrentAnimation));
    }

    [Fact]
    public void Landed_birds_idle_facing_the_centre()
    {
        using var board = TestBoard.Start(Level);
        foreach (var bird in board.Stands.SelectMany(s => s.birdsOn))
        {
            Assert.Equal(BirdBase.IDLE, bird.body.CurrentAnimation);
            Assert.True(bird.isInStand);
            // A bird left of the centre has a positive ScaleX and one on the right does not, so a
            // bird at X = -2 must have ScaleX above zero to face inwards.
            Assert.Equal(bird.transform.Position.X < 0, bird.body.ScaleX > 0);
        }
    }
}
