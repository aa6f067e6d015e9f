/*
 * Plays a small level to a win, or opens a box on a running board, and checks what the popups do
 * to the profile, the opened links, the box stack and scene loading. Tests about winning start
 * from Won, which hands over a board whose top popup has settled; the others call Setup for a box
 * on the board's world. From there a test presses buttons and moves the clock on by hand, because
 * scene loads and time-outs come only as time is advanced. Each test has its own board and
 * disposes it.
 */
using Roost.Engine.Core;
using Roost.Engine.Input;
using Roost.Game.Monetisation.Desktop;
using Roost.Game.Tests.Scenarios;
using Roost.Game.UI;

namespace Roost.Game.Tests.Popups;

public sealed class PopupFlowTests
{
    /// <summary>
    /// Lists run from the bottom of a stand to its top. The two 3s on stand 0 join those on stand
    /// 1, then the two 1s join those on stand 2, so two moves finish both groups of four.
    /// </summary>
    private static string TwoMoveLevel => LevelJson.Plain(4, [1, 1, 3, 3], [3, 3], [1, 1]);

    /// <summary>
    /// The callback runs after the board has started but before the first move, so services and
    /// settings it puts in place are there when the popup opens. The caller owns the returned board
    /// and has to dispose it.
    /// </summary>
    private static TestBoard Won(int level, AdFill ads = AdFill.Never, Action<TestBoard>? before = null)
    {
        var board = TestBoard.Start(TwoMoveLevel, level: level, ads: ads);
        before?.Invoke(board);
        // The order matters: the 3s lie on top of the 1s and must leave stand 0 first.
        board.Move(0, 1);
        board.Move(0, 2);
        // Waits up to 5 seconds for a top box that has finished opening; with none in that time
        // the test fails here and not at a later press.
        Assert.True(board.Host.AdvanceUntil(() => BoxController.In(board.Host.World).Top is { IsSettled: true }, 5));
        return board;
    }

    private static IReadOnlyList<string> FlyUps(TestBoard board) => board.Host.Game.moneyEffectController.ActiveTexts;

    private static void Press(TestBoard board, Engine.UI.UiButton button) => board.Click(button);

    /// <summary>
    /// 6, 11, 16 and 41 all leave 1 when divided by 5, yet just the first two ask for a rating, so
    /// the spacing alone does not qualify a level. 7 is off that spacing.
    /// </summary>
    [Theory]
    [InlineData(6, true)]
    [InlineData(11, true)]
    [InlineData(16, false)]
    [InlineData(41, false)]
    [InlineData(7, false)]
    public void A_won_level_opens_the_rating_popup_on_qualifying_levels_and_the_win_popup_otherwise(int level, bool rating)
    {
        using var board = Won(level);
        var top = BoxController.In(board.Host.World).Top;
        Assert.IsType(rating ? typeof(DialogueRate) : typeof(WinBox), top);
        // A single box on the stack shows that the rating popup takes the place of the win popup
        // instead of lying over it.
        Assert.Single(BoxController.In(board.Host.World).Stack);
    }

    /// <summary>
    /// Without a star, confirming changes nothing and the popup stays. Four stars close it with a
    /// thank-you and leave rating possible later. Five close it, open the link in place of the
    /// thank-you and end the asking.
    /// </summary>
    [Theory]
    [InlineData(0, true, false, true)]
    [InlineData(4, false, true, true)]
    [InlineData(5, false, false, false)]
    public void Rating_with_stars(int stars, bool staysOpen, bool thanks, bool mayRateAgain)
    {
        var links = new LinkRecorder();
        using var board = Won(6, before: b =>
        {
            // The recorder stands in for the launcher, so the link is kept in a list that the test
            // can read after confirming.
            b.Host.World.SetService<IUrlLauncher>(links);
            b.Host.Settings.SetString(DialogueRate.RateLinkKey, "https://example.org/roost/rate");
        });
        var rate = Assert.IsType<DialogueRate>(BoxController.In(board.Host.World).Top);
        // Star n is button n - 1, so the row with 0 stars must skip the press or it would index
        // -1.
        if (stars > 0)
        {
            Press(board, rate.lstBtnStar[stars - 1]);
        }

        Assert.Equal(stars, rate.countStar);
        // The filled stars run from the first up to the pressed one: pressing the fourth fills 1
        // to 4 and leaves 5 empty.
        Assert.All(Enumerable.Range(1, 5), n => Assert.Equal(n <= stars, rate.IsStarFilled(n)));
        Press(board, rate.btnConfirm);

        Assert.Equal(staysOpen, rate.IsOpen);
        Assert.Equal(thanks, FlyUps(board).Contains("Thank you for the review!"));
        Assert.Equal(mayRateAgain, board.Host.Game.useProfile.CanShowRate);
        Assert.Equal(stars == 5 ? ["https://example.org/roost/rate"] : Array.Empty<string>(), links.Opened.Select(l => l.AbsoluteUri));
    }

