/*
 * Tests how a level's JSON becomes a board: the layout of the two columns, the numbering of stands
 * and birds, and the moment play may begin. Layout tests pass settle: false, because scales and
 * thumbnails can be read before the birds have landed. Readiness tests let time run and watch the
 * state go from Loading to Playing. The remaining ones give the loader a missing, broken or
 * out-of-range level, or reload the scene, and check what is left standing.
 */
using Roost.Game.Core;
using Roost.Game.Gameplay;
using Roost.Game.Progression;

namespace Roost.Game.Tests.Scenarios;

/// <summary>Building the board: columns, thumbnails, readiness and what a bad level does.</summary>
public sealed class BoardBuildTests
{
    /// <summary>
    /// Builds the side list with -1 for left and 1 for right, left stands first: Side(2, 1) gives
    /// [-1, -1, 1].
    /// </summary>
    private static int[] Side(int left, int right) =>
        Enumerable.Repeat(-1, left).Concat(Enumerable.Repeat(1, right)).ToArray();

    /// <summary>
    /// Despite the name, each of the n stands gets a list with one bird, [1].
    /// </summary>
    private static int[][] Empties(int n) => Enumerable.Range(0, n).Select(_ => new[] { 1 }).ToArray();

    /// <summary>
    /// On a tie the extra stand goes left, so 3 and 3 expect -1, while 4 and 2 expect 1. Room for
    /// it is counted before it exists: with 6 and 6 the left column is laid out for 7, and both
    /// columns shrink to 0.9 so that they stay alike.
    /// </summary>
    [Theory]
    [InlineData(3, 3, -1, 1f)]
    [InlineData(4, 2, 1, 1f)]
    [InlineData(5, 5, -1, 1f)]
    [InlineData(6, 6, -1, 0.9f)]
    [InlineData(8, 2, 1, 0.71f)]
    [InlineData(9, 9, -1, 0.65f)]
    public void The_extra_stand_goes_to_the_shorter_column_and_the_columns_scale_for_it(int left, int right, int side, float scale)
    {
        using var board = TestBoard.Start(LevelJson.WithSides(4, Side(left, right), Empties(left + right)), settle: false);
        Assert.Equal(side, board.Level.sideAddStand);
        Assert.Equal(scale, board.Level.StandParentLeft.GameUIParentScale!.LocalScale.X, 3);
        Assert.Equal(scale, board.Level.StandParentRight.GameUIParentScale!.LocalScale.X, 3);
    }

    [Fact]
    public void Seven_stands_in_the_longer_column_use_the_seven_row_layout()
    {
        using var board = TestBoard.Start(LevelJson.WithSides(4, Side(6, 6), Empties(12)), settle: false);
        var right = board.Level.StandParentRight;
        Assert.Equal(0.9f, right.GameUIParentScale!.LocalScale.X, 3);
        // The columns mirror each other: the right one is shifted by -140 and the left one by
        // +140.
        Assert.Equal(-140f, right.standRect!.LocalPosition.X);
        Assert.Equal(140f, board.Level.StandParentLeft.standRect!.LocalPosition.X);
        Assert.Equal(65f, right.gridLayout!.spacing);
    }

    [Fact]
    public void Thumbnails_count_one_to_four_per_column_and_the_extra_stand_advances_first()
    {
        using var board = TestBoard.Start(LevelJson.WithSides(4, [-1, -1, 1, -1, -1, -1, 1], Empties(7)), settle: false);
        var ids = board.Stands.Select(s => s.idForSetUpThumnail).ToArray();
        // Each column keeps its own count. The left stands are at indexes 0, 1, 3, 4 and 5 and get
        // 1, 2, 3, 4 and then 1 again, while the right ones at indexes 2 and 6 get 1 and 2.
        Assert.Equal([1, 2, 1, 3, 4, 1, 2], ids);
    }

