/*
 * Checks where the tutorial's hand points, which card is shown and when each goes away, by playing
 * small boards on chosen level numbers. The level number selects the guidance, so the same board
 * may show a hint on one level and none on the next. Tests with a mechanic go through
 * StartWithMechanics, which waits until the mechanic is ready; the others start a plain board.
 * After a tap they let the hand travel for a moment, then AssertHandAt compares its position with
 * a stand's or a button's.
 */
using System.Numerics;
using Roost.Game.Gameplay;
using Roost.Game.Mechanics;
using Roost.Game.Tests.Analytics;
using Roost.Game.Tests.Scenarios;
using Roost.Levels;

namespace Roost.Game.Tests.Mechanics;

/// <summary>The tutorial's hand and cards as a player meets them on the headless host.</summary>
public sealed class TutorialTests
{
    // Stand 1's run of one 1 completes stand 0: one move wins.
    private static readonly string OneMoveWin = LevelJson.Plain(4, [1, 1, 1], [1]);

    // Stand 0's top 1 has a match on stand 1; stand 2 is empty.
    private static readonly string Picking = LevelJson.Plain(4, [2, 1], [3, 1], []);

    // Buttons level: the undo and extra-stand buttons show from levels 4 and 5.
    private static readonly string Moves = LevelJson.Plain(4, [1, 2, 3], [3], [], [1, 2]);

    /// <summary>
    /// One entry for each stand of SevenStands, in the same order, so the two must keep the same
    /// length.
    /// </summary>
    private static readonly int[] SevenSides = [-1, -1, -1, -1, 1, 1, 1];

    /// <summary>Seven stands like the later tutorial levels; every bird stand is full.</summary>
    private static string SevenStands(params (int Type, bool OnStand, int Stand, int BirdFromTop, float[] Values)[] mechanics) =>
        LevelJson.WithMechanics(
            LevelJson.WithSides(4, SevenSides, [9, 0, 0, 9], [8, 5, 5, 5], [0, 0, 2, 2], [], [8, 9, 8, 9], [5, 2, 8, 2], []),
            mechanics);

    /// <summary>
    /// Gives one valid placement for each type on SevenStands, as type number, whether it sits on a
    /// stand, stand, bird from the open end, and values. For SleepBird the clock is on the end bird
    /// of stand 2 and the sleeper, 1 and 4, is the second bird of stand 4. The last arm serves
    /// LockStand, the one mechanic here placed on a stand instead of a bird.
    /// </summary>
    private static (int, bool, int, int, float[]) Mechanic(ExtralPlayType type) => type switch
    {
        ExtralPlayType.Boom => (1, false, 0, 0, [20f]),
        ExtralPlayType.LockBird => (2, false, 1, 0, [2f]),
        ExtralPlayType.EggLock => (3, false, 5, 0, [0f, 0f]),
        ExtralPlayType.SleepBird => (4, false, 2, 0, [1f, 4f]),
        _ => (5, true, 1, 0, [0f, 2f]),
    };

    private static TutorialController Tutorial(TestBoard board) => board.GamePlay.tutorialController!;

    private static ExtralPlayController Extrals(TestBoard board) => board.GamePlay.extralPlayController!;

    /// <summary>
    /// Returns a board whose mechanics can be played. Waiting for the spawn as well as for
    /// readiness matters, since readiness alone says little before anything was spawned, and the
    /// check for a non-empty list keeps a test from passing on a board without a mechanic. The
    /// caller owns the board and disposes it.
    /// </summary>
    private static TestBoard StartWithMechanics(string json, int level)
    {
        var board = TestBoard.Start(json, level: level);
        Assert.True(board.Host.AdvanceUntil(() => Extrals(board).isSpawnedExtral && Extrals(board).IsExtralsReady(), 10), "the mechanics never became ready");
        Assert.NotEmpty(Extrals(board).extralInGame);
        return board;
    }

    /// <summary>
    /// Compares x and y and leaves depth out. Anything under half a unit counts as a hit, so the
    /// hand need not sit exactly on its target.
    /// </summary>
    private static void AssertHandAt(TestBoard board, Vector3 expected)
    {
        Assert.True(Tutorial(board).IsShowingHand, "the hand is hidden");
        var at = Tutorial(board).handTut.transform.Position;
        Assert.True(Vector2.Distance(new Vector2(at.X, at.Y), new Vector2(expected.X, expected.Y)) < 0.5f, $"the hand is at {at}, not {expected}");
    }

