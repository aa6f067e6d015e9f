/*
 * Runs the controls around the board: it binds the buttons, decides which are shown or clickable,
 * and carries out undo, skip, replay and the extra stand. GameSceneBuilder creates the buttons
 * first, then Init binds them, reads the profile and remote settings, and subscribes to events
 * that OnDestroy releases. Paid actions go through a rewarded video whose callback may come late,
 * so they check again for a lost level or a destroyed screen before paying out. Loss is read from
 * the play controller's state, and the enabling methods refuse while it is Lose.
 */
using Roost.Game.Localisation;
using System.Globalization;
using System.Numerics;
using Roost.Engine.Core;
using Roost.Engine.Drawing;
using Roost.Engine.Routines;
using Roost.Engine.UI;
using Roost.Game.Core;
using Roost.Game.Gameplay;
using Roost.Game.Monetisation;
using Roost.Game.Progression;
using Roost.Game.Services;

namespace Roost.Game.UI;

/// <summary>
/// The gameplay screen around the board: caption, settings and their toggles, replay,
/// skip, remove-ads, shop, undo with its counter, the extra stand and the mechanics button.
/// </summary>
public sealed partial class GameScene : Scenes.BaseScene, IDrawable
{
    public string levelTxt = "";
    public UiButton shopBtn = null!;
    public UiButton replayBtn = null!;
    public UiButton removeADSBtn = null!;
    public UiButton skipBtn = null!;
    public UiButton settingBtn = null!;
    public bool isShowSetting;
    public UiButton vibrationBtn = null!;
    /// <summary>
    /// Local position of the toggle when slid out; only its Y is used, as the toggles move straight
    /// up and down.
    /// </summary>
    public Vector3 vibrationPosOn;
    public UiButton soundBtn = null!;
    public Vector3 soundPosOn;
    public UiButton musicBtn = null!;
    public Vector3 musicPosOn;
    public UiButton returnBtn = null!;
    public bool iconVideoReturnBtn;
    public bool numReturnObj;
    public string numReturnTxt = "";
    public string numReturnVideoTxt = "";
    public UiButton buyStandBtn = null!;
    /// <summary>
    /// Set once this board has its extra stand; from then on the button stays disabled and its
    /// video mark is not drawn.
    /// </summary>
    public bool isAddedStand;
    public bool iconVideoBuyStand;
    public UiButton extralBtn = null!;
    public bool isExtralSuccess;
    /// <summary>
    /// Kept in a field so that OnDestroy removes the same delegate Init registered.
    /// </summary>
    public Action<object?>? actionBuyIapSuccess;

    /// <summary>Remembered so the screen can stop the delayed re-enable of the extra stand.</summary>
    private Routine? _addStandRoutine;

    // Above the buttons, so the undo badge and video marks sit on them.
    public int DrawLayer => GameSceneBuilder.ButtonLayer + 10;

    /// <summary>
    /// Throws on use when there is no game controller, unlike Click and FloatText, which then do
    /// nothing.
    /// </summary>
    private GameController Game => GameController.InstanceIn(World)!;

    private UseProfile Profile => Game.useProfile;

    private RemoteConfigController Remote => RemoteConfigController.InstanceIn(World);

    private GamePlayController Controller => GamePlayController.InstanceIn(World)!;

    private AdmobAds Ads => Game.admobAds;

    private int LevelPlay => Profile.CurrentLevelPlay;

