/*
 * Shows the player what to tap next, by placing one hand over stands and buttons and showing one
 * of five picture cards. Awake builds the hand and the cards, and the public methods then respond
 * to moments in play such as a stand click or a win. Most of them read the current level afresh
 * and do nothing on levels they don't serve. The guided release has an order: ActiveHintLockBird
 * arms it, OnClickStand and ActiveCanStandEmpty move the hand while it is armed, and DoneTutExtral
 * ends it. Stands to point at come from the level's list or from the hint controller.
 */
using Roost.Game.Localisation;
using System.Numerics;
using Roost.Engine.Core;
using Roost.Game.Art;
using Roost.Game.Gameplay;
using Roost.Game.Monetisation;
using Roost.Game.UI;

namespace Roost.Game.Mechanics;

/// <summary>
/// The in-level tutorial: the sorting hints of the first two levels, the card and the
/// guided release on the level that brings in each mechanic, and the one-time hints on
/// the undo and extra-stand buttons. It only shows and moves the hand and the cards;
/// it never holds a tap back. The hand is shared: the last piece to place it wins.
/// </summary>
public sealed class TutorialController : Component
{
    private const float HandMoveSeconds = 0.5f;
    private const float PanelFadeSeconds = 0.3f;

    // The cards sit in the band between the top row of buttons and the board.
    private static readonly Vector2 PanelAt = new(0f, GameSceneBuilder.TopRowY - 72f);

    // A button's hint points a little above its centre, so the hand stays on screen.
    private static readonly Vector3 ButtonTip = new(0f, 8f, 0f);

    public GameObject m_handTutGamePlay = null!;
    public TutorialPanel tutBoomExtral = null!;
    public TutorialPanel tutLockBirdExtral = null!;
    public TutorialPanel tutEggExtral = null!;
    public TutorialPanel tutSleepExtral = null!;
    public TutorialPanel tutLockStandExtral = null!;
    /// <summary>
    /// Set by ActiveHintLockBird and not cleared in this class; until then the guided-release
    /// methods leave the hand alone.
    /// </summary>
    public bool isTutLevelExtral;
    public bool doneTutExtral;
    /// <summary>
    /// Clicks counted by OnClickStand on all levels, guided or not; level 100 picks its hint by it.
    /// </summary>
    public int numClickStand;
    public bool isHintedReturn;
    public bool isHintedBuyStand;

    /// <summary>
    /// Must stay in the order of PanelKeys, because Relocalize pairs the two by index.
    /// </summary>
    private TutorialPanel[] _panels = [];
    private TutorialHand _hand = null!;

    public TutorialHand handTut => _hand;

    public bool IsShowingHand => m_handTutGamePlay.ActiveSelf;

    // The one way in to the running game, so it can become per game in one place.
    private GamePlayController? GamePlay => GamePlayController.InstanceIn(World);

    private GameController? Game => GameController.InstanceIn(World);

    /// <summary>
    /// Falls back to 0 without a game controller, a level that matches no tutorial, so the level
    /// checks fail quietly.
    /// </summary>
    private int LevelPlay => Game?.useProfile.CurrentLevelPlay ?? 0;

    private static bool IsSortingLevel(int level) => level is 1 or 2;

    private static bool IsGuidedLevel(int level) => level is 50 or 70 or 100 or 120;

    protected override void Awake()
    {
        m_handTutGamePlay = World.CreateObject("HandTut", transform);
        _hand = m_handTutGamePlay.AddComponent<TutorialHand>();
        m_handTutGamePlay.ActiveSelf = false;
        tutBoomExtral = Panel("TutBoom", MechanicPicture.Bomb, TextKeys.TutBomb);
        tutLockBirdExtral = Panel("TutLockBird", MechanicPicture.CagedBird, TextKeys.TutCage);
        tutEggExtral = Panel("TutEgg", MechanicPicture.Egg, TextKeys.TutEgg);
        tutSleepExtral = Panel("TutSleep", MechanicPicture.SleepingBird, TextKeys.TutSleep);
        tutLockStandExtral = Panel("TutLockStand", MechanicPicture.CagedBranch, TextKeys.TutLockStand);
        _panels = [tutBoomExtral, tutLockBirdExtral, tutEggExtral, tutSleepExtral, tutLockStandExtral];
        // Paired with the removal in OnDestroy; without that, a language change would still call
        // into this component after it is gone.
        Localization.In(World).Changed += Relocalize;
    }

    protected override void OnDestroy() => Localization.In(World).Changed -= Relocalize;