    [Theory]
    [InlineData("")]
    [InlineData("ftp://example.org/rate")]
    [InlineData("not a link")]
    public void Five_stars_without_a_web_link_say_thank_you_and_open_nothing(string link)
    {
        var links = new LinkRecorder();
        using var board = Won(6, before: b =>
        {
            b.Host.World.SetService<IUrlLauncher>(links);
            b.Host.Settings.SetString(DialogueRate.RateLinkKey, link);
        });
        var rate = (DialogueRate)BoxController.In(board.Host.World).Top!;
        Press(board, rate.lstBtnStar[4]);
        Press(board, rate.btnConfirm);

        Assert.Empty(links.Opened);
        Assert.Contains("Thank you for the review!", FlyUps(board));
        // The rating counts even though no link was opened, so the player is not asked again.
        Assert.False(board.Host.Game.useProfile.CanShowRate);
        Assert.False(rate.IsOpen);
    }

    [Fact]
    public void Closing_the_rating_popup_goes_on_to_the_next_level_and_five_stars_stop_it_for_good()
    {
        using var board = Won(6);
        var rate = (DialogueRate)BoxController.In(board.Host.World).Top!;
        Press(board, rate.lstBtnStar[4]);
        // Taken before confirming, as the load follows in later frames; the wait below looks for a
        // count above this one.
        int loads = board.Host.World.Scenes.LoadCount;
        Press(board, rate.btnConfirm);
        Assert.True(board.Host.AdvanceUntil(() => board.Host.World.Scenes.LoadCount > loads, 3));
        Assert.Equal(7, board.CurrentLevelPlay);
        Assert.False(board.GamePlay.IsShowRate());
    }

    [Fact]
    public void Replay_from_the_win_popup_replays_the_level_just_won()
    {
        using var board = Won(7);
        var win = WinBox.CurrentIn(board.Host.World)!;
        // Winning 7 has already moved the saved progress to 8 while the popup is open. Replay must
        // load 7 again and leave that progress alone, hence the pair (8, 7) at the end.
        Assert.Equal(8, board.CurrentLevel);
        int loads = board.Host.World.Scenes.LoadCount;
        Press(board, win.replayBtn);
        Assert.True(board.Host.AdvanceUntil(() => board.Host.World.Scenes.LoadCount > loads, 3));
        Assert.Equal((8, 7), (board.CurrentLevel, board.CurrentLevelPlay));
    }

    [Fact]
    public void Next_goes_through_an_interstitial_and_loads_only_once_it_has_closed()
    {
        using var board = Won(7, AdFill.Always);
        int loads = board.Host.World.Scenes.LoadCount;
        Assert.True(board.Host.PressNext());
        var ad = AdOverlay.CurrentIn(board.Host.World);
        Assert.NotNull(ad);
        Assert.Same(ad, BoxController.In(board.Host.World).Top);
        // A second passes with the ad still on top. The unchanged count shows that the load waits
        // for the ad to close, not for a delay.
        board.Host.Advance(1);
        Assert.Equal(loads, board.Host.World.Scenes.LoadCount);

        board.WatchVideo();
        Assert.True(board.Host.AdvanceUntil(() => board.Host.World.Scenes.LoadCount > loads, 3));
        Assert.Equal(8, board.CurrentLevelPlay);
    }

