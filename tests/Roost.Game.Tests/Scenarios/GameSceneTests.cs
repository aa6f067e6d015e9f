/*
 * Uses the gameplay screen's buttons and shortcut keys as a player would and checks the board, the
 * stored profile and the messages shown. The ads setting decides whether a video can be had, so
 * the same button is tested with and without one. Replay and popup tests compare the scene load
 * count before and after, because a replay loads the same scene again. Several buttons come alive
 * or slide out after a delay, so time is advanced before they are checked.
 */
using Roost.Engine.Input;
using Roost.Game.Core;
using Roost.Game.Monetisation.Desktop;
using Roost.Game.UI;
using Roost.Game.UI.Widgets;

namespace Roost.Game.Tests.Scenarios;

/// <summary>The gameplay screen's buttons as a player uses them.</summary>
public sealed class GameSceneTests
{
    /// <summary>
    /// There are two birds of each kind and four slots to a stand, so no move can complete a stand
    /// or win the level. A win in these tests must come from the skip button.
    /// </summary>
    private static string Level => LevelJson.Plain(4, [1, 2, 3], [3], [], [1, 2]);

    /// <summary>
    /// The undo button is there from level 4 and the extra stand from level 5. Levels 3, 4 and 5
    /// cover both sides of each limit.
    /// </summary>
    [Theory]
    [InlineData(3, false, false)]
    [InlineData(4, true, false)]
    [InlineData(5, true, true)]
    public void Undo_and_extra_stand_buttons_appear_from_their_levels(int level, bool undo, bool extra)
    {
        using var board = TestBoard.Start(Level, level: level);
        Assert.Equal(undo, board.Screen.returnBtn.gameObject.ActiveSelf);
        Assert.Equal(extra, board.Screen.buyStandBtn.gameObject.ActiveSelf);
        Assert.Equal("Level " + level, board.Screen.levelTxt);
    }

    [Fact]
    public void The_first_extra_stand_is_free_then_one_per_level_and_later_ones_need_a_video()
    {
        // No video can be had on this board, so getting a stand from the first click proves that
        // it was free.
        using var board = TestBoard.Start(Level, level: 5, ads: AdFill.Never);
        // The button is enabled only some time after the start, so it has to be waited for.
        board.Host.Advance(3);
        Assert.True(board.Screen.buyStandBtn.interactable);
        board.Click(board.Screen.buyStandBtn);
        Assert.Equal(5, board.Stands.Count);
        Assert.True(board.Host.Game.useProfile.IsTutedBuyStand);
        Assert.False(board.Screen.buyStandBtn.interactable);
        // Calls the handler directly, since the button is disabled by now. It shows that the
        // one-per-level rule is kept by the handler and not just by the button.
        board.Screen.OnClickBuyStand();
        Assert.Equal(5, board.Stands.Count);

        // Next level: the stand now costs a video, and there is none.
        board.Screen.isAddedStand = false;
        board.Screen.OnClickBuyStand();
        Assert.Equal(5, board.Stands.Count);
        Assert.Contains("No video at the moment!", board.Host.Game.moneyEffectController.ActiveTexts);
    }

    [Fact]
    public void A_move_in_the_first_seconds_cancels_the_delayed_enable_until_the_lock_drops()
    {
        // Without settling, the move below comes as soon as the board is playable, before the
        // button's own delay has run out.
        using var board = TestBoard.Start(Level, level: 5, settle: false);
        Assert.True(board.Host.AdvanceUntil(() => board.Host.IsPlayable, 5));
        board.Tap(0);
        board.Tap(2);
        Assert.False(board.Screen.buyStandBtn.interactable);
        Assert.True(board.Host.AdvanceUntil(() => !board.Returns.IsLockReturn, 5));
        // Once the undo lock has dropped, the button still waits: it is off after 0.4 s and on
        // after 0.6 s.
        board.Host.Advance(0.4);
        Assert.False(board.Screen.buyStandBtn.interactable);
        board.Host.Advance(0.2);
        Assert.True(board.Screen.buyStandBtn.interactable);
    }

    [Fact]
    public void Skip_with_a_watched_video_wins_the_level()
    {
        using var board = TestBoard.Start(Level, level: 7, ads: AdFill.Always);
        board.Click(board.Screen.skipBtn);
        Assert.NotNull(AdOverlay.CurrentIn(board.Host.World));
        // The ad runs for six seconds before it is closed, and closing it then counts as having
        // watched it.
        board.Host.Advance(6);
        AdOverlay.CurrentIn(board.Host.World)!.Close();
        board.Host.Step();
        Assert.Equal(StateGame.Win, board.Host.State);
        // Skipping goes through the same win as playing does, so the level counter rises from 7 to
        // 8.
        Assert.Equal(8, board.CurrentLevel);
    }