    private static void AssertHandAt(TestBoard board, StandingBase stand) => AssertHandAt(board, stand.posTut.Position);

    private static List<string> Logged(TestBoard board) => AnalyticsLines.Of(board.Host);

    /// <summary>
    /// The same one-move board runs on three levels; level 3 is the control that shows neither a
    /// hand nor tutorial events.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void The_sorting_tutorial_points_at_the_first_stand_and_logs_its_start_and_end_on_levels_1_and_2(int level, bool tutorial)
    {
        using var board = TestBoard.Start(OneMoveWin, level: level, settle: false);
        // Set before the board settles, because the start event is logged early and must find
        // analytics ready to be recorded.
        board.Host.Game.AnalyticsController.firebaseInitialized = true;
        board.Settle();
        board.Host.Advance(1.5);
        Assert.Equal(tutorial, Tutorial(board).IsShowingHand);
        if (tutorial)
        {
            AssertHandAt(board, board.Stands[0]);
        }

        Assert.Equal(tutorial, Logged(board).Contains($"firebase tutorial_start_{level}"));
        board.Tap(1);
        board.Tap(0);
        // The end event is looked for as soon as the completion line appears, so it has to be
        // logged no later than that line's frame.
        Assert.True(board.Host.AdvanceUntil(() => Logged(board).Exists(l => l.StartsWith("firebase level_complete", StringComparison.Ordinal)), 6));
        Assert.Equal(tutorial, Logged(board).Contains($"firebase tutorial_end_{level}"));
        Assert.False(Tutorial(board).IsShowingHand);
    }

    /// <summary>
    /// Stand 0's top 1 may go onto the 1 of stand 1 or to the empty stand 2; the hand must prefer
    /// the match.
    /// </summary>
    [Fact]
    public void After_a_pick_the_hand_shows_where_the_birds_go_and_after_a_cancel_what_to_pick()
    {
        using var board = TestBoard.Start(Picking, level: 1);
        board.Host.Advance(1.5);
        AssertHandAt(board, board.Stands[0]);

        board.Tap(0);
        board.Host.Advance(0.6);
        AssertHandAt(board, board.Stands[1]);

        // Cancelled: the hand goes back to a stand worth picking and marks it.
        board.Tap(0);
        board.Host.Advance(0.6);
        AssertHandAt(board, board.Stands[0]);
        Assert.True(board.Stands[0].isTargetHint);

        // Cancelling the marked stand again shows its target and clears the mark.
        board.Tap(0);
        board.Tap(0);
        board.Host.Advance(0.6);
        AssertHandAt(board, board.Stands[1]);
        Assert.False(board.Stands[0].isTargetHint);
    }

    /// <summary>
    /// A handStand of -1 means no hand. The row with Boom on level 50 shows that the level, not the
    /// mechanic present, chooses the card: it gets the lockBird card, yet no hand. Levels 31 and 51
    /// come right after a card's level and show nothing, though a mechanic is there.
    /// </summary>
    [Theory]
    [InlineData(30, ExtralPlayType.Boom, "boom", -1)]
    [InlineData(50, ExtralPlayType.LockBird, "lockBird", 1)]
    [InlineData(70, ExtralPlayType.SleepBird, "sleep", 1)]
    [InlineData(100, ExtralPlayType.EggLock, "egg", 0)]
    [InlineData(120, ExtralPlayType.LockStand, "lockStand", 2)]
    [InlineData(50, ExtralPlayType.Boom, "lockBird", -1)]
    [InlineData(31, ExtralPlayType.Boom, null, -1)]
    [InlineData(51, ExtralPlayType.LockBird, null, -1)]
    public void A_mechanic_arriving_shows_the_card_of_the_level_and_on_guided_levels_the_hand(int level, ExtralPlayType type, string? panel, int handStand)
    {
        using var board = StartWithMechanics(SevenStands(Mechanic(type)), level);
        board.Host.Advance(0.4);
        var tutorial = Tutorial(board);
        var panels = new Dictionary<string, TutorialPanel>
        {
            ["boom"] = tutorial.tutBoomExtral,
            ["lockBird"] = tutorial.tutLockBirdExtral,
            ["sleep"] = tutorial.tutSleepExtral,
            ["egg"] = tutorial.tutEggExtral,
            ["lockStand"] = tutorial.tutLockStandExtral,
        };
        // Goes through all five cards, so a second card shown by mistake fails as well as a
        // missing one. When panel is null no name matches and each card has to be hidden.
        foreach (var (name, p) in panels)
        {
            Assert.Equal(name == panel, p.IsShown);
        }

        if (panel != null)
        {
            Assert.Equal(1f, panels[panel].Alpha, 3);
        }

        Assert.Equal(handStand >= 0, tutorial.IsShowingHand);
        Assert.Equal(handStand >= 0, tutorial.isTutLevelExtral);
        if (handStand >= 0)
        {
            AssertHandAt(board, board.Stands[handStand]);
        }
    }