    /// <summary>
    /// Needs the buttons assigned and both the game and play controllers present. Run it once per
    /// screen: a second run would subscribe again, while OnDestroy takes off only one caption
    /// handler.
    /// </summary>
    public void Init()
    {
        WriteCaption();
        Localization.In(World).Changed += WriteCaption;
        shopBtn.onClick = OnClickShop;
        replayBtn.onClick = OnClickReplay;
        removeADSBtn.onClick = OnClickRemoveAds;
        skipBtn.onClick = OnClickSkip;
        settingBtn.onClick = OnClickSetting;
        vibrationBtn.onClick = OnClickVibration;
        soundBtn.onClick = OnClickSound;
        musicBtn.onClick = OnClickMusic;
        returnBtn.onClick = OnClickReturn;
        buyStandBtn.onClick = OnClickBuyStand;

        foreach (var toggle in Toggles)
        {
            toggle.gameObject.ActiveSelf = false;
        }

        RefreshToggleIcons();
        actionBuyIapSuccess = _ => OnBuyRemoveAds();
        GameEvents.BusIn(World).Register(EventID.REMOVE_ADS, actionBuyIapSuccess);
        // The level itself counts: with the default of 4, undo is hidden on level 3 and shown on
        // level 4.
        returnBtn.gameObject.ActiveSelf = LevelPlay >= Remote.GetIntConfig(FirebaseConfig.LEVEL_START_TUT_RETURN, 4);
        buyStandBtn.gameObject.ActiveSelf = LevelPlay >= Remote.GetIntConfig(FirebaseConfig.LEVEL_START_TUT_BUY_STAND, 5);
        removeADSBtn.gameObject.ActiveSelf = Remote.GetBoolConfig(FirebaseConfig.ON_OFF_REMOVE_ADS, true) && !Profile.IsRemoveAds;
        UpdateNumReturn();
        iconVideoBuyStand = Profile.IsTutedBuyStand;
        // Undo has nothing to take back yet; ActiveReturnButton enables it once the stack holds a
        // move.
        returnBtn.interactable = false;
        buyStandBtn.interactable = false;
        // ActiveAddStand adds its own delay of 0.5 to this 2.5, so the button first answers about
        // 3 seconds after Init.
        _addStandRoutine = StartRoutine(Helper.StartAction(() =>
        {
            ActiveAddStand(true);
            Controller.tutorialController?.ActiveHintBuyStandBtn(true);
        }, 2.5f));

        bool hasExtral = Controller.level?.isHasExtral ?? false;
        extralBtn.gameObject.ActiveSelf = hasExtral;
        extralBtn.interactable = false;
        if (hasExtral)
        {
            // The button is active but has no size until InitExtral scales it up.
            extralBtn.transform.LocalScale = Vector3.Zero;
        }
    }

    private UiButton[] Toggles => [vibrationBtn, soundBtn, musicBtn];

    /// <summary>The buttons a play script can click, by name.</summary>
    public static readonly string[] ButtonNames = ["return", "buyStand", "skip", "replay", "setting", "vibration", "sound", "music", "shop", "removeAds", "extral"];

    /// <summary>
    /// Names match exactly, case included, and an unknown one gives null. A button added here also
    /// belongs in ButtonNames.
    /// </summary>
    public UiButton? ButtonByName(string name) => name switch
    {
        "return" => returnBtn,
        "buyStand" => buyStandBtn,
        "skip" => skipBtn,
        "replay" => replayBtn,
        "setting" => settingBtn,
        "vibration" => vibrationBtn,
        "sound" => soundBtn,
        "music" => musicBtn,
        "shop" => shopBtn,
        "removeAds" => removeADSBtn,
        "extral" => extralBtn,
        _ => null,
    };

    /// <summary>The back key on the board with no popup open does nothing.</summary>
    public override void OnEscapeWhenStackBoxEmpty() { }

    protected override void Update()
    {
        // The key bypasses the button, so it has to check for itself that the button is visible
        // and enabled; replay has no such condition.
        if (KeyMap.Pressed(this, GameAction.Undo) && returnBtn.gameObject.ActiveInHierarchy && returnBtn.interactable)
        {
            OnClickReturn();
        }

        if (KeyMap.Pressed(this, GameAction.Replay))
        {
            OnClickReplay();
        }
    }

    protected override void OnDestroy()
    {
        // The localisation service and event bus hold these handlers, so leaving them attached
        // would let a later event call into a destroyed screen.
        Localization.In(World).Changed -= WriteCaption;
        if (actionBuyIapSuccess != null)
        {
            GameEvents.BusIn(World).Remove(EventID.REMOVE_ADS, actionBuyIapSuccess);
        }

        StopAllRoutines();
    }

