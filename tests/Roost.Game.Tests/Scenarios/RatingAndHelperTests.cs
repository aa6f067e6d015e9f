/*
 * Checks when the win flow asks for a rating, and the shared helpers for directions, points,
 * shuffling and deferred actions. The rating tests only start a board at a given level and query
 * its controller; the maths tests need no board. The deferred actions run as routines on a level,
 * so they advance with the board's frames and not with real time.
 */
using System.Numerics;
using Roost.Engine.Maths;
using Roost.Game.Gameplay;
using Roost.Game.Progression;

namespace Roost.Game.Tests.Scenarios;

/// <summary>When the rating dialog replaces the win popup, and the shared flight maths.</summary>
public sealed class RatingAndHelperTests
{
    [Theory]
    [InlineData(6, true)]
    [InlineData(7, false)]
    [InlineData(11, true)]
    [InlineData(21, true)]
    [InlineData(31, true)]
    [InlineData(41, false)]
    [InlineData(5, false)]
    public void With_default_remote_values_the_rating_follows_levels_6_11_21_31(int wonLevel, bool expected)
    {
        // The question is asked after a win, when the current level has already moved on, so a win
        // on level 6 is set up as a board at level 7.
        using var board = TestBoard.Start(LevelJson.Plain(4, [1]), level: wonLevel + 1, settle: false);
        Assert.Equal(expected, board.GamePlay.IsShowRate());
    }

    [Fact]
    public void A_profile_that_may_not_rate_never_shows_it()
    {
        // Level 7 stands for a win on level 6, which would show the rating, so only the profile's
        // flag can turn it off.
        using var board = TestBoard.Start(LevelJson.Plain(4, [1]), level: 7, settle: false);
        board.Host.Game.useProfile.CanShowRate = false;
        Assert.False(board.GamePlay.IsShowRate());
    }

    /// <summary>
    /// From 0 to 230 the turn is clockwise with y up: 90 gives (-1, 0), and 150 gives (-sin 150,
    /// -cos 150) = (-0.5, 0.866). A full 360 is pinned separately to (1, 0).
    /// </summary>
    [Theory]
    [InlineData(150f, -0.5f, 0.866f)]
    [InlineData(230f, 0.766f, 0.643f)]
    [InlineData(0f, 0f, -1f)]
    [InlineData(180f, 0f, 1f)]
    [InlineData(90f, -1f, 0f)]
    [InlineData(360f, 1f, 0f)]
    public void Directions_turn_straight_down_by_the_angle(float angle, float x, float y)
    {
        var d = Helper.GetDirectionFromAngle(new Vector3(0f, -1f, 0f), angle, new Vector3(40f, 20f, 0f));
        Assert.Equal(x, d.X, 2);
        Assert.Equal(y, d.Y, 2);
    }

    [Fact]
    public void A_point_at_a_distance_along_a_unit_direction()
    {
        // Ten units along (0, 1) from (2, 3) gives (2, 3 + 10) = (2, 13).
        Assert.Equal(new Vector3(2, 13, 0), Helper.GetPointDistanceFromObject(10f, new Vector3(0, 1, 0), new Vector3(2, 3, 0)));
    }

    [Fact]
    public void Shuffling_keeps_every_element_and_leaves_tiny_lists_alone()
    {
        // The fixed seed makes the shuffle repeatable, so the check that the order of the fifty
        // numbers changed cannot fail by chance.
        var random = new GameRandom(3);
        Assert.Empty(Helper.DisruptiveList(new List<int>(), random));
        Assert.Equal([9], Helper.DisruptiveList(new List<int> { 9 }, random));
        var many = Enumerable.Range(0, 50).ToList();
        var shuffled = Helper.DisruptiveList(new List<int>(many), random);
        Assert.Equal(many, shuffled.OrderBy(x => x));
        Assert.NotEqual(many, shuffled);
    }

    [Fact]
    public void Deferred_actions_run_after_their_time_or_condition()
    {
        using var board = TestBoard.Start(LevelJson.Plain(4, [1]), settle: false);
        int timed = 0, conditioned = 0;
        bool gate = false;
        board.Level.StartRoutine(Helper.StartAction(() => timed++, 0.5f));
        board.Level.StartRoutine(Helper.StartAction(() => conditioned++, () => gate));
        // At 60 frames a second half a second is 30 frames: after 29 nothing has run, and the next
        // step fires the action.
        board.Host.Advance(29.0 / 60.0);
        Assert.Equal(0, timed);
        board.Host.Step();
        Assert.Equal(1, timed);
        board.Host.Advance(1);
        Assert.Equal(0, conditioned);
        // A whole second with the gate shut ran nothing. After it opens, the extra second shows
        // that the action runs once and not on each frame.
        gate = true;
        board.Host.Step();
        board.Host.Advance(1);
        Assert.Equal(1, conditioned);
    }
}