    [Fact]
    public void After_three_left_stands_the_extra_stand_on_the_left_gets_thumbnail_one()
    {
        using var board = TestBoard.Start(LevelJson.WithSides(4, [-1, -1, -1, 1, 1, 1], Empties(6)));
        board.Level.AddStandHandle();
        var extra = board.Stands[^1];
        Assert.Equal(-1, extra.sidePosStand);
        // The left column already shows 1, 2 and 3. Plain counting would go on to 4, but the extra
        // stand gets 1.
        Assert.Equal(1, extra.idForSetUpThumnail);
    }

    [Fact]
    public void The_extra_stand_repeats_the_last_stand_type_and_index()
    {
        using var board = TestBoard.Start(LevelJson.Sized((4, [1, 1, 1, 1]), (6, [2, 2])));
        board.Level.AddStandHandle();
        Assert.Equal(3, board.Stands.Count);
        var extra = board.Stands[2];
        // The extra stand has the same ID as the stand it copies, so after this an ID no longer
        // identifies one stand. Use the position in Stands for that.
        Assert.Equal(1, extra.ID);
        Assert.Equal(6, extra.data.numSlot);
        // Gives the new stand time to reach its full size, which for six slots is FitScale(6),
        // before its scale is compared.
        board.Host.Advance(1);
        Assert.Equal(1f, Math.Abs(extra.transform.LocalScale.Y) / StandGeometry.FitScale(6), 3);
        // Moving the two 2s over shows that the added stand takes birds like the ones from the
        // level.
        board.Tap(1);
        board.Tap(2);
        Assert.Equal([2, 2], board.Top(2));
    }

    [Fact]
    public void Stands_are_named_and_numbered_in_file_order_and_birds_sit_bottom_first()
    {
        using var board = TestBoard.Start(LevelJson.Plain(4, [3, 3, 5], [5, 5, 3]));
        // Object names count from one, but IDs count from zero. Bird lists in the level run from
        // bottom to top while Top returns the top bird first, so [3, 3, 5] reads back as [5, 3,
        // 3].
        Assert.Equal(["1", "2"], board.Stands.Select(s => s.gameObject.Name).ToArray());
        Assert.Equal([0, 1], board.Stands.Select(s => s.ID).ToArray());
        Assert.Equal([5, 3, 3], board.Top(0));
        Assert.Equal(6, board.Level.numBirdInLevel);
        Assert.Equal(6, board.Level.numBirdCount);
        Assert.True(board.Stands[0].birdsOn.All(b => b.onGround && b.transform.Parent == board.Stands[0].parentBird));
    }

    [Fact]
    public void The_board_becomes_playable_only_when_the_last_bird_lands()
    {
        using var board = TestBoard.Start(LevelJson.Plain(4, [3, 3, 5], [5, 5, 3]), settle: false);
        // At 0.4 s the stand's list is still empty and the state is Loading, so the later change
        // to Playing is seen to come from the landings.
        board.Host.Advance(0.4);
        Assert.Equal(StateGame.Loading, board.Host.State);
        Assert.Empty(board.Top(0));
        Assert.True(board.Host.AdvanceUntil(() => board.Host.State == StateGame.Playing, 5));
        Assert.All(board.Stands.SelectMany(s => s.birdsOn), b => Assert.True(b.onGround));
    }

    [Fact]
    public void A_move_during_the_fly_in_still_counts_its_birds_as_placed()
    {
        using var board = TestBoard.Start(LevelJson.Plain(4, [3, 3, 5], [5, 5, 3], []), settle: false);
        // At 0.55 s stand 0 already lists its birds, so it can be tapped while the fly-in goes on.
        // The 5 is then sent to another stand before play has begun. If it dropped out of the
        // count of placed birds, the board would stay in Loading.
        board.Host.Advance(0.55);
        board.Tap(0);
        board.Tap(2);
        Assert.Equal([5], board.Top(2));
        Assert.True(board.Host.AdvanceUntil(() => board.Host.State == StateGame.Playing, 5));
    }

