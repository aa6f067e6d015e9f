using System.Numerics;
using Roost.Engine.Core;
using Roost.Engine.Drawing;
using Roost.Engine.Routines;
using Roost.Engine.Tweening;
using Roost.Engine.UI;
using Roost.Game.Gameplay;
using Roost.Game.Localisation;
using Roost.Game.Monetisation;
using Roost.Game.Progression.Catalogues;
using Roost.Game.UI.Widgets;

namespace Roost.Game.UI.Rewards;

/// <summary>
/// The popup of a reached checkpoint (or of the random prizes after the last one): one tile per
/// prize, each claimed by a rewarded video. Once every tile is claimed, or with the next button
/// that shows after a few seconds, the game goes on through an interstitial to the next level.
/// </summary>
public sealed class RewardCongratulationBox : BaseBox
{
    public const string ResourcePath = "UI/Popups/RewardCongratulationBox";
    public const int DefaultNextButtonSeconds = 3;
    public const float NextButtonGrowSeconds = 0.5f;
    public const float AllClaimedSeconds = 1f;
    public const float TilesY = 26f;

    public static readonly Vector2 NextButtonCenter = new(0f, -172f);
    public static readonly Vector2 NextButtonSize = new(220f, 80f);

    private static readonly BoxPanel Panel = new(new Vector2(510f, 470f), BoxPanel.WarmRim, new Color(120, 70, 30));

    private readonly LabelButtonPainter _nextLabel = new(RoundButtonPainter.Green, NextButtonSize);
    private string _titleKey = TextKeys.Congratulations;
    private bool _leaving;

    public AccumRewardCasePanel fullReward = null!;
    public AccumRewardCasePanel birdAnotherReward = null!;
    public AccumRewardCasePanel branchThemeReward = null!;
    public AccumRewardCasePanel onlyOneReward = null!;
    public UiButton nextLevelBtn = null!;
    public string titleTxt = "";

    public BirdSkinData? birdData;
    public BranchSkinData? branchData;
    public ThemeSkinData? themeData;

    /// <summary>The layout on show.</summary>
    public AccumRewardCasePanel? Shown { get; private set; }

    /// <summary>The popup of the game <paramref name="world"/> runs, made on first use and filled with the prizes; the caller shows it. The last two arguments are not used.</summary>
    public static RewardCongratulationBox Setup(World world, BirdSkinData? birdData, BranchSkinData? branchData, ThemeSkinData? themeData,
        bool isSaveBox = false, Action? actionOpenBoxSave = null)
    {
        var box = PopupRegistry.In(world).Get<RewardCongratulationBox>(world, ResourcePath);
        box.InitState(birdData, branchData, themeData);
        return box;
    }

    /// <summary>The popup while it is open in the game that <paramref name="world"/> runs.</summary>
    public static RewardCongratulationBox? CurrentIn(World world) =>
        PopupRegistry.In(world).Existing(ResourcePath) is RewardCongratulationBox { IsOpen: true } box ? box : null;

    protected override void OnAwake()
    {
        nextLevelBtn = AddButton("NextLevelBtn", NextButtonCenter, NextButtonSize, _nextLabel, OnClickNextLevel);
        nextLevelBtn.transform.LocalScale = new Vector3(0f, 0f, 1f);
        int wait = RemoteConfigController.InstanceIn(World).GetIntConfig(FirebaseConfig.ACCUMULATION_REWARD_TIME_SHOW_NEXT_BUTTON, DefaultNextButtonSeconds);
        World.Tweens.Scale(nextLevelBtn.transform, Vector3.One, NextButtonGrowSeconds).SetDelay(Math.Max(0, wait))
            .SetEase(Ease.OutBack).SetUpdate(realTime: true);

        float step = AccumRewardItem.TileSize.X + 16f;
        fullReward = Layout("FullReward", -step, 0f, step);
        birdAnotherReward = Layout("BirdAnotherReward", -step * 0.5f, step * 0.5f, step * 0.5f);
        branchThemeReward = Layout("BranchThemeReward", null, -step * 0.5f, step * 0.5f);
        onlyOneReward = Layout("OnlyOneReward", 0f, 0f, 0f);
    }

    /// <summary>Keeps the prizes and shows the one layout that fits them.</summary>
    public void InitState(BirdSkinData? bird, BranchSkinData? branch, ThemeSkinData? theme)
    {
        bool afterLast = Game is { } game && game.dataContain.accumulationRewardDatabase.GetMaxCheckpoint() < game.useProfile.CurrentLevel - 1;
        _titleKey = afterLast ? TextKeys.Complete : TextKeys.Congratulations;

        titleTxt = Text(_titleKey);
        birdData = bird;
        branchData = branch;
        themeData = theme;
        fullReward.SetActive(false);
        birdAnotherReward.SetActive(false);
        branchThemeReward.SetActive(false);
        onlyOneReward.SetActive(false);

        var panel = LayoutFor(bird != null, branch != null, theme != null);
        panel.SetActive(true);
        panel.InitState(bird, branch, theme);
        Shown = panel;
    }

    /// <summary>The layout of the prizes present.</summary>
    public AccumRewardCasePanel LayoutFor(bool bird, bool branch, bool theme) => (bird, branch && theme, branch || theme) switch
    {
        (true, true, _) => fullReward,
        (true, false, true) => birdAnotherReward,
        (false, true, _) => branchThemeReward,
        _ => onlyOneReward,
    };

    /// <summary>Goes on to the next level through an interstitial.</summary>
    public void OnClickNextLevel()
    {
        var game = Game;
        if (_leaving || game == null)
        {
            return;
        }

        _leaving = true;
        Click();
        game.admobAds.ShowInterstitial(false, "other", () =>
        {
            Close();
            game.LoadScene(GamePlayScene.Name);
        });
    }

    /// <summary>Every tile is claimed: the next button goes and the game goes on a second later.</summary>
    public void AllClaimed()
    {
        nextLevelBtn.gameObject.ActiveSelf = false;
        StartRoutine(NextLevelLater());
    }

    // Back goes on once the next button is there; before that the prizes wait for an answer.
    public override void OnBackKey()
    {
        if (nextLevelBtn.gameObject.ActiveSelf && nextLevelBtn.transform.LocalScale.X >= 1f)
        {
            OnClickNextLevel();
        }
    }

    protected override void OnLocalize()
    {
        titleTxt = Text(_titleKey);
        _nextLabel.Text = Text(TextKeys.Next);
        Shown?.Relabel();
    }

    protected override void DrawPanel(IRenderer renderer, float scale) =>
        Panel.Draw(renderer, new Vector2(0f, 10f), scale, titleTxt);

    private AccumRewardCasePanel Layout(string name, float? bird, float? branch, float? theme)
    {
        var panel = AccumRewardCasePanel.Create(World, transform, name, bird, branch, theme);
        panel.transform.LocalPosition = new Vector3(0f, TilesY, 0f);
        // Bird, branch, theme in reading order: from the right in a right-to-left language.
        foreach (var tile in panel.rewards)
        {
            if (tile != null)
            {
                PlaceInRow(tile.transform, new Vector2(tile.transform.LocalPosition.X, tile.transform.LocalPosition.Y));
            }
        }

        panel.Init(this);
        panel.SetActive(false);
        return panel;
    }

    private IEnumerator<Wait> NextLevelLater()
    {
        yield return Wait.RealSeconds(AllClaimedSeconds);
        OnClickNextLevel();
    }
}