    // The panels' keys, in the order of _panels: a language chosen mid-level rewrites their lines.
    private static readonly string[] PanelKeys = [TextKeys.TutBomb, TextKeys.TutCage, TextKeys.TutEgg, TextKeys.TutSleep, TextKeys.TutLockStand];

    private void Relocalize()
    {
        var table = Localization.In(World);
        // Index 2, for example, writes the two TutEgg texts to the egg card. A new card needs an
        // entry at the same position in both arrays, or lines land on the wrong card or the index
        // runs past the keys.
        for (int i = 0; i < _panels.Length; i++)
        {
            _panels[i].SetLines(table.Get(PanelKeys[i] + "1"), table.Get(PanelKeys[i] + "2"));
        }
    }

    // A panel's two lines are the texts of its key with "1" and "2".
    private TutorialPanel Panel(string name, MechanicPicture picture, string textKey) =>
        Panel(name, picture, Localization.In(World).Get(textKey + "1"), Localization.In(World).Get(textKey + "2"));

    private TutorialPanel Panel(string name, MechanicPicture picture, string firstLine, string secondLine) =>
        TutorialPanel.Create(World, transform, name, PanelAt, picture, firstLine, secondLine);

    // ---- Sorting tutorial (levels 1 and 2) ----

    public void Init()
    {
        // Hidden first, since StartTutGamePlay may place the hand straight afterwards; the other
        // order would hide the opening hint.
        handTut.Hide();
        StartTutGamePlay();
    }

    public void StartTutGamePlay()
    {
        int level = LevelPlay;
        if (!IsSortingLevel(level))
        {
            return;
        }

        // With no stand to point at, the hand is not placed, but the start of the level is still
        // logged.
        if (StandAt(0) is { } first)
        {
            handTut.SetAt(first.posTut.Position);
        }

        Game?.AnalyticsController.LogTutLevelStart(level);
    }

    public void ActiveTutGamePlay(StandingBase StandChoice)
    {
        if (IsSortingLevel(LevelPlay))
        {
            MoveHandTo(Hints?.GetPosHint(StandChoice.ID));
        }
    }

    /// <summary>
    /// Alternates between two steps. Given an unmarked stand, it asks for a stand to pick, marks it
    /// and moves the hand there. Given that marked stand, it moves the hand on to the hint for its
    /// ID and clears the mark, so the next call with the same stand looks for a new pick.
    /// </summary>
    public void ActiveCanHint(StandingBase currentStand)
    {
        if (!IsSortingLevel(LevelPlay))
        {
            return;
        }

        if (currentStand.isTargetHint)
        {
            ActiveTutGamePlay(currentStand);
            currentStand.isTargetHint = false;
            return;
        }

        if (Hints?.GetPosCanHint() is { } next)
        {
            next.isTargetHint = true;
            MoveHandTo(next);
        }
    }

    public void OnWinLevel()
    {
        // The hand is hidden on every level, while the log entry is for levels 1 and 2 only.
        handTut.Hide();
        int level = LevelPlay;
        if (IsSortingLevel(level))
        {
            Game?.AnalyticsController.LogTutLevelEnd(level);
        }
    }

    // ---- Mechanic cards ----

    public void ActiveTutExtral(ExtralPlayBase extral)
    {
        // Clears all cards without a fade, so the new card never overlaps an old one; a level with
        // no card ends up showing none.
        DeActiveTutExtral(false);
        PanelFor(LevelPlay)?.FadeIn(PanelFadeSeconds);
    }

    public void DeActiveTutExtral(bool isFade)
    {
        foreach (var panel in _panels)
        {
            if (!isFade)
            {
                panel.HideNow();
            }
            else if (panel.IsShown)
            {
                // Only cards on show are faded; the immediate path above hides them all, whatever
                // their state.
                panel.FadeOut(PanelFadeSeconds);
            }
        }
    }

    /// <summary>The card of the level that brings in a mechanic; it goes by the level, not by who asks.</summary>
    private TutorialPanel? PanelFor(int level) => level switch
    {
        30 => tutBoomExtral,
        50 => tutLockBirdExtral,
        70 => tutSleepExtral,
        100 => tutEggExtral,
        120 => tutLockStandExtral,
        _ => null,
    };

    // ---- Guided release (levels 50, 70, 100, 120) ----

