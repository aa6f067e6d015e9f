/*
 * Covers what happens once a bomb has ended the level: the state turns to Lose, a panel opens
 * about two seconds later, and replaying reloads the same level with a fresh bomb. The tests start
 * a BombBoard, set off the explosion and advance the host by chosen amounts to land before or
 * after the panel opens. They also check that paid actions grant nothing after the loss, whether
 * pressed, called directly or paid for by a video that was already running.
 */
using Roost.Engine.Input;
using Roost.Engine.UI;
using Roost.Game.Core;
using Roost.Game.Mechanics;
using Roost.Game.Monetisation.Desktop;
using Roost.Game.Tests.Scenarios;
using Roost.Game.UI;

namespace Roost.Game.Tests.Mechanics;

/// <summary>Losing to a bomb: the level-failed panel, its replay, and the paid actions that no longer answer.</summary>
public sealed class LoseTests
{
    /// <summary>
    /// Also false when the world has no panel at all, since the pattern does not match null.
    /// </summary>
    private static bool PanelShown(TestBoard board) => LoseBox.Find(board.Host.World) is { IsShown: true };

    [Fact]
    public void The_level_failed_panel_opens_two_seconds_after_the_explosion_and_replays_the_same_level()
    {
        using var board = BombBoard.Start(BombBoard.OnAOne(3));
        board.Explode();
        // The two waits bracket the delay: no panel after 1.9 seconds, and a panel after 2.1.
        board.Host.Advance(1.9);
        Assert.False(PanelShown(board));
        board.Host.Advance(0.2);
        Assert.True(PanelShown(board));
        Assert.Equal(StateGame.Lose, board.Host.State);

        int level = board.CurrentLevelPlay, reached = board.CurrentLevel;
        // Read before the replay is pressed, so a higher count shows that the scene has loaded
        // again.
        int loads = board.Host.World.Scenes.LoadCount;
        Assert.True(board.Host.PressReplay());
        Assert.True(board.Host.AdvanceUntil(() => board.Host.World.Scenes.LoadCount > loads, 3));
        board.Settle();

        Assert.Equal((level, reached), (board.CurrentLevelPlay, board.CurrentLevel));
        Assert.False(PanelShown(board));
        Assert.True(board.Host.AdvanceUntil(board.Extrals.IsExtralsReady, 10));
        // The reloaded bomb is alive and back at 3, the number the board was started with.
        Assert.Equal((StateExtral.Life, 3f), (board.Bomb().state, board.Bomb().timeCoolDown));
        Assert.Equal(StateGame.Playing, board.Host.State);
    }

    [Fact]
    public void Enter_replays_from_the_panel_and_the_panel_blocks_the_screen_beneath()
    {
        using var board = BombBoard.Start(BombBoard.OnAOne(2));
        board.Explode();
        board.Host.Advance(2.5);
        Assert.False(board.Host.PressNext());

        // A tap on the replay button of the screen lands on the panel, which does nothing there.
        int loads = board.Host.World.Scenes.LoadCount;
        board.Click(board.Screen.replayBtn);
        // Long enough for a reload to show if the tap had reached the button beneath the panel.
        board.Host.Advance(1.5);
        Assert.Equal(loads, board.Host.World.Scenes.LoadCount);

        board.Host.Key(Key.Enter);
        Assert.True(board.Host.AdvanceUntil(() => board.Host.World.Scenes.LoadCount > loads, 3));
        board.Settle();
        Assert.Equal(StateGame.Playing, board.Host.State);
    }

    public static TheoryData<string> PaidButtons() => new() { "skip", "mechanics", "return", "buyStand" };

    /// <summary>
    /// The mechanics button is read from its own field and the others are looked up by name, so a
    /// new entry in PaidButtons needs a name that ButtonByName knows.
    /// </summary>
    private static UiButton Button(TestBoard board, string name) =>
        name == "mechanics" ? board.Screen.extralBtn : board.Screen.ButtonByName(name)!;

    [Theory]
    [MemberData(nameof(PaidButtons))]
    public void After_the_explosion_only_replay_still_answers(string name)
    {
        using var board = BombBoard.Start(BombBoard.OnAOne(2), AdFill.Always);
        // Undos in stock and a move already played give the undo button something to act on, so
        // the check below starts from a live button in each case.
        board.Host.Game.useProfile.CurrentNumReturn = 5;
        board.Shuffle(1);
        var button = Button(board, name);
        Assert.True(button.interactable);

        board.Explode();
        // The click comes 1.5 seconds after the explosion and the last wait ends at 1.8, before
        // the panel opens at about 2, so the panel cannot be what stops these actions.
        board.Host.Advance(1.5);
        int reached = board.CurrentLevel, undos = board.Returns.stackReturn.Count, stands = board.Stands.Count;

        // Past the undo lock, which switches these buttons back on in a level still in play.
        Assert.False(button.interactable);
        Assert.True(board.Screen.replayBtn.interactable);
        board.Click(button);
        // Calling the handlers directly bypasses the disabled buttons, so the handlers themselves
        // have to refuse once the level is lost.
        board.Screen.OnClickSkip();
        board.Screen.OnReturnHandle();
        board.Screen.BuyStandHandle();
        board.Host.Advance(0.3);

        Assert.Null(AdOverlay.CurrentIn(board.Host.World));
        Assert.Equal((StateGame.Lose, reached, undos, stands), (board.Host.State, board.CurrentLevel, board.Returns.stackReturn.Count, board.Stands.Count));
        Assert.Equal(StateExtral.Fail, board.Bomb().state);
    }

    [Theory]
    [InlineData("skip")]
    [InlineData("mechanics")]
    public void A_video_that_pays_out_after_the_explosion_grants_nothing(string name)
    {
        using var board = BombBoard.Start(BombBoard.OnAOne(5), AdFill.Always);
        board.Host.Advance(0.5);
        int reached = board.CurrentLevel;
        board.Click(Button(board, name));
        Assert.NotNull(AdOverlay.CurrentIn(board.Host.World));

        // The bomb's last move reaches it while the video plays.
        var bomb = board.Bomb();
        // With one move left on the bomb, the single check that follows brings it to its end
        // without a tap, which the open video would be covering.
        bomb.timeCoolDown = 1f;
        board.Extrals.CheckExtrals(null, board.Stands[2], false);
        Assert.Equal(StateGame.Lose, board.Host.State);

        board.WatchVideo();
        // Three seconds take the host past the panel's delay, so a late reward would have shown by
        // now.
        board.Host.Advance(3);
        Assert.Equal((StateGame.Lose, reached, StateExtral.Fail), (board.Host.State, board.CurrentLevel, bomb.state));
        Assert.False(board.Screen.isExtralSuccess);
        Assert.True(PanelShown(board));
    }
}