    // The caption follows a change of language at once.
    private void WriteCaption() =>
        levelTxt = Localization.In(World).Get(TextKeys.Level) + " " + LevelPlay.ToString(CultureInfo.InvariantCulture);

    public void OnClickShop()
    {
        Click();
        Shop.ShopBox.Setup(World, true, false, null).Show();
    }

    public void OnClickReplay()
    {
        Click();
        // Replay loads the active scene again, which builds a fresh board and screen, and falls
        // back to the gameplay scene when no scene is active.
        Ads.ShowInterstitial(false, "other", () => Game.LoadScene(World.Scenes.ActiveScene ?? GamePlayScene.Name));
    }

    public void OnClickRemoveAds() => Game.iapController.BuyProduct(TypePackIAP.NoAdsPack);

    /// <summary>
    /// Runs on the REMOVE_ADS event and trusts the profile, not the event, so the button goes only
    /// when ads are recorded as removed.
    /// </summary>
    public void OnBuyRemoveAds()
    {
        if (Profile.IsRemoveAds)
        {
            removeADSBtn.gameObject.ActiveSelf = false;
        }
    }

    public void OnClickSkip()
    {
        // Checked here so a lost level doesn't start a video, and again in SkipLevel because the
        // loss can come while the video plays.
        if (IsLost)
        {
            return;
        }

        Click();
        ShowVideo(SkipLevel, ActionWatchVideo.Skip_level);
    }

    // A video that pays out after the bomb went off must not turn the loss into a win.
    private void SkipLevel()
    {
        if (!IsLost)
        {
            Controller.level?.Win();
        }
    }

    /// <summary>The bomb went off: only replay still answers, so nothing paid can win or revive the level.</summary>
    public void OnLevelLost()
    {
        // The delayed enable checks only isAddedStand, so left running it would make the stand
        // button clickable again after the loss.
        _addStandRoutine?.Stop();
        _addStandRoutine = null;
        skipBtn.interactable = false;
        returnBtn.interactable = false;
        buyStandBtn.interactable = false;
        extralBtn.interactable = false;
    }

    private bool IsLost => Controller.state == StateGame.Lose;

    public void OnClickReturn()
    {
        // With undos left, the press spends one; with none, it offers a video that adds more and
        // the player presses again to undo.
        if (Profile.CurrentNumReturn > 0)
        {
            OnReturnHandle();
            UpdateNumReturn();
            return;
        }

        Click();
        // The profile and the credit are read before the video, so the callback can pay out after
        // this screen is gone and gives the amount in force at the click.
        var profile = Profile;
        int credit = Remote.GetIntConfig(FirebaseConfig.NUM_RETURN_CLAIM_VIDEO_REWARD, 3);
        // ShowVideo is not used here because it drops the reward once the screen is destroyed.
        Ads.ShowVideoReward(() =>
        {
            // Undo credits are the player's, not this board's: a video watched to its end pays them even after a replay.
            profile.CurrentNumReturn += credit;
            if (!IsDestroyed)
            {
                UpdateNumReturn();
            }
        }, () => FloatText(Localization.In(World).Get(TextKeys.NoVideo), skipBtn), null, ActionWatchVideo.Return, LevelText);
    }

    public void OnReturnHandle()
    {
        var returns = Controller.returnController!;
        // A locked, empty or lost board returns before anything is spent, so a press that undoes
        // nothing costs no undo.
        if (returns.IsLockReturn || returns.stackReturn.Count == 0 || IsLost)
        {
            return;
        }

        Click();
        returns.Return();
        if (returns.stackReturn.Count == 0)
        {
            returnBtn.interactable = false;
        }

        // Both changes go through one Update call. The floor of 0 matters because this method is
        // public and doesn't check that an undo is left.
        Profile.Update(p =>
        {
            p.CurrentNumReturn = Math.Max(0, p.CurrentNumReturn - 1);
            p.IsTutedReturn = true;
        });
        Controller.tutorialController?.ActiveHintBuyStandBtn(false);
    }

