/*
 * Checks the progress bar on the win popup and the prize popup that follows it, using a
 * RewardsBoard whose table has checkpoints at levels 5, 12 and 20. WinAs sets the level counters
 * and opens the win popup directly, while Win plays the two moves for real. Tests then advance the
 * host's clock and read the bar's fields, since the bar's run and the prizes depend on elapsed
 * frames. Remote values must be passed to the RewardsBoard constructor, which hands them to the
 * start of the game.
 */
using Roost.Game.Progression;
using Roost.Game.Tests.Progression;
using Roost.Game.UI;
using Roost.Game.UI.Rewards;

namespace Roost.Game.Tests.Rewards;

/// <summary>The level reward bar of the win popup: its run from the previous to the new percent and the prizes it opens.</summary>
public sealed class RewardsBarTests
{
    /// <summary>
    /// The percent is the share of levels done between the previous checkpoint and the next, cut
    /// down to a whole number. Winning 6 gives (6 - 5) / (12 - 5) = 14.28, so 14; before winning 20
    /// it is (19 - 12) / (20 - 12) = 87.5, so 87. A win just past a checkpoint starts again from 0.
    /// </summary>
    [Theory]
    // level just won, bar before, bar after (checkpoints 5, 12, 20)
    [InlineData(1, 0, 20)]
    [InlineData(3, 40, 60)]
    [InlineData(5, 80, 100)]
    [InlineData(6, 0, 14)]
    [InlineData(20, 87, 100)]
    public void The_bar_runs_from_before_the_win_to_after_it_in_two_seconds(int won, int before, int after)
    {
        using var game = new RewardsBoard();
        var win = game.WinAs(won);
        var bar = win.accumRewardController;

        Assert.Equal(before.ToString(System.Globalization.CultureInfo.InvariantCulture), bar.progressTxt);
        Assert.Equal(before / 100f, bar.progressBar, 3);
        Assert.Equal(AccumRewardController.TopOffset(before), bar.progressUI);
        game.Board.Host.Advance(1.0);
        // Halfway through, the value must have left its start and not reached its end; for the
        // first row that is 1 to 19. Math.Max keeps the range valid should a row ever rise by a
        // single percent.
        Assert.InRange(bar.tempPercent, before + 1, Math.Max(before + 1, after - 1));

        game.Board.Host.Advance(1.05);
        Assert.Equal(after + "%", bar.progressTxt);
        Assert.Equal(after / 100f, bar.progressBar, 3);
        // The picture is shifted down by the unfilled share of 110, cut to a whole number: 14
        // percent gives 110 * 86 / 100 = 94.6, so -94, and a full bar gives 0.
        Assert.Equal(-(int)(110 * (100 - after) / 100f), (int)bar.progressUI);
        Assert.True(win.accumulationReward.ActiveSelf);
        // A full bar leads on to the prizes, so the next button stays hidden in that case alone.
        Assert.Equal(after != 100, win.nextLevelBtn.gameObject.ActiveSelf);
    }

    [Fact]
    public void Winning_a_checkpoint_level_opens_the_prizes_after_the_bar_and_the_next_win_starts_from_empty()
    {
        using var game = new RewardsBoard(level: 5);
        var win = game.Win();
        var bar = win.accumRewardController;
        // Hidden from the start, while the bar is still running from 80 to 100.
        Assert.False(win.nextLevelBtn.gameObject.ActiveSelf);

        // The bar runs for 2 s, the progress area pops, then the prizes come.
        game.Board.Host.Advance(1.9);
        Assert.Null(game.Prizes);
        Assert.Equal(0, bar.confettiFx.Played);
        game.Board.Host.Advance(1.1);
        var prizes = Assert.IsType<RewardCongratulationBox>(game.Prizes);
        Assert.Equal(1, bar.confettiFx.Played);
        // The first checkpoint has a bird, a branch and a theme, none owned yet, so the layout
        // with three tiles is used.
        Assert.Same(prizes.fullReward, prizes.Shown);
        Assert.Equal(GiftType.BirdSkin_1_1, prizes.birdData!.birdType);
        Assert.Equal(GiftType.AutumnBranch, prizes.branchData!.branchType);
        Assert.Equal(GiftType.AutumnTheme, prizes.themeData!.themeType);

        // Leaving without claiming: the next button shows after 3 s.
        game.Board.Host.Advance(3.6);
        int loads = game.World.Scenes.LoadCount;
        game.Board.Click(prizes.nextLevelBtn);
        // CloseInterstitial does nothing when no ad is open, so this step holds whether or not the
        // pacing allowed one.
        game.Ads.CloseInterstitial();
        Assert.True(game.Board.Host.AdvanceUntil(() => game.World.Scenes.LoadCount > loads, 4));
        game.Board.Settle();

        // RewardsBoard also wrote the two-move level for level 6, so the same moves win it. That
        // win is 1 of the 7 levels towards checkpoint 12, hence 14% below.
        var next = game.Win().accumRewardController;
        Assert.Equal(0, next.tempPercent);
        // Win steps frames until the popup exists, so the bar may already have moved slightly.
        Assert.InRange(next.progressBar, 0f, 0.02f);
        game.Board.Host.Advance(2.1);
        Assert.Equal("14%", next.progressTxt);
        Assert.Null(game.Prizes);
    }