    /// <summary>
    /// The text is compared straight after the language changes, with no frame in between, so a
    /// shown card has to refresh on the change itself.
    /// </summary>
    [Fact]
    public void A_card_on_screen_follows_a_language_chosen_mid_level()
    {
        using var board = StartWithMechanics(SevenStands(Mechanic(ExtralPlayType.Boom)), 30);
        board.Host.Advance(0.4);
        var panel = Tutorial(board).tutBoomExtral;
        var table = Roost.Game.Localisation.Localization.In(board.Host.World);
        string english = panel.firstLine;

        table.SetLanguage("French");

        Assert.Equal(table.Get(Roost.Game.Localisation.TextKeys.TutBomb + "1"), panel.firstLine);
        Assert.NotEqual(english, panel.firstLine);
    }

    /// <summary>
    /// The press does two jobs: it starts the fade and still picks stand 1. The alpha is sampled
    /// 0.15 s after the tap, where it must be between its ends, and the card must be gone 0.2 s
    /// later, so an instant hide and a slow fade both fail.
    /// </summary>
    [Fact]
    public void A_card_fades_out_on_the_next_press_and_the_press_still_reaches_the_board()
    {
        using var board = StartWithMechanics(SevenStands(Mechanic(ExtralPlayType.Boom)), 30);
        board.Host.Advance(0.4);
        var panel = Tutorial(board).tutBoomExtral;
        Assert.True(panel.IsShown);

        board.Tap(1);
        Assert.Same(board.Stands[1], board.Level.standChosing);
        board.Host.Advance(0.15);
        Assert.True(panel.IsShown);
        Assert.InRange(panel.Alpha, 0.05f, 0.95f);
        board.Host.Advance(0.2);
        Assert.False(panel.IsShown);
    }

    /// <summary>
    /// The three taps on stand 0 pick, cancel and pick again. Its top 9 matches stand 4's, but that
    /// stand is full, so without empty stands no move is left to suggest and the hand goes to the
    /// egg on stand 5. From the third tap on empty stands count, and stand 3 is the first of them.
    /// </summary>
    [Fact]
    public void On_level_100_the_first_two_taps_look_for_a_target_without_empty_stands_and_later_taps_with_them()
    {
        using var board = StartWithMechanics(SevenStands(Mechanic(ExtralPlayType.EggLock)), 100);
        AssertHandAt(board, board.Stands[0]);

        // Every bird stand is full, so without empty stands the egg on stand 5 is the one hint.
        board.Tap(0);
        board.Host.Advance(0.6);
        AssertHandAt(board, board.Stands[5]);
        board.Tap(0);
        board.Host.Advance(0.6);
        AssertHandAt(board, board.Stands[5]);

        board.Tap(0);
        board.Host.Advance(0.6);
        AssertHandAt(board, board.Stands[3]);
        Assert.Equal(3, Tutorial(board).numClickStand);
    }

    // Stand 1's 2 completes stand 0's kind 2, the kind of the cage's key; the cage is on stand 2.
    private static readonly string CageLevel = LevelJson.WithMechanics(
        LevelJson.Plain(4, [2, 2, 2], [3, 2], [5, 5, 3], []),
        (2, false, 2, 0, [2f]));

