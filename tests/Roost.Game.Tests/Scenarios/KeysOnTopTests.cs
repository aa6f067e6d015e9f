/*
 * Plays scenarios in which a video, an interstitial, a win panel or a level failed panel lies over
 * the board, and checks what a key press does there. Each test starts a headless board, opens the
 * overlay by a button or by winning or losing, presses a key, then advances time, since a scene
 * load shows only after a fade. The evidence is the scene load count, the overlay still present or
 * gone, and for board keys a text snapshot compared before and after. Reward tests also check that
 * a video pays only when watched to its end and only the board that asked for it.
 */
using Roost.Engine.Input;
using Roost.Game.Core;
using Roost.Game.Gameplay;
using Roost.Game.Mechanics;
using Roost.Game.Monetisation;
using Roost.Game.Monetisation.Desktop;
using Roost.Game.Tests.Mechanics;
using Roost.Game.UI;

namespace Roost.Game.Tests.Scenarios;

/// <summary>Keys reach only what is on top: an advertisement or a panel takes them from the board.</summary>
public sealed class KeysOnTopTests
{
    /// <summary>
    /// Four stands, so a granted extra stand shows as a count of five. Stand 2 is empty and takes
    /// the 3 from stand 0, which gives the tests an undoable first move.
    /// </summary>
    private static string Level => LevelJson.Plain(4, [1, 2, 3], [3], [], [1, 2]);

    // Two moves win it: the 3s onto the 3s, then the 1s onto the 1s.
    private static string TwoMoveLevel => LevelJson.Plain(4, [1, 1, 3, 3], [3, 3], [1, 1]);

    private static AdOverlay? Ad(TestBoard board) => AdOverlay.CurrentIn(board.Host.World);

    /// <summary>
    /// Tests take this count before an action and compare it afterwards, because a reload of the
    /// same level would otherwise look like no change.
    /// </summary>
    private static int Loads(TestBoard board) => board.Host.World.Scenes.LoadCount;

    /// <summary>A board on level 6 with one move made, so an undo has something to take back.</summary>
    private static TestBoard MovedBoard(bool developmentKeys)
    {
        var board = TestBoard.Start(Level, level: 6, developmentKeys: developmentKeys, ads: AdFill.Always);
        // With credits in hand the undo key takes the move back itself; at zero the undo button
        // opens a video instead, which would blur what the key did.
        board.Host.Game.useProfile.CurrentNumReturn = 5;
        board.Move(0, 2);
        return board;
    }

    /// <summary>Level 7 played to its win, with the win panel open (level 6 would ask for a rating instead).</summary>
    private static TestBoard WonBoard(AdFill ads, bool developmentKeys = true)
    {
        var board = TestBoard.Start(TwoMoveLevel, level: 7, developmentKeys: developmentKeys, ads: ads);
        board.Move(0, 1);
        board.Move(0, 2);
        // The panel opens some time after the winning move, so the helper waits up to five seconds
        // for it and fails here, not later in the test, if it never comes.
        Assert.True(board.Host.AdvanceUntil(() => WinBox.CurrentIn(board.Host.World) != null, 5));
        return board;
    }

    /// <summary>
    /// Sets Ctrl for this one press and releases it afterwards, so a following press in the same
    /// test is not read as a Ctrl combination.
    /// </summary>
    private static void Press(TestBoard board, Key key, bool ctrl)
    {
        var input = board.Host.World.Input;
        input.SetHeld(Key.Ctrl, ctrl);
        board.Host.Key(key);
        input.SetHeld(Key.Ctrl, false);
    }

    /// <summary>
    /// Covers the sleep animations a development key can start, so that a sleeping or waking bird
    /// changes the snapshot even when the stacks stay the same.
    /// </summary>
    private static bool IsDevelopmentAnim(BirdBase bird) =>
        bird.body.CurrentAnimation is BirdBase.PRE_SLEEP or BirdBase.SLEEP or BirdBase.WAKE_UP;

    /// <summary>
    /// All a board key can start: a scene load or the interstitial before it, the logical
    /// stacks, the birds' locks and their sleep.
    /// </summary>
    private static string Snapshot(TestBoard board) =>
        Loads(board) + "|" + Ad(board)?.IsRewarded + "|" + string.Join(";", board.Stands.Select(s => string.Join(",", s.birdsOn.Select(b => b.id))))
        + "|" + string.Join(",", board.Host.World.FindAll<BirdBase>().Select(b => (b.isLockMove ? "L" : "-") + (IsDevelopmentAnim(b) ? "S" : "-")));