    /// <summary>
    /// Call after each change to the undo count. Just one of the two flags is true: 2 left shows
    /// the badge "2", while 0 left shows the video icon with "+3" at the default credit.
    /// </summary>
    public void UpdateNumReturn()
    {
        int left = Profile.CurrentNumReturn;
        numReturnObj = left > 0;
        iconVideoReturnBtn = left <= 0;
        numReturnTxt = left.ToString(CultureInfo.InvariantCulture);
        numReturnVideoTxt = "+" + Remote.GetIntConfig(FirebaseConfig.NUM_RETURN_CLAIM_VIDEO_REWARD, 3).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// A missing return controller counts as an empty stack, so the button stays disabled.
    /// </summary>
    public void ActiveReturnButton(bool isActive) =>
        returnBtn.interactable = isActive && !IsLost && (Controller.returnController?.stackReturn.Count ?? 0) > 0;

    public void OnClickBuyStand()
    {
        // The first stand is free: BuyStandHandle then sets IsTutedBuyStand, and later ones ask
        // for a video.
        if (!Profile.IsTutedBuyStand)
        {
            BuyStandHandle();
            return;
        }

        Click();
        ShowVideo(BuyStandHandle, ActionWatchVideo.BuyStand);
    }

    public void BuyStandHandle()
    {
        // One stand per board: a second reward or a late one after a loss changes nothing.
        if (isAddedStand || IsLost)
        {
            return;
        }

        buyStandBtn.interactable = false;
        Controller.level?.AddStandHandle();
        isAddedStand = true;
        Profile.IsTutedBuyStand = true;
        iconVideoBuyStand = true;
        Controller.tutorialController?.OnClickHintBuyStandBtn();
    }

    public void ActiveAddStand(bool isActive)
    {
        // Dropping the pending enable first means the latest call decides; otherwise an earlier
        // true could undo a later false.
        _addStandRoutine?.Stop();
        _addStandRoutine = null;
        if (!isActive || isAddedStand || IsLost)
        {
            buyStandBtn.interactable = false;
            return;
        }

        // isAddedStand is read when the delay ends, so a stand added in the meantime keeps the
        // button disabled.
        _addStandRoutine = StartRoutine(Helper.StartAction(() => buyStandBtn.interactable = !isAddedStand, 0.5f));
    }

    /// <summary>
    /// Shows a rewarded video whose reward goes to this board only: a video that ends after the
    /// board was replayed or left pays nothing, so the next board never gets what this one bought.
    /// </summary>
    private void ShowVideo(Action reward, ActionWatchVideo type) =>
        Ads.ShowVideoReward(() =>
        {
            if (!IsDestroyed)
            {
                reward();
            }
        }, () => FloatText(Localization.In(World).Get(TextKeys.NoVideo), skipBtn), null, type, LevelText);

    private string LevelText => LevelPlay.ToString(CultureInfo.InvariantCulture);

    private void Click() => GameController.InstanceIn(World)?.musicManager.PlayClickSound();

    // Buttons sit near the edges, so a message starts far enough in to rise and read in full.
    private const float HighestFloatStart = 480f - MoneyEffect.RiseDistance - 60f;
    /// <summary>
    /// A start at x 145 is pulled in to 90, and one at -225 to -90.
    /// </summary>
    private const float FloatSideLimit = 90f;

    private void FloatText(string text, UiButton from)
    {
        // Position2 is a value, so adjusting this copy leaves the button where it is.
        var start = from.transform.Position2;
        start.Y = MathF.Min(start.Y, HighestFloatStart);
        start.X = Math.Clamp(start.X, -FloatSideLimit, FloatSideLimit);
        GameController.InstanceIn(World)?.moneyEffectController.ShowText(text, start, Color.White);
    }
}
