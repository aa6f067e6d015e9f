using Roost.Engine.Core;
using Roost.Game.Core;
using Roost.Game.Gameplay.Puzzle;
using Roost.Game.Mechanics;
using Roost.Game.Monetisation;
using Roost.Game.Progression;
using Roost.Game.Progression.Catalogues;
using Roost.Game.UI;

namespace Roost.Game.Gameplay;

/// <summary>
/// The gameplay scene's root: sets up the board and its services in a fixed order
/// and holds the state of the level being played.
/// </summary>
public sealed class GamePlayController : Singleton<GamePlayController>
{
    public PlayerContain? playerContain;
    public UI.GameScene? gameScene;
    public TutorialController? tutorialController;
    public HintController? hintController;
    public ReturnController? returnController;
    public ExtralPlayController? extralPlayController;
    public SkinController? skinController;
    public Level? level;
    public StandShake? cameraShake;
    public StateGame state;
    public ThemeController? themeController;
    public DeadEndWatch? deadEndWatch;

    private GameController? Game => GameController.InstanceIn(World);

    /// <summary>Whether the position on the board can still be won, as far as the last search found.</summary>
    public DeadEndState DeadEndState => deadEndWatch?.State ?? DeadEndState.Unknown;

    protected override void OnAwake()
    {
        if (Game != null)
        {
            Game.currentScene = SceneType.GamePlay;
        }

        Init();
    }

    public void Init()
    {
        playerContain?.Init();
        InitLevel();
        gameScene?.Init();
        returnController?.Init();
        extralPlayController?.Init();
        skinController?.Init();
        SetDecor();
        var ads = Game?.admobAds;
        ads?.DestroyBanner();
        // Bought away for good: the banner does not come back at the next board.
        if (!(Game?.useProfile.IsRemoveAds ?? false))
        {
            ads?.ShowBanner();
        }
    }

    public void InitLevel()
    {
        if (level == null)
        {
            return;
        }

        state = StateGame.Loading;
        level.Init();
    }

    public void SetDecor()
    {
        var profile = Game?.useProfile;
        if (profile == null || themeController == null)
        {
            return;
        }

        // Corner and side pieces follow the branch skin, the bottom strip the theme.
        var themes = Game!.dataContain.themeSkinDatabase;
        var pieces = LayoutOf(themes, profile.CurrentBranchSkin);
        var ground = LayoutOf(themes, profile.CurrentTheme);
        themeController.InitStateTheme(profile.CurrentBranchSkin, pieces.postLeft, pieces.postRight, pieces.scaleLeft, pieces.scaleRight);
        themeController.InitStateBG(profile.CurrentTheme, ground.postBot, ground.scaleBot);
    }

    // A theme the catalogue lacks is laid out as the default one, or as an empty record when even that is missing.
    private static ThemeSkinData LayoutOf(ThemeSkinDatabase themes, int id) =>
        themes.GetThemeData(id) ?? themes.GetThemeData(0) ?? new ThemeSkinData();

    /// <summary>The logical stacks changed (a move, an undo, an extra stand): look for a dead end again.</summary>
    public void OnBoardChanged()
    {
        if (level != null)
        {
            deadEndWatch?.BoardChanged(level.standsInLevel, extralPlayController?.extralInGame);
        }
    }

    /// <summary>Whether the rating dialog replaces the win popup after this win.</summary>
    public bool IsShowRate()
    {
        var remote = RemoteConfigController.InstanceIn(World);
        var profile = Game?.useProfile;
        if (profile != null && !profile.CanShowRate)
        {
            return false;
        }

        int a = (profile?.CurrentLevelPlay ?? 1) - 1;
        float s = remote.GetFloatConfig(FirebaseConfig.LEVEL_START_SHOW_RATE, 6f);
        if (s > a)
        {
            return false;
        }

        if (s == a)
        {
            return true;
        }

        return a <= remote.GetIntConfig(FirebaseConfig.MAX_LEVEL_SHOW_RATE, 31) && a % 10 == 1;
    }

    /// <summary>The development keys are on for this run.</summary>
    public bool DevelopmentKeys => KeyMap.DevelopmentKeysIn(World);

    protected override void Update()
    {
        if (KeyMap.Pressed(this, GameAction.LockBirds))
        {
            ForEachBird(static b => b.isLockMove = true);
        }

        if (KeyMap.Pressed(this, GameAction.UnlockBirds))
        {
            ForEachBird(static b => b.isLockMove = false);
        }

        if (KeyMap.Pressed(this, GameAction.SleepBirds))
        {
            ForEachBird(static b => b.PlayAnim(BirdBase.PRE_SLEEP, false, () => b.PlayAnim(BirdBase.SLEEP, true, null)));
        }

        if (KeyMap.Pressed(this, GameAction.WakeBirds))
        {
            ForEachBird(static b => b.PlayAnim(BirdBase.WAKE_UP, false, () => b.PlayAnim(BirdBase.IDLE, true, null)));
        }
    }

    private void ForEachBird(Action<BirdBase> action)
    {
        foreach (var bird in World.FindAll<BirdBase>())
        {
            action(bird);
        }
    }
}
