using System.Numerics;
using Roost.Engine.Core;
using Roost.Engine.Drawing;
using Roost.Engine.UI;
using Roost.Game.Gameplay;
using Roost.Game.Localisation;
using Roost.Game.UI.Rewards;
using Roost.Game.UI.Widgets;

namespace Roost.Game.UI;

/// <summary>
/// The level-complete popup: next level (or Enter, or back) and replay, both through an
/// interstitial and a reload of the board. One per game, made on first use.
/// </summary>
public sealed class WinBox : BaseBox
{
    public const string ResourcePath = "UI/Popups/WinBox";

    public static readonly Vector2 NextButtonCenter = new(40f, -70f);
    public static readonly Vector2 NextButtonSize = new(220f, 84f);
    public static readonly Vector2 ReplayButtonCenter = new(-125f, -70f);
    public static readonly Vector2 ReplayButtonSize = new(76f, 76f);

    private static readonly BoxPanel Panel = new(new Vector2(412f, 342f), BoxPanel.WarmRim, new Color(120, 70, 30));

    private readonly LabelButtonPainter _nextLabel = new(RoundButtonPainter.Green, NextButtonSize);
    private string _title = "";
    private string _line = "";
    private bool _pressed;

    public UiButton nextLevelBtn = null!;
    public UiButton replayBtn = null!;

    /// <summary>The trophy shown in place of the level reward bar once every checkpoint is passed.</summary>
    public bool winIcon;

    /// <summary>The level reward bar's panel above the win panel, and its controller.</summary>
    public GameObject accumulationReward = null!;
    public AccumRewardController accumRewardController = null!;
    public bool contentHidden;

    public static readonly Vector2 AccumulationRewardCenter = new(0f, 296f);

    /// <summary>The game's win popup, made hidden on first use; the caller shows it. The two arguments are not used.</summary>
    public static WinBox Setup(World world, bool isSaveBox = false, Action? actionOpenBoxSave = null) =>
        PopupRegistry.In(world).Get<WinBox>(world, ResourcePath);

    /// <summary>The win popup while it is open in the game that <paramref name="world"/> runs.</summary>
    public static WinBox? CurrentIn(World world) =>
        PopupRegistry.In(world).Existing(ResourcePath) is WinBox { IsOpen: true } box ? box : null;

    protected override void OnAwake()
    {
        nextLevelBtn = AddRowButton("NextLevelBtn", NextButtonCenter, NextButtonSize, _nextLabel, OnClickNextLevel);
        replayBtn = AddRowButton("ReplayBtn", ReplayButtonCenter, ReplayButtonSize,
            new RoundButtonPainter(UiIcon.Replay, RoundButtonPainter.Orange, ReplayButtonSize), OnClickReplay);
        accumulationReward = World.CreateObject("AccumulationReward", transform);
        accumulationReward.Transform.LocalPosition = new Vector3(AccumulationRewardCenter, 0f);
        accumRewardController = accumulationReward.AddComponent<AccumRewardController>();
        accumRewardController.Init(this);
    }

    public override void Show()
    {
        _pressed = false;
        base.Show();
    }

    protected override void OnLocalize()
    {
        _title = Text(TextKeys.LevelComplete);
        _line = Text(TextKeys.WinLine);
        _nextLabel.Text = Text(TextKeys.Next);
    }

    protected override void Update()
    {
        if (KeyMap.Pressed(this, GameAction.Confirm))
        {
            OnClickNextLevel();
        }
    }

    // Going back from a won level is going on.
    public override void OnBackKey() => OnClickNextLevel();

    /// <summary>The level counter already moved on with the win: the reload plays the next level. Not while the prizes hold the next button back.</summary>
    public void OnClickNextLevel()
    {
        if (nextLevelBtn.gameObject.ActiveSelf)
        {
            Leave(replay: false);
        }
    }

    /// <summary>Holds the player on the prizes: the next button goes, and Enter and back with it.</summary>
    public void HideNextButton() => nextLevelBtn.gameObject.ActiveSelf = false;

    /// <summary>Plays the level just won once more.</summary>
    public void OnClickReplay() => Leave(replay: true);

    /// <summary>Hides the panel, for a reward popup that takes its place.</summary>
    public void DisableContent()
    {
        contentHidden = true;
        nextLevelBtn.gameObject.ActiveSelf = false;
        replayBtn.gameObject.ActiveSelf = false;
    }

    protected override void DrawPanel(IRenderer renderer, float scale)
    {
        if (!contentHidden)
        {
            Panel.Draw(renderer, new Vector2(0f, 30f), scale, _title, _line);
            if (winIcon)
            {
                WinIconArt.Draw(renderer, AccumulationRewardCenter * scale, scale);
            }
        }
    }

    private void Leave(bool replay)
    {
        var game = Game;
        if (_pressed || game == null)
        {
            return;
        }

        _pressed = true;
        Click();
        game.admobAds.ShowInterstitial(false, "other", () =>
        {
            Close();
            if (replay)
            {
                var profile = game.useProfile;
                profile.CurrentLevelPlay = profile.CurrentLevel - 1;
            }

            game.LoadScene(GamePlayScene.Name);
        });
    }
}