    public void ActiveHintLockBird()
    {
        // Position in the level's stand list where the hand starts. Level 30 has a card but no
        // guide, so it gets -1 and leaves before the guide is armed.
        int index = LevelPlay switch
        {
            50 or 70 => 1,
            100 => 0,
            120 => 2,
            _ => -1,
        };
        if (index < 0)
        {
            return;
        }

        if (StandAt(index) is { } stand)
        {
            handTut.SetAt(stand.posTut.Position);
        }

        // Armed even when no stand was found, so later clicks can still bring the hand in.
        isTutLevelExtral = true;
    }

    public void OnClickStand(StandingBase currentStand)
    {
        int level = LevelPlay;
        if (isTutLevelExtral && IsGuidedLevel(level) && !doneTutExtral && Hints is { } hints)
        {
            // The click count is read before this click is added. On level 100, counts 0 and 1
            // pass false and the third click, at count 2, passes true.
            MoveHandTo(level switch
            {
                100 => hints.GetStandCanSort2(currentStand.ID, numClickStand > 1),
                120 => hints.GetStandCanSort2(currentStand.ID, true),
                _ => hints.GetPosHint2(currentStand.ID),
            });
        }

        numClickStand++;
    }

    public void ActiveCanStandEmpty(StandingBase currentStand)
    {
        // The "or" belongs to the level pattern, so both flags apply to level 50 and level 70
        // alike.
        if (isTutLevelExtral && LevelPlay is 50 or 70 && !doneTutExtral)
        {
            MoveHandTo(Hints?.GetStandCanSort(currentStand.ID));
        }
    }

    public void DoneTutExtral()
    {
        if (isTutLevelExtral && IsGuidedLevel(LevelPlay))
        {
            handTut.Hide();
            // Stops later clicks from bringing the hand back, as OnClickStand and
            // ActiveCanStandEmpty both check it.
            doneTutExtral = true;
        }
    }

    // ---- Undo and extra-stand button hints ----

    public void ActiveHintReturnBtn()
    {
        if (isHintedReturn)
        {
            return;
        }

        // Set before the checks below, so the first call uses up the only try. With a threshold of
        // 4, a call on level 3 shows nothing and later calls return at once.
        isHintedReturn = true;
        var profile = Game?.useProfile;
        var screen = GamePlay?.gameScene;
        if (profile == null || screen == null
            || LevelPlay < RemoteConfigController.InstanceIn(World).GetIntConfig(FirebaseConfig.LEVEL_START_TUT_RETURN, 4)
            || profile.IsTutedReturn)
        {
            return;
        }

        // Stays off while the hint is up; OnClickHintReturnBtn turns it back on.
        screen.iconVideoReturnBtn = false;
        handTut.SetAt(screen.returnBtn.transform.Position + ButtonTip);
    }

    public void OnClickHintReturnBtn()
    {
        handTut.Hide();
        if (GamePlay?.gameScene is { } screen)
        {
            screen.iconVideoReturnBtn = true;
        }
    }

    /// <summary>
    /// With isCondition true the hint is tried once per component; with false the once-only flag is
    /// neither read nor set, and only the profile and level checks decide.
    /// </summary>
    public void ActiveHintBuyStandBtn(bool isCondition)
    {
        if (isCondition)
        {
            if (isHintedBuyStand)
            {
                return;
            }

            isHintedBuyStand = true;
        }

        var profile = Game?.useProfile;
        var screen = GamePlay?.gameScene;
        // The undo hint comes first: this one waits until the profile has IsTutedReturn, and stops
        // once it has IsTutedBuyStand. Both are only read here.
        if (profile != null && screen != null
            && LevelPlay >= RemoteConfigController.InstanceIn(World).GetIntConfig(FirebaseConfig.LEVEL_START_TUT_BUY_STAND, 5)
            && !profile.IsTutedBuyStand && profile.IsTutedReturn)
        {
            handTut.SetAt(screen.buyStandBtn.transform.Position + ButtonTip);
        }
    }

    public void OnClickHintBuyStandBtn() => handTut.Hide();

    // ---- Shared ----

    private HintController? Hints => GamePlay?.hintController;

    /// <summary>
    /// Gives null when there is no running game, no level or no such index, so callers simply skip
    /// placing the hand.
    /// </summary>
    private StandingBase? StandAt(int index)
    {
        var stands = GamePlay?.level?.standsInLevel;
        return stands != null && index >= 0 && index < stands.Count ? stands[index] : null;
    }

    private void MoveHandTo(StandingBase? stand)
    {
        // Hint lookups may find nothing, so callers pass their result unchecked; a null or
        // destroyed stand leaves the hand where it was.
        if (stand != null && !stand.IsDestroyed)
        {
            handTut.MoveTo(stand.posTut.Position, HandMoveSeconds);
        }
    }
}