    /// <summary>
    /// Moving stand 1's 2 makes four 2s on stand 0, which opens the cage. That is the player
    /// finishing the lesson, so doneTutExtral is set and the hand disappears at once.
    /// </summary>
    [Fact]
    public void A_mechanic_released_by_a_completion_ends_the_guidance()
    {
        using var board = StartWithMechanics(CageLevel, 50);
        AssertHandAt(board, board.Stands[1]);
        board.Tap(1);
        board.Tap(0);
        Assert.True(Tutorial(board).doneTutExtral);
        Assert.False(Tutorial(board).IsShowingHand);

        // Once the birds land, the hand is the undo hint's, and later taps no longer move it.
        board.Host.Advance(3);
        // The undo hint sits 8 units above the button's own position, not on it.
        var undo = board.Screen.returnBtn.transform.Position + new Vector3(0f, 8f, 0f);
        AssertHandAt(board, undo);
        board.Tap(2);
        board.Host.Advance(0.6);
        AssertHandAt(board, undo);
    }

    /// <summary>
    /// Calls the release directly on the controller, as opposed to completing a stand. The mechanic
    /// reaches Success as before, but doneTutExtral stays false, because the player has not yet
    /// made the move being taught.
    /// </summary>
    [Fact]
    public void A_mechanic_released_by_the_mechanics_button_leaves_the_hand_guiding()
    {
        using var board = StartWithMechanics(CageLevel, 50);
        Extrals(board).DestroyExtral(ExtralPlayType.LockBird);
        board.Host.Advance(1);
        Assert.Equal(StateExtral.Success, Extrals(board).extralInGame[0].state);
        Assert.False(Tutorial(board).doneTutExtral);

        // Still guiding: a tap on stand 1 points at the stand its 2 may go to.
        board.Tap(1);
        board.Host.Advance(0.6);
        AssertHandAt(board, board.Stands[0]);
    }

    /// <summary>
    /// The move takes the 3 from stand 0 to the empty stand 2. Level 3 is the control without a
    /// hint and returns early, as the rest concerns undoing.
    /// </summary>
    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void From_level_4_the_hand_points_at_undo_after_the_first_move_and_one_undo_ends_it_for_good(int level, bool hint)
    {
        using var board = TestBoard.Start(Moves, level: level);
        board.Move(0, 2);
        Assert.Equal(hint, Tutorial(board).IsShowingHand);
        if (!hint)
        {
            return;
        }

        AssertHandAt(board, board.Screen.returnBtn.transform.Position + new Vector3(0f, 8f, 0f));
        Assert.False(board.Screen.iconVideoReturnBtn);
        board.Click(board.Screen.returnBtn);
        Assert.False(Tutorial(board).IsShowingHand);
        // The undo is remembered in the profile, not in the tutorial of this level, which is why
        // the hint stays away after the reload below.
        Assert.True(board.Host.Game.useProfile.IsTutedReturn);
        board.Host.Advance(2);

        // The next level never shows it again.
        int loads = board.Host.World.Scenes.LoadCount;
        board.Screen.OnClickReplay();
        Assert.True(board.Host.AdvanceUntil(() => board.Host.World.Scenes.LoadCount > loads, 3));
        board.Settle();
        board.Move(0, 2);
        Assert.False(Tutorial(board).IsShowingHand);
    }

    /// <summary>
    /// The two hints form a chain on level 5: a move brings the undo hint, and using undo hands
    /// over to the extra-stand button without a further move.
    /// </summary>
    [Fact]
    public void The_extra_stand_hint_waits_for_a_first_undo_and_ends_with_a_bought_stand()
    {
        using var board = TestBoard.Start(Moves, level: 5);
        board.Host.Advance(3);
        Assert.False(Tutorial(board).IsShowingHand);
        // The flag is already true while the hand is hidden, so it does not tell whether the
        // player has seen the hint.
        Assert.True(Tutorial(board).isHintedBuyStand);

        board.Move(0, 2);
        AssertHandAt(board, board.Screen.returnBtn.transform.Position + new Vector3(0f, 8f, 0f));
        board.Click(board.Screen.returnBtn);
        AssertHandAt(board, board.Screen.buyStandBtn.transform.Position + new Vector3(0f, 8f, 0f));

        board.Host.Advance(2);
        board.Click(board.Screen.buyStandBtn);
        // The level has four stands, and the bought one makes five.
        Assert.Equal(5, board.Stands.Count);
        Assert.False(Tutorial(board).IsShowingHand);

        // Repeats the move and undo that started the chain, to show that neither hint comes back.
        board.Move(0, 2);
        board.Click(board.Screen.returnBtn);
        Assert.False(Tutorial(board).IsShowingHand);
    }
}
