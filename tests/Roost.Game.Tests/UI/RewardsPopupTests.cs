/*
 * Exercises the congratulation popup on a RewardsBoard: which layout it picks, how a tile is
 * claimed and how it leads to the next level. Open shows the popup with the chosen prizes, Filled
 * picks out the visible tiles and Claim presses one. The ad network plays a rewarded video to its
 * end inside the call that shows it, so a claim needs no separate watching step. An interstitial
 * stays up until the test closes it, which lets a test look at the game while the ad is open.
 */
using Roost.Game.Progression;
using Roost.Game.Progression.Catalogues;
using Roost.Game.Tests.Progression;
using Roost.Game.Tests.Scenarios;
using Roost.Game.UI.Rewards;

namespace Roost.Game.Tests.Rewards;

/// <summary>The congratulation popup: its layouts, claiming tiles by video, and going on to the next level.</summary>
public sealed class RewardsPopupTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so claims and ownership never
    /// carry over from one to the next.
    /// </summary>
    private readonly RewardsBoard _game = new();

    public void Dispose() => _game.Dispose();

    private DataContain Data => _game.Board.Data();

    /// <summary>
    /// A false argument passes null for that prize, which the popup takes as absent. The branch and
    /// theme chosen have id 3, the number later looked for in the owned lists. The 0.6 s stepped
    /// here count towards the popup's own timers.
    /// </summary>
    private RewardCongratulationBox Open(bool bird = true, bool branch = true, bool theme = true)
    {
        var box = RewardCongratulationBox.Setup(_game.World,
            bird ? Data.birdSkinDatabase.GetBirdSkinData(GiftType.BirdSkin_3_1) : null,
            branch ? Data.branchSkinDatabase.GetBranchSkinData(GiftType.GreeceBranch) : null,
            theme ? Data.themeSkinDatabase.GetThemeData(GiftType.GreeceTheme) : null);
        box.Show();
        _game.Board.Host.Advance(0.6);
        return box;
    }

    /// <summary>
    /// The pattern drops empty slots as well as inactive tiles, and the layout's order is kept, so
    /// tests can pick a tile by index.
    /// </summary>
    private static List<AccumRewardItem> Filled(RewardCongratulationBox box) =>
        box.Shown!.rewards.Where(t => t is { gameObject.ActiveSelf: true }).Select(t => t!).ToList();

    /// <summary>
    /// The 0.1 s stepped here is part of the delays measured after a claim.
    /// </summary>
    private void Claim(AccumRewardItem tile)
    {
        _game.Board.Click(tile.claimButton);
        _game.Board.Host.Advance(0.1);
    }

    /// <summary>
    /// A bird with either of the others shares one layout, and a single prize of whichever kind
    /// shares another. With no prizes the single layout is still used, with no tile filled.
    /// </summary>
    [Theory]
    // prizes present, layout, tile titles in order
    [InlineData(true, true, true, "FullReward", new[] { "NEW VORLIN", "NEW BRANCH", "NEW THEME" })]
    [InlineData(true, true, false, "BirdAnotherReward", new[] { "NEW VORLIN", "NEW BRANCH" })]
    [InlineData(true, false, true, "BirdAnotherReward", new[] { "NEW VORLIN", "NEW THEME" })]
    [InlineData(true, false, false, "OnlyOneReward", new[] { "NEW VORLIN" })]
    [InlineData(false, true, true, "BranchThemeReward", new[] { "NEW BRANCH", "NEW THEME" })]
    [InlineData(false, true, false, "OnlyOneReward", new[] { "NEW BRANCH" })]
    [InlineData(false, false, true, "OnlyOneReward", new[] { "NEW THEME" })]
    [InlineData(false, false, false, "OnlyOneReward", new string[0])]
    public void The_prizes_present_choose_one_of_four_layouts(bool bird, bool branch, bool theme, string layout, string[] titles)
    {
        var box = Open(bird, branch, theme);

        Assert.Equal(layout, box.Shown!.gameObject.Name);
        var panels = new[] { box.fullReward, box.birdAnotherReward, box.branchThemeReward, box.onlyOneReward };
        Assert.Single(panels, p => p.gameObject.ActiveSelf);
        Assert.Equal(titles, Filled(box).Select(t => t.nameTxt));
        Assert.Equal(titles.Length, box.Shown.nunRewardShow);
        Assert.Equal(bird, Filled(box).Any(t => t.giftType == GiftType.BirdSkin_3_1 && t.Bird != null));
        Assert.Equal("Congratulations!", box.titleTxt);
    }

    [Fact]
    public void Two_claimed_tiles_keep_the_popup_and_the_third_goes_on_a_second_later()
    {
        var box = Open();
        var tiles = Filled(box);
        int loads = _game.World.Scenes.LoadCount;

        // The first and third are claimed, leaving the middle one, so the count is what matters
        // and not the order. The 2 s wait is longer than the delay that follows the last claim, so
        // two claims clearly do not start it.
        Claim(tiles[0]);
        Claim(tiles[2]);
        _game.Board.Host.Advance(2);
        Assert.True(box.IsOpen);
        Assert.Equal(0, _game.Ads.InterstitialsShown);
        Assert.Equal(2, box.Shown!.numRewardDone);
        Assert.Contains(new BirdSkin(3, 1), ProfileLists.DecodeBirds(_game.Profile.OwnedBirdSkin)!);
        Assert.Contains(3, ProfileLists.DecodeIds(_game.Profile.OwnedThemeSkin)!);

        Claim(tiles[1]);
        // The videos restarted the pacing; a player long past the first levels and long after
        // the last break gets the interstitial the popup asks for.
        _game.Board.Host.Game.admobAds.countdownAds = 1000f;
        _game.Profile.CurrentLevel = 10;
        Assert.False(box.nextLevelBtn.gameObject.ActiveSelf);
        // With the 0.1 s inside Claim this is 0.9 s after the last claim, just short of the
        // second; the next 0.2 s passes it.
        _game.Board.Host.Advance(0.8);
        Assert.Equal(0, _game.Ads.InterstitialsShown);
        _game.Board.Host.Advance(0.2);
        Assert.Equal(1, _game.Ads.InterstitialsShown);
        Assert.Equal(loads, _game.World.Scenes.LoadCount);

        // The level loads only when the interstitial closes.
        _game.Ads.CloseInterstitial();
        Assert.True(_game.Board.Host.AdvanceUntil(() => _game.World.Scenes.LoadCount > loads, 4));
        // One video for each of the three tiles.
        Assert.Equal(3, _game.Ads.VideosShown);
        Assert.Contains(3, ProfileLists.DecodeIds(_game.Profile.OwnedBranchSkin)!);
    }

    [Fact]
    public void Without_a_video_the_tile_says_so_and_stays_claimable()
    {
        var box = Open();
        var tile = Filled(box)[1];
        // Both formats are switched off because a video request can fall back on an interstitial.
        _game.Ads.VideoReady = false;
        _game.Ads.InterstitialReady = false;
        // Differs from the board's start level of 1, so the analytics event must have taken its
        // level from this counter.
        _game.Profile.CurrentLevelPlay = 7;

        Claim(tile);

        Assert.Contains("No video at the moment!", _game.Board.Host.Game.moneyEffectController.ActiveTexts);
        Assert.Contains(_game.Board.Host.Game.AnalyticsController.Sent, e => e.Name == "watch_video_game"
            && e.Params.Contains(new("actionWatch", "ClaimSkin")) && e.Params.Contains(new("has_ads", "False")) && e.Params.Contains(new("level", "7")));
        Assert.True(tile.claimButton.gameObject.ActiveSelf);
        Assert.False(tile.claimedIcon);
        // The list may decode to null when nothing has been stored, which counts here as owning
        // none.
        Assert.DoesNotContain(3, ProfileLists.DecodeIds(_game.Profile.OwnedBranchSkin) ?? []);

        // The same tile is pressed again once ads are back, which shows that the failed try left
        // it usable.
        _game.Ads.VideoReady = true;
        _game.Ads.InterstitialReady = true;
        Claim(tile);
        Assert.True(tile.claimedIcon);
        Assert.Contains(3, ProfileLists.DecodeIds(_game.Profile.OwnedBranchSkin)!);
    }

    [Fact]
    public void A_claimed_tile_throws_confetti_pops_its_picture_and_its_glow_settles_half_white()
    {
        var box = Open();
        var tile = Filled(box)[0];
        // Read before the claim, as the pop must end at exactly this scale.
        var scale = tile.animParent.LocalScale;

        Claim(tile);
        Assert.Equal(1, tile.confettiEffect.Played);
        Assert.False(tile.claimButton.gameObject.ActiveSelf);
        // Now 0.25 s after the click, where the picture is over a fifth larger; 0.5 s later it is
        // back to its size.
        _game.Board.Host.Advance(0.15);
        Assert.True(tile.animParent.LocalScale.X > scale.X * 1.2f);
        _game.Board.Host.Advance(0.5);

        Assert.Equal(scale, tile.animParent.LocalScale);
        Assert.Equal(new Roost.Engine.Drawing.Color(255, 255, 255, 128), tile.auraColor);
        Assert.Equal(1f, tile.iconScale);
    }

    /// <summary>
    /// Without a remote value the wait is 3 s. These cases start a board of their own, since remote
    /// values are given at the start of the game. The button is still at scale 0 just before the
    /// wait ends and full size 0.55 s after it.
    /// </summary>
    [Theory]
    [InlineData(null, 3.0)]
    [InlineData("1", 1.0)]
    public void The_next_button_grows_in_after_the_remote_wait(string? remote, double wait)
    {
        using var game = new RewardsBoard(remote: remote == null ? null : new Dictionary<string, string> { ["accumulation_reward_time_show_next_button"] = remote });
        var box = RewardCongratulationBox.Setup(game.World, null, null, game.Board.Data().themeSkinDatabase.GetThemeData(GiftType.ParkTheme));
        box.Show();

        game.Board.Host.Advance(wait - 0.05);
        Assert.Equal(0f, box.nextLevelBtn.transform.LocalScale.X);
        game.Board.Host.Advance(0.6);
        Assert.Equal(1f, box.nextLevelBtn.transform.LocalScale.X);
    }

    [Fact]
    public void While_only_animating_the_popup_allocates_nothing()
    {
        Open();
        // With the 0.6 s from Open this passes the 3 s wait and the growth of the next button,
        // leaving only the repeating animations to measure.
        _game.Board.Host.Advance(4);

        Assert.Equal(0, TestBoard.IdleAllocatedBytes(_game.World, 300));
    }
}