    [Fact]
    public void A_level_without_birds_never_becomes_playable()
    {
        using var board = TestBoard.Start(LevelJson.Plain(4, [], []), settle: false);
        board.Host.Advance(3);
        // Landing birds are what make the board playable, and here none will land. The state stays
        // Loading even though IsWin already holds for a board with no birds.
        Assert.Equal(StateGame.Loading, board.Host.State);
        Assert.True(board.Level.IsWin());
    }

    [Fact]
    public void A_missing_level_builds_nothing_and_logs_the_path()
    {
        using var board = TestBoard.Start(null, level: 9, settle: false);
        board.Host.Advance(1);
        Assert.Empty(board.Stands);
        // A missing file still ends with isInited true, unlike a level number above the cap, which
        // leaves it false.
        Assert.True(board.Level.isInited);
        Assert.Equal(StateGame.Loading, board.Host.State);
        var error = Assert.Single(board.Log.Errors);
        Assert.Contains("Level_9", error);
    }

    /// <summary>
    /// The expected texts are fragments of the logged reason. For values of the wrong type, the
    /// fragment includes the JSON path with the stand's index, so the message has to say which
    /// value was refused and not just that the level failed.
    /// </summary>
    [Theory]
    [InlineData("{ not json", "does not parse")]
    [InlineData("{\"standConfig\":[{\"idBirds\":[12],\"standData\":{\"type\":0,\"numSlot\":4},\"side\":1}],\"extralsConfig\":[]}", "12")]
    [InlineData("{\"standConfig\":[{\"idBirds\":[1,1,1,1,1],\"standData\":{\"type\":0,\"numSlot\":5},\"side\":1}],\"extralsConfig\":[]}", "slot")]
    [InlineData("{\"standConfig\":[{\"idBirds\":[1],\"standData\":{\"type\":0,\"numSlot\":4},\"side\":\"left\"}],\"extralsConfig\":[]}", "($.standConfig[0].side): the value is not a whole number")]
    [InlineData("{\"standConfig\":[{\"idBirds\":\"1,1\"}],\"extralsConfig\":[]}", "($.standConfig[0].idBirds): the value is not a list")]
    public void A_bad_level_file_is_refused_with_a_logged_reason_and_the_game_runs_on(string json, string reason)
    {
        using var board = TestBoard.Start(json, settle: false);
        board.Host.Advance(1);
        Assert.Empty(board.Stands);
        var error = Assert.Single(board.Log.Errors);
        Assert.Contains("Level_1", error);
        Assert.Contains(reason, error, StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public void A_reached_level_above_the_cap_builds_nothing()
    {
        // At start such a level is brought back into range; a reload after that finds it as it is.
        using var board = TestBoard.Start(LevelJson.Plain(4, [1]), level: 1);
        // The cap for this level set is 2000, so 2001 is the first number out of range. It is set
        // on the running profile and not passed to Start, which would correct it.
        board.Host.Game.useProfile.CurrentLevel = 2001;
        board.Host.Game.LoadScene("GamePlay");
        board.Host.Advance(3);
        Assert.Empty(board.Stands);
        Assert.False(board.Level.isInited);
    }

    [Fact]
    public void The_game_controller_and_its_profile_survive_the_reload_of_the_board()
    {
        using var board = TestBoard.Start(LevelJson.Plain(4, [1, 1, 1], [1]));
        var game = board.Host.Game;
        // Taken before the reload because board.Level gives the new level afterwards, and the old
        // one is needed to check that it was destroyed.
        var oldLevel = board.Level;
        game.LoadScene("GamePlay");
        board.Host.Advance(2);
        Assert.Same(game, GameController.InstanceIn(board.Host.World));
        Assert.NotSame(oldLevel, board.Level);
        Assert.True(oldLevel.IsDestroyed);
        Assert.Equal(SceneType.GamePlay, game.currentScene);
        Assert.Equal(1, board.CurrentLevel);
    }
}