    [Theory]
    [InlineData("", "", "Yes", "No")]
    [InlineData("Sure", "Never", "Sure", "Never")]
    public void A_yes_no_question_labels_its_buttons(string yes, string no, string shownYes, string shownNo)
    {
        using var board = TestBoard.Start(TwoMoveLevel, level: 7);
        var box = ConfirmBox.Setup(board.Host.World);
        box.AddMessageYesNo("Leave?", "Your progress stays.", null, null, yes, no);
        Assert.Equal((shownYes, shownNo), (box.textYes, box.textNo));
        // With two answers the no button is shown and the corner close button hidden, the reverse
        // of the one-button form that has a close button.
        Assert.True(box.noBtn.gameObject.ActiveSelf);
        Assert.False(box.closeBtn.gameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Each_answer_closes_the_box_then_runs_its_own_action_once(bool sayYes)
    {
        using var board = TestBoard.Start(TwoMoveLevel, level: 7);
        var box = ConfirmBox.Setup(board.Host.World);
        var said = new List<string>();
        box.AddMessageYesNo("Leave?", "", () => said.Add("yes"), () => said.Add("no"));
        // The press comes only after the opening has ended, so it meets a box ready for input.
        board.Host.AdvanceUntil(() => box.IsSettled, 1);
        Press(board, sayYes ? box.yesBtn : box.noBtn);
        // The second press meets a box that has already been answered; one entry in the list shows
        // that it ran nothing.
        Press(board, sayYes ? box.yesBtn : box.noBtn);
        Assert.Equal([sayYes ? "yes" : "no"], said);
        Assert.False(box.IsOpen);
    }

    [Fact]
    public void The_one_button_forms_hide_the_no_button_and_differ_in_the_close_button()
    {
        using var board = TestBoard.Start(TwoMoveLevel, level: 7);
        var box = ConfirmBox.Setup(board.Host.World);
        // Leaves a visible no button and the label "Sure" behind, so the next form has something
        // to clear. It hides the button but keeps the label, as it is given none of its own.
        box.AddMessageYesNo("Q", "", null, null, "Sure");
        box.AddMessageYes("Done", "Saved.", null);
        Assert.Equal(("Done", "Saved."), (box.titleText, box.messegerText));
        Assert.False(box.noBtn.gameObject.ActiveSelf);
        Assert.False(box.closeBtn.gameObject.ActiveSelf);
        Assert.Equal("Sure", box.textYes);

        box.AddMessageYesHasCloseBtn("Done", "Saved.", null);
        Assert.False(box.noBtn.gameObject.ActiveSelf);
        Assert.True(box.closeBtn.gameObject.ActiveSelf);
    }

    [Fact]
    public void The_waiting_overlay_holds_the_back_key_and_times_out_after_40_real_seconds()
    {
        using var board = TestBoard.Start(TwoMoveLevel, level: 7);
        var world = board.Host.World;
        var box = ConfirmBox.Setup(world);
        var wait = WaitingBox.Setup(world);
        wait.ShowWaiting(true);
        // Stops game time. The overlay must still time out, which shows that it counts real time.
        world.Clock.TimeScale = 0f;

        // The box under the overlay stays open, since the back key is locked while waiting.
        board.Host.Key(Key.Back);
        Assert.True(box.IsOpen);
        Assert.Equal("LOADING", wait.msgText);
        board.Host.Advance(39.9);
        Assert.True(wait.IsShown);
        // 39.9 + 0.2 = 40.1 seconds, just past the limit; the lock goes with the overlay, so the
        // next back key closes the box.
        board.Host.Advance(0.2);
        Assert.False(wait.IsShown);
        Assert.False(BoxController.In(world).isLockEscape);

        board.Host.Key(Key.Back);
        Assert.False(box.IsOpen);
    }

    [Fact]
    public void A_new_time_out_replaces_the_running_one_and_hiding_cancels_it()
    {
        using var board = TestBoard.Start(TwoMoveLevel, level: 7);
        var wait = WaitingBox.Setup(board.Host.World);
        int timedOut = 0;
        wait.ShowWaiting(2f, () => timedOut++);
        board.Host.Advance(1);
        // Replaces the first time-out one second in. At 3.5 seconds the old one, due at 2, has not
        // run; the new one, due at 1 + 3 = 4, has run by 4.1. Adding 10 instead of 1 tells which
        // callback ran.
        wait.ShowWaiting(3f, () => timedOut += 10);
        board.Host.Advance(2.5);
        Assert.Equal(0, timedOut);
        board.Host.Advance(0.6);
        Assert.Equal(10, timedOut);

        wait.ShowWaiting(1f, () => timedOut++);
        // Hiding drops the pending callback: two seconds later the one-second time-out has still
        // added nothing.
        wait.HideWaiting(false);
        board.Host.Advance(2);
        Assert.Equal(10, timedOut);
    }

    [Fact]
    public void A_settings_switch_flips_only_once_the_interstitial_has_closed()
    {
        using var board = TestBoard.Start(TwoMoveLevel, level: 7, ads: AdFill.Always);
        var settings = SettingBox.Setup(board.Host.World);
        board.Host.AdvanceUntil(() => settings.IsSettled, 1);
        Assert.Equal(Game.UI.Widgets.UiIcon.SoundOn, settings.IconOf(ProfileSwitch.Sound));

        // The press brings up the ad first. Profile and icon both keep the old state until the ad
        // is over, then change together.
        Press(board, settings.soundBtn);
        Assert.True(board.Host.Game.useProfile.OnSound);
        board.WatchVideo();
        Assert.False(board.Host.Game.useProfile.OnSound);
        Assert.Equal(Game.UI.Widgets.UiIcon.SoundOff, settings.IconOf(ProfileSwitch.Sound));
        Assert.True(settings.IsOpen);
    }

    [Fact]
    public void The_policy_button_opens_the_policy_link_of_the_settings()
    {
        using var board = TestBoard.Start(TwoMoveLevel, level: 7);
        var links = new LinkRecorder();
        board.Host.World.SetService<IUrlLauncher>(links);
        board.Host.Settings.SetString(SettingBox.PolicyLinkKey, "https://example.org/privacy");
        var settings = SettingBox.Setup(board.Host.World);
        board.Host.AdvanceUntil(() => settings.IsSettled, 1);
        Press(board, settings.policyBtn);
        Assert.Equal("https://example.org/privacy", Assert.Single(links.Opened).AbsoluteUri);
    }

    [Fact]
    public void Restoring_purchases_answers_in_a_message_box_over_the_settings()
    {
        using var board = TestBoard.Start(TwoMoveLevel, level: 7);
        var settings = SettingBox.Setup(board.Host.World);
        board.Host.AdvanceUntil(() => settings.IsSettled, 1);
        Press(board, settings.restorePurchaseBtn);
        var top = Assert.IsType<ConfirmBox>(BoxController.In(board.Host.World).Top);
        // The answer box must have the higher order, 60 against 20, to lie over the settings that
        // stay open beneath it.
        Assert.Equal((20, 60), (settings.sortingOrder, top.sortingOrder));
    }
}