    [Fact]
    public void Skip_without_a_video_says_so_and_changes_nothing()
    {
        using var board = TestBoard.Start(Level, level: 7, ads: AdFill.Never);
        board.Click(board.Screen.skipBtn);
        Assert.Equal(StateGame.Playing, board.Host.State);
        Assert.Equal(7, board.CurrentLevel);
        Assert.Contains("No video at the moment!", board.Host.Game.moneyEffectController.ActiveTexts);
    }

    [Fact]
    public void Replay_keeps_the_level_and_reloads_the_board()
    {
        using var board = TestBoard.Start(Level, level: 6, ads: AdFill.Never);
        // Changes stand 0 first, so that finding [3, 2, 1] there at the end proves the board was
        // built again.
        board.Move(0, 2);
        int loads = board.Host.World.Scenes.LoadCount;
        board.Click(board.Screen.replayBtn);
        Assert.True(board.Host.AdvanceUntil(() => board.Host.World.Scenes.LoadCount > loads, 3));
        board.Settle();
        Assert.Equal(6, board.CurrentLevelPlay);
        Assert.Equal([3, 2, 1], board.Top(0));
    }

    [Fact]
    public void R_replays_for_a_player_and_ctrl_z_undoes()
    {
        // Development keys are off because with them on R wakes the birds.
        using var board = TestBoard.Start(Level, level: 6, developmentKeys: false, ads: AdFill.Never);
        board.Move(0, 2);
        // Ctrl must be down during the Z press for it to mean undo, and it is let go before R is
        // pressed.
        board.Host.World.Input.SetHeld(Key.Ctrl, true);
        board.Host.Key(Key.Z);
        board.Host.World.Input.SetHeld(Key.Ctrl, false);
        Assert.Equal([3, 2, 1], board.Top(0));
        int loads = board.Host.World.Scenes.LoadCount;
        board.Host.Advance(2);
        board.Host.Key(Key.R);
        Assert.True(board.Host.AdvanceUntil(() => board.Host.World.Scenes.LoadCount > loads, 3));
    }

    [Theory]
    [InlineData("vibration")]
    [InlineData("sound")]
    [InlineData("music")]
    public void Settings_slide_out_and_each_toggle_flips_its_stored_switch_and_icon(string name)
    {
        using var board = TestBoard.Start(Level, level: 6, ads: AdFill.Never);
        var toggle = board.Screen.ButtonByName(name)!;
        // The toggle is inactive until the settings have been opened, and again once they have
        // slid back in.
        Assert.False(toggle.gameObject.ActiveSelf);
        board.Click(board.Screen.settingBtn);
        board.Host.Advance(0.6);
        Assert.True(board.Screen.isShowSetting);
        var icon = GameScene.IconOf(toggle);
        board.Click(toggle);
        Assert.NotEqual(icon, GameScene.IconOf(toggle));
        var profile = board.Host.Game.useProfile;
        // A name other than vibration or sound reads the music switch, so a new row in the theory
        // needs an arm here.
        bool value = name switch { "vibration" => profile.OnVibration, "sound" => profile.OnSound, _ => profile.OnMusic };
        // The three switches start as true in a new profile, so a single click must leave false.
        Assert.False(value);
        Assert.Contains(GameScene.IconOf(toggle), new UiIcon?[] { UiIcon.VibrationOff, UiIcon.SoundOff, UiIcon.MusicOff });
        board.Click(board.Screen.settingBtn);
        board.Host.Advance(0.6);
        Assert.False(toggle.gameObject.ActiveSelf);
    }

    [Fact]
    public void A_popup_above_the_board_blocks_taps_on_the_buttons_beneath()
    {
        using var board = TestBoard.Start(Level, level: 7, ads: AdFill.Always);
        // With a video at hand, skip opens the ad overlay, and that is the popup that covers the
        // replay button.
        board.Click(board.Screen.skipBtn);
        int loads = board.Host.World.Scenes.LoadCount;
        board.Click(board.Screen.replayBtn);
        // Gives a reload a second to show up, so an unchanged load count means that the click was
        // blocked and not merely slow.
        board.Host.Advance(1);
        Assert.Equal(loads, board.Host.World.Scenes.LoadCount);
    }
}