    /// <summary>
    /// The first two rows run with development keys off (R, and Ctrl+Z for undo); the other three
    /// run with them on, R included, so replay is covered in both settings.
    /// </summary>
    [Theory]
    [InlineData(Key.R, false, false)]
    [InlineData(Key.Z, true, false)]
    [InlineData(Key.Q, false, true)]
    [InlineData(Key.E, false, true)]
    [InlineData(Key.R, false, true)]
    public void A_board_key_does_nothing_under_a_video_and_acts_once_it_is_closed(Key key, bool ctrl, bool developmentKeys)
    {
        using var board = MovedBoard(developmentKeys);
        // The skip button asks for a rewarded video, which now covers the board and should take
        // the keys.
        board.Click(board.Screen.skipBtn);
        Assert.NotNull(Ad(board));
        string before = Snapshot(board);

        // The snapshot is compared at once and again after a second, since an effect such as a
        // scene load would come too late for the first check.
        Press(board, key, ctrl);
        Assert.Equal(before, Snapshot(board));
        board.Host.Advance(1);
        Assert.Equal(before, Snapshot(board));

        // Closed before its end, the video pays nothing, and the same key reaches the board again.
        Ad(board)!.Close();
        // One frame lets the close take effect before the new baseline. The old snapshot cannot
        // serve, as it still contains the video's part of the text.
        board.Host.Step();
        string closed = Snapshot(board);
        Press(board, key, ctrl);

        // A replay right after a video shows no interstitial (the video restarted the pacing), so it acts through the fade.
        Assert.True(board.Host.AdvanceUntil(() => Snapshot(board) != closed, SceneFadeSeconds));
    }

    [Fact]
    public void Replay_pressed_during_a_paid_extra_stand_video_leaves_the_board_and_the_video_adds_one_stand()
    {
        using var board = TestBoard.Start(Level, level: 6, developmentKeys: false, ads: AdFill.Always);
        board.Host.Game.useProfile.IsTutedBuyStand = true;
        board.Host.Advance(3);
        var level = board.Level;
        // Read after the opening seconds and before the video, so any later difference can come
        // only from the key or the reward.
        int loads = Loads(board);
        board.Click(board.Screen.buyStandBtn);
        Assert.NotNull(Ad(board));

        board.Host.Key(Key.R);
        board.WatchVideo();
        board.Host.Advance(2);

        // An unchanged count and the same level object prove that R did not reload. Five stands
        // are the four of the level plus exactly one paid for by the video.
        Assert.Equal(loads, Loads(board));
        Assert.Same(level, board.Level);
        Assert.Equal(5, board.Stands.Count);
    }

    /// <summary>
    /// Both rewards would be visible on the new board: an added stand makes five, and a skip would
    /// win the level.
    /// </summary>
    [Theory]
    [InlineData(ActionWatchVideo.BuyStand)]
    [InlineData(ActionWatchVideo.Skip_level)]
    public void A_video_that_ends_after_its_board_was_reloaded_gives_the_new_board_nothing(ActionWatchVideo paid)
    {
        using var board = TestBoard.Start(Level, level: 6, ads: AdFill.Always);
        board.Host.Game.useProfile.IsTutedBuyStand = true;
        board.Host.Advance(3);
        board.Click(paid == ActionWatchVideo.BuyStand ? board.Screen.buyStandBtn : board.Screen.skipBtn);
        Assert.NotNull(Ad(board));

        // Something other than a key reloads the board while the video plays.
        int loads = Loads(board);
        // Loading the scene directly bypasses the key handling, which would hold a replay key back
        // while the video is on top.
        board.Host.Game.LoadScene(GamePlayScene.Name);
        Assert.True(board.Host.AdvanceUntil(() => Loads(board) > loads, 3));
        board.Settle();
        board.WatchVideo();
        board.Host.Advance(2);

        // Four stands and no added-stand flag rule out the extra stand; the Playing state and
        // level 6 rule out the skip.
        Assert.Equal(4, board.Stands.Count);
        Assert.False(board.Screen.isAddedStand);
        Assert.Equal(StateGame.Playing, board.Host.State);
        Assert.Equal(6, board.CurrentLevelPlay);
    }

    // Longest a key's scene load waits for the fader.
    private const double SceneFadeSeconds = 3;

    [Fact]
    public void Undo_credits_of_a_video_that_ends_after_a_reload_are_dropped_with_its_board()
    {
        using var board = TestBoard.Start(Level, level: 6, ads: AdFill.Always);
        var profile = board.Host.Game.useProfile;
        // At zero credits the undo button has nothing to spend and offers a video, which is the
        // one that must outlive its board here.
        profile.CurrentNumReturn = 0;
        board.Host.Advance(3);
        board.Screen.OnClickReturn();
        Assert.NotNull(Ad(board));

        int loads = Loads(board);
        board.Host.Game.LoadScene(GamePlayScene.Name);
        Assert.True(board.Host.AdvanceUntil(() => Loads(board) > loads, 3));
        board.Settle();
        board.WatchVideo();

        // A scene load drops every pending advertising callback, the reward too.
        Assert.Equal(0, profile.CurrentNumReturn);
    }

    [Fact]
    public void Replay_and_undo_keys_do_nothing_under_the_win_panel()
    {
        using var board = WonBoard(AdFill.Never, developmentKeys: false);
        int loads = Loads(board);

        Press(board, Key.R, ctrl: false);
        Press(board, Key.Z, ctrl: true);
        // The wait is long enough for a wrongly started replay to show in the load count, so the
        // panel is not checked too early.
        board.Host.Advance(1.5);

        Assert.Equal(loads, Loads(board));
        Assert.NotNull(WinBox.CurrentIn(board.Host.World));
    }