    /// <summary>
    /// Ownership is set before the win because the prizes are chosen when the popup is set up. The
    /// branch is swapped for another that is not owned, the theme has no such substitute and
    /// becomes null, and the two prizes left select the bird-and-another layout.
    /// </summary>
    [Fact]
    public void An_owned_prize_gives_way_to_an_unowned_one_and_with_none_left_its_tile_is_left_out()
    {
        using var game = new RewardsBoard();
        // Branch 1 (the first checkpoint's) is owned; every theme is.
        game.Profile.Update(p =>
        {
            p.OwnedBranchSkin = "[0,1]";
            p.OwnedThemeSkin = "[0,1,2,3,4,5,6,7,8,9,10]";
        });

        var bar = game.WinAs(5).accumRewardController;

        Assert.Equal(GiftType.BirdSkin_1_1, bar.birdData!.birdType);
        Assert.NotNull(bar.branchData);
        Assert.NotEqual(GiftType.AutumnBranch, bar.branchData!.branchType);
        Assert.False(game.Board.Data().branchSkinDatabase.OwnedBranchSkin(bar.branchData.id));
        Assert.Null(bar.themeData);
        Assert.Equal(0, bar.background);
        game.Board.Host.Advance(3.0);
        var prizes = game.Prizes!;
        Assert.Same(prizes.birdAnotherReward, prizes.Shown);
        Assert.Equal(2, prizes.Shown!.nunRewardShow);
    }

    [Theory]
    // level just won, random prizes offered (last checkpoint 20, every 5 levels after it)
    [InlineData(21, false)]
    [InlineData(22, false)]
    [InlineData(24, false)]
    [InlineData(25, true)]
    [InlineData(27, false)]
    [InlineData(30, true)]
    [InlineData(35, true)]
    public void After_the_last_checkpoint_random_prizes_come_every_fifth_level(int won, bool offered)
    {
        using var game = new RewardsBoard();
        var win = game.WinAs(won);
        // Past the last checkpoint there is no bar to wait for, so a single frame is enough for
        // the prizes to appear.
        game.Board.Host.Step();

        Assert.True(win.winIcon);
        Assert.False(win.accumulationReward.ActiveSelf);
        Assert.Equal(offered, game.Prizes != null);
        Assert.Equal(offered, win.contentHidden);
        Assert.Equal(!offered, win.nextLevelBtn.gameObject.ActiveSelf);
        if (offered)
        {
            Assert.Equal("COMPLETE", game.Prizes!.titleTxt);
        }
    }

    /// <summary>
    /// Prizes come when the levels since checkpoint 20 divide evenly by the spacing: with 10, level
    /// 25 is 5 past and gets none, while level 30 is 10 past and does. A spacing of 0 gives no
    /// prizes.
    /// </summary>
    [Theory]
    [InlineData("1", 22, true)]
    [InlineData("0", 21, false)]
    [InlineData("10", 25, false)]
    [InlineData("10", 30, true)]
    public void The_random_prize_spacing_is_a_remote_value(string every, int won, bool offered)
    {
        using var game = new RewardsBoard(remote: new Dictionary<string, string> { ["accumulation_reward_end_level_random"] = every });
        game.WinAs(won);
        game.Board.Host.Step();

        Assert.Equal(offered, game.Prizes != null);
    }

    [Fact]
    public void With_every_skin_owned_no_random_prizes_are_offered()
    {
        using var game = new RewardsBoard();
        game.OwnAllBranchesAndThemes();
        game.OwnAllBirds();

        // Level 25 would offer prizes by its spacing, so only the full ownership can hold them
        // back.
        var win = game.WinAs(25);
        game.Board.Host.Advance(1);

        Assert.Null(game.Prizes);
        Assert.True(win.nextLevelBtn.gameObject.ActiveSelf);
        Assert.False(win.contentHidden);
    }

    [Fact]
    public void Checkpoints_at_level_zero_leave_the_bar_empty_instead_of_dividing_by_zero()
    {
        using var game = new RewardsBoard();
        game.UseTable(0, 0, 10);
        // WinAs stores the won level plus one, so 1 here means level 0 was just won, with a span
        // of 0 levels to the first checkpoint.
        game.Profile.CurrentLevel = 1;
        game.Profile.CurrentLevelPlay = 1;

        var bar = WinBox.Setup(game.World).accumRewardController;
        game.Board.Host.Advance(2.1);

        Assert.Equal("0%", bar.progressTxt);
        Assert.Null(game.Prizes);
    }

    /// <summary>
    /// The third checkpoint moves from 20 to 40, so winning 20 is (20 - 12) / (40 - 12) = 28.57,
    /// shown as 28%, and no longer opens prizes.
    /// </summary>
    [Fact]
    public void A_remote_value_moves_a_checkpoint_for_the_bar_and_its_prizes()
    {
        using var game = new RewardsBoard(remote: new Dictionary<string, string> { ["accumulation_reward_end_level_3"] = "40" });

        var bar = game.WinAs(20).accumRewardController;
        game.Board.Host.Advance(3.0);
        Assert.Equal("28%", bar.progressTxt);
        Assert.Null(game.Prizes);
        Assert.True(WinBox.CurrentIn(game.World)!.nextLevelBtn.gameObject.ActiveSelf);
    }

    [Fact]
    public void The_gift_rocks_ten_degrees_each_way_after_a_rest()
    {
        using var game = new RewardsBoard();
        var bar = game.WinAs(3).accumRewardController;
        var seen = new List<float>();
        for (int i = 0; i < 80; i++)
        {
            game.Board.Host.Step();
            seen.Add(bar.giftIcon);
        }

        // The rest must cover the first 29 frames; the extremes over all 80 then show that the
        // gift swung both ways.
        Assert.All(seen.Take(29), a => Assert.Equal(0f, a));
        Assert.Equal(10f, seen.Max(), 2);
        Assert.Equal(-10f, seen.Min(), 2);
    }
}
