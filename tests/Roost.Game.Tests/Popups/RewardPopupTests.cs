/*
 * Checks the reward popup: reuse of its tiles, the follow-up that runs once whichever way it is
 * left, the count-up when doubling, and animation during a pause. xUnit makes a new instance for
 * each test, so each one gets its own board, disposed afterwards. The Popup property calls Setup
 * whenever it is read, so tests hold on to the popup that Show returns.
 */
using Roost.Engine.Input;
using Roost.Game.Progression;
using Roost.Game.Tests.Scenarios;
using Roost.Game.UI;

namespace Roost.Game.Tests.Popups;

public sealed class RewardPopupTests : IDisposable
{
    private readonly TestBoard _board = TestBoard.Start(LevelJson.Plain(4, [1, 1, 3, 3], [3, 3], [1, 1]), level: 7);

    public void Dispose() => _board.Dispose();

    /// <summary>
    /// All gifts share one type, so tiles differ only in their amounts.
    /// </summary>
    private static List<GiftRewardShow> Gifts(params int[] amounts) =>
        [.. amounts.Select(a => new GiftRewardShow(GiftType.BirdSkin_1_1, a))];

    private PopupRewardBase Popup => PopupRewardBase.Setup(_board.Host.World);

    [Fact]
    public void Three_gifts_after_five_show_three_of_the_old_tiles_again_and_make_none()
    {
        var popup = Popup.Show(Gifts(1, 2, 3, 4, 5), null);
        // A copy of the pool; comparing it later reveals any tile added or replaced by the second
        // showing.
        var tiles = popup.Pool.ToArray();
        popup.Close();
        _board.Host.Advance(1);

        popup.Show(Gifts(7, 8, 9), null);
        Assert.Equal(tiles, popup.Pool);
        // Five tiles exist and three are needed, so the last two are kept but switched off.
        Assert.Equal([true, true, true, false, false], tiles.Select(t => t.gameObject.ActiveSelf));
        Assert.Equal(["7", "8", "9"], tiles.Take(3).Select(t => t.valueTxt));
    }

    [Fact]
    public void A_gift_of_nothing_shows_no_number()
    {
        var popup = Popup.Show(Gifts(0), null);
        Assert.Equal("", popup.Pool[0].valueTxt);
    }

    [Fact]
    public void Claiming_twice_runs_the_follow_up_once_and_closes_the_popup()
    {
        int claimed = 0;
        var popup = Popup.Show(Gifts(1), () => claimed++);
        _board.Host.AdvanceUntil(() => popup.IsSettled, 1);
        _board.Click(popup.claimBtn);
        // The first click has already disabled the button, so this one must not raise the count.
        _board.Click(popup.claimBtn);
        _board.Host.Advance(1);
        Assert.Equal(1, claimed);
        Assert.False(popup.IsOpen);
        Assert.False(popup.claimBtn.interactable);
    }

    [Fact]
    public void Going_back_without_claiming_still_runs_the_follow_up_once()
    {
        int claimed = 0, more = 0;
        var popup = Popup.Show(Gifts(1), () => claimed++);
        popup.actionMoreClaim = () => more++;
        // Leaving by the back key counts as claiming: both the follow-up and the extra action run,
        // once each.
        _board.Host.Key(Key.Back);
        _board.Host.Advance(1);
        Assert.Equal((1, 1), (claimed, more));
    }

    /// <summary>
    /// A tenth of 250 is 25, giving ten steps up to 500. A tenth of 5 is below one, so the count
    /// rises by 1 and takes five steps.
    /// </summary>
    [Theory]
    [InlineData(5, new[] { 6, 7, 8, 9, 10 })]
    [InlineData(250, new[] { 275, 300, 325, 350, 375, 400, 425, 450, 475, 500 })]
    public void Doubling_counts_up_in_steps_of_a_tenth(int value, int[] counts)
    {
        var popup = Popup.Show(Gifts(value), null);
        _board.Host.Advance(0.5);
        var tile = popup.Pool[0];
        var seen = new List<int>();
        tile.MakeX2();
        // The limit of 60 steps ends the loop even if the count never reaches double.
        for (int i = 0; i < 60 && tile.Shown < value * 2; i++)
        {
            _board.Host.Step();
            // Several frames can show the same number, so only a change is recorded.
            if (seen.Count == 0 || seen[^1] != tile.Shown)
            {
                seen.Add(tile.Shown);
            }
        }

        Assert.Equal(counts, seen.Where(n => n != value));
        // Doubling changes the number shown; the tile's own value stays as given.
        Assert.Equal(value, tile.value);
    }

    [Fact]
    public void Tiles_pop_in_and_their_glow_turns_while_the_game_is_paused()
    {
        _board.Host.World.Clock.TimeScale = 0f;
        var popup = Popup.Show(Gifts(3), null);
        var tile = popup.Pool[0];
        _board.Host.Advance(1);
        Assert.Equal(1f, tile.Scale);
        Assert.True(tile.rotateObj);
        float turn = tile.aura;
        _board.Host.Advance(1);
        // Adding 360 before the remainder handles a turn past the full circle: from 350 to 20
        // gives -330 + 360 = 30 degrees in the second.
        Assert.InRange((tile.aura - turn + 360f) % 360f, 29f, 31f);
    }
}