    [Fact]
    public void Back_closes_a_video_at_once_and_pays_nothing_before_its_end()
    {
        using var board = TestBoard.Start(Level, level: 6, ads: AdFill.Always);
        board.Click(board.Screen.skipBtn);
        // Back comes straight after the opening, so the video closes unfinished. The second that
        // follows gives a wrongly granted skip time to change the state.
        board.Host.Key(Key.Back);
        Assert.Null(Ad(board));
        board.Host.Advance(1);
        Assert.Equal(StateGame.Playing, board.Host.State);
        Assert.Equal(6, board.CurrentLevelPlay);
    }

    [Fact]
    public void Back_on_a_video_watched_to_its_end_pays_as_the_close_button_does()
    {
        using var board = TestBoard.Start(Level, level: 6, ads: AdFill.Always);
        board.Click(board.Screen.skipBtn);
        // After 5.5 seconds the video has earned its reward but still waits to be closed. Back
        // then closes it, and one more frame is run before the skip is seen as a win.
        board.Host.Advance(5.5);
        board.Host.Key(Key.Back);
        Assert.Null(Ad(board));
        board.Host.Step();
        Assert.Equal(StateGame.Win, board.Host.State);
    }

    [Fact]
    public void Back_leaves_an_interstitial_until_its_countdown_offers_the_close_button()
    {
        using var board = TestBoard.Start(Level, level: 6, ads: AdFill.Always);
        int loads = Loads(board);
        board.Click(board.Screen.replayBtn);
        Assert.NotNull(Ad(board));

        // The first press must leave the interstitial standing. Once InterstitialSeconds have
        // passed the same key closes it, and only then does the replay it was holding up load the
        // scene.
        board.Host.Key(Key.Back);
        Assert.NotNull(Ad(board));
        board.Host.Advance(AdOverlay.InterstitialSeconds);
        board.Host.Key(Key.Back);
        Assert.Null(Ad(board));
        Assert.True(board.Host.AdvanceUntil(() => Loads(board) > loads, 3));
    }

    [Fact]
    public void Back_goes_on_from_the_win_panel()
    {
        using var board = WonBoard(AdFill.Never);
        int loads = Loads(board);
        board.Host.Key(Key.Back);
        Assert.True(board.Host.AdvanceUntil(() => Loads(board) > loads, 3));
        // The board was won on level 7, so 8 shows that Back went on to the next level and did not
        // replay.
        Assert.Equal(8, board.CurrentLevelPlay);
    }

    [Fact]
    public void Back_replays_from_the_level_failed_panel()
    {
        using var board = BombBoard.Start(BombBoard.OnAOne(2));
        board.Explode();
        // The level failed panel appears some time after the explosion, so Back is pressed only
        // once it is known to be shown.
        board.Host.Advance(2.5);
        Assert.True(LoseBox.Find(board.Host.World) is { IsShown: true });
        int loads = Loads(board);
        board.Host.Key(Key.Back);
        Assert.True(board.Host.AdvanceUntil(() => Loads(board) > loads, 3));
        board.Settle();
        Assert.Equal(StateGame.Playing, board.Host.State);
        // A bomb back in the Life state shows that the level was built afresh, not just resumed
        // after the explosion.
        Assert.Equal(StateExtral.Life, board.Bomb().state);
    }

    [Fact]
    public void One_back_press_reaches_only_the_top_overlay()
    {
        using var board = WonBoard(AdFill.Always);
        // Puts a video over the open win panel, giving two overlays that both answer Back. The
        // reward callback is empty because only the closing order matters.
        Assert.True(board.Host.Game.admobAds.ShowVideoReward(() => { }, null, null, ActionWatchVideo.Return, "7"));
        int loads = Loads(board);

        board.Host.Key(Key.Back);
        Assert.Null(Ad(board));
        // If the first press had also reached the win panel, its scene load would show within this
        // wait.
        board.Host.Advance(1.5);
        Assert.Equal(loads, Loads(board));
        Assert.NotNull(WinBox.CurrentIn(board.Host.World));

        // The second press reaches the win panel, which goes on to the next level: the video has
        // just restarted the pacing, so no interstitial stands in between.
        board.Host.Key(Key.Back);
        Assert.True(board.Host.AdvanceUntil(() => Loads(board) > loads, SceneFadeSeconds));
        Assert.Null(Ad(board));
    }

    [Fact]
    public void Back_with_nothing_over_the_board_does_nothing()
    {
        using var board = TestBoard.Start(Level, level: 6, ads: AdFill.Always);
        string before = Snapshot(board);
        board.Host.Key(Key.Back);
        board.Host.Advance(1);
        Assert.Equal(before, Snapshot(board));
        Assert.Null(Ad(board));
    }
}
