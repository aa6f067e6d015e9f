using System.Numerics;
using Roost.Engine.Core;
using Roost.Engine.Drawing;
using Roost.Engine.Routines;
using Roost.Engine.Tweening;
using Roost.Game.Gameplay;
using Roost.Game.Monetisation;
using Roost.Game.Progression;
using Roost.Game.Progression.Catalogues;

namespace Roost.Game.UI.Rewards;

/// <summary>
/// The level reward bar of the win popup: it runs from where it stood before this win to
/// where it stands now, shows the next prizes in colour over their silhouettes, and opens
/// the congratulation popup when a checkpoint is reached, or every few levels after the
/// last one while skins are left to win. Runs once per win popup, on real time.
/// </summary>
public sealed class AccumRewardController : Component, IDrawable
{
    public const float GiftRestSeconds = 0.5f;
    public const float GiftTurnSeconds = 0.15f;
    public const float GiftTurnDegrees = 10f;
    public const float BirdScale = 1.8f;
    public const int DefaultRandomEvery = 5;

    public static readonly Vector2 ProgressCenter = new(-55f, 20f);
    public static readonly Vector2 ProgressSize = new(230f, 110f);

    private Func<int> _childLayer = null!;
    private RewardPrizes _prizes = RewardPrizes.None;

    /// <summary>Thrown when a checkpoint is reached.</summary>
    public ConfettiFx confettiFx = null!;

    /// <summary>The progress area: its scale pops when a checkpoint is reached.</summary>
    public Transform parentProgress = null!;

    /// <summary>The fill panel's top offset from the top of the progress area (0 full, −height empty).</summary>
    public float progressUI;

    public string progressTxt = "";

    /// <summary>The filled image's amount, percent / 100.</summary>
    public float progressBar;

    public float timeChangeProgress = 2f;

    public Transform parentShadowBird = null!;
    public Transform parentBird = null!;

    /// <summary>The theme and the branch whose pictures fill the progress area.</summary>
    public int background;
    public int branch;

    /// <summary>The gift box's turn in degrees.</summary>
    public float giftIcon;

    public Tween? tween1;
    public Tween? tween2;

    public int tempPercent;
    public int tempPro;

    public WinBox? controller;

    public BirdSkinData? birdData;
    public BranchSkinData? branchData;
    public ThemeSkinData? themeData;

    /// <summary>The congratulation popup this bar opened, once it has.</summary>
    public RewardCongratulationBox? Opened { get; private set; }

    /// <summary>The coloured bird and its silhouette, when a bird is on show.</summary>
    public ShopBird? Bird { get; private set; }

    public ShopBird? ShadowBird { get; private set; }

    public int DrawLayer => (controller?.DrawLayer ?? 0) + 1;

    private static int ProgressHeight => (int)ProgressSize.Y;

    private GameController? Game => GameController.InstanceIn(World);

    protected override void Awake()
    {
        _childLayer = () => DrawLayer;
        parentProgress = World.CreateObject("ParentProgress", transform).Transform;
        parentProgress.LocalPosition = new Vector3(ProgressCenter, 0f);
        parentShadowBird = World.CreateObject("ParentShadowBird", parentProgress).Transform;
        parentBird = World.CreateObject("ParentBird", parentProgress).Transform;
        parentShadowBird.LocalPosition = parentBird.LocalPosition = new Vector3(AccumRewardBarArt.BirdOnPerch, 0f);
        confettiFx = ConfettiFx.Create(World, parentProgress, () => DrawLayer + 1);
    }

    /// <summary>Starts the bar for the win just made; the win popup calls it once, when it is created.</summary>
    public void Init(WinBox controller)
    {
        this.controller = controller;
        StartRoutine(RotateGift());
        if (Game is not { } game)
        {
            return;
        }

        var table = game.dataContain.accumulationRewardDatabase;
        int before = table.GetPrevAccumulationPercent();
        progressTxt = PercentTexts.Number(before);
        tempPercent = before;
        progressBar = before / 100f;
        tempPro = TopOffset(before);
        progressUI = tempPro;

        int now = table.GetCurrentAccumulationPercent();
        ChangeProgress(now);

        if (AllCheckpointsPassed(game))
        {
            controller.winIcon = true;
            controller.accumulationReward.ActiveSelf = false;
            Keep(RewardPrizes.Random(game.dataContain));
            if (RandomPrizesDue(game) && _prizes.Any)
            {
                controller.HideNextButton();
                // The win popup is shown after it is made: the prizes go over it a frame later.
                StartRoutine(ShowLater(0f));
            }

            return;
        }

        Keep(RewardPrizes.Of(game.dataContain, table.GetNextReward()!, World.Log));
        DrawPrizes();
        if (now == 100)
        {
            controller.HideNextButton();
            StartRoutine(ShowLater(timeChangeProgress));
        }
    }

    /// <summary>Runs the number, the fill and the panel to <paramref name="percent"/> over <see cref="timeChangeProgress"/>.</summary>
    public void ChangeProgress(int percent)
    {
        tween1?.Kill();
        tween2?.Kill();
        tween1 = World.Tweens.Float(this, tempPercent, percent, timeChangeProgress, v => ShowPercent((int)MathF.Round(v)))
            .SetEase(Ease.Linear).SetUpdate(realTime: true).OnComplete(() => ShowPercent(percent));
        tween2 = World.Tweens.Float(this, tempPro, TopOffset(percent), timeChangeProgress, v => progressUI = v)
            .SetEase(Ease.Linear).SetUpdate(realTime: true);
    }

    /// <summary>
    /// Opens the congratulation popup: at once in place of the win panel after the last
    /// checkpoint, else after the progress area pops and the confetti flies.
    /// </summary>
    public void ShowCongratulationBox()
    {
        if (Game is { } game && AllCheckpointsPassed(game))
        {
            controller?.DisableContent();
            Open();
            return;
        }

        World.Tweens.Kill(parentProgress);
        World.Tweens.Scale(parentProgress, new Vector3(0.5f, 0.5f, 1f), 0.3f).SetUpdate(realTime: true).OnComplete(() =>
        {
            confettiFx.Play();
            World.Tweens.Scale(parentProgress, Vector3.One, 0.6f).SetEase(Ease.OutElastic).SetUpdate(realTime: true).OnComplete(Open);
        });
    }

    public void Draw(IRenderer renderer) => AccumRewardBarArt.Draw(renderer, this);

    /// <summary>The fill panel's top offset at <paramref name="percent"/>: it keeps its bottom and grows upwards.</summary>
    public static int TopOffset(int percent) => -(int)(ProgressHeight * (100 - percent) / 100f);

    private static bool AllCheckpointsPassed(GameController game) =>
        game.dataContain.accumulationRewardDatabase.GetMaxCheckpoint() < game.useProfile.CurrentLevel - 1;

    /// <summary>After the last checkpoint, random prizes come every k levels ("accumulation_reward_end_level_random").</summary>
    private bool RandomPrizesDue(GameController game)
    {
        int played = game.useProfile.CurrentLevelPlay - 1;
        int every = RemoteConfigController.InstanceIn(World).GetIntConfig(FirebaseConfig.ACCUMULATION_REWARD_END_LEVEL_RANDOM, DefaultRandomEvery);
        return every == 0 ? played == 0 : played % every == 0;
    }

    private void Keep(RewardPrizes prizes)
    {
        _prizes = prizes;
        birdData = prizes.Bird;
        branchData = prizes.Branch;
        themeData = prizes.Theme;
    }

    private void DrawPrizes()
    {
        if (birdData != null)
        {
            Bird = MakeBird(parentBird);
            Bird.TurnWhite();
            ShadowBird = MakeBird(parentShadowBird);
            ShadowBird.TurnBlack();
            ShowBirdColour();
        }

        branch = branchData?.id ?? 0;
        background = themeData?.id ?? 0;
    }

    private ShopBird MakeBird(Transform parent)
    {
        var bird = ShopBird.Create(World, parent, birdData!.birdSkin, _childLayer);
        bird.transform.LocalScale = new Vector3(BirdScale, BirdScale, 1f);
        bird.transform.LocalPosition = Vector3.Zero;
        return bird;
    }

    private void ShowPercent(int percent)
    {
        tempPercent = percent;
        progressTxt = PercentTexts.Percent(percent);
        progressBar = percent / 100f;
        ShowBirdColour();
    }

    // The bird's colours come in with the bar, as the branch's and the theme's do.
    private void ShowBirdColour()
    {
        if (Bird != null)
        {
            Bird.alpha = Math.Clamp(progressBar, 0f, 1f);
        }
    }

    private void Open()
    {
        var box = RewardCongratulationBox.Setup(World, birdData, branchData, themeData, false, null);
        box.Show();
        Opened = box;
    }

    private IEnumerator<Wait> ShowLater(float seconds)
    {
        yield return seconds > 0f ? Wait.RealSeconds(seconds) : Wait.NextFrame;
        ShowCongratulationBox();
    }

    /// <summary>Rests, then rocks the gift box right, left, right, left; for as long as the popup lives.</summary>
    private IEnumerator<Wait> RotateGift()
    {
        while (true)
        {
            yield return Wait.RealSeconds(GiftRestSeconds);
            for (int i = 0; i < 4; i++)
            {
                float from = giftIcon;
                float to = i % 2 == 0 ? GiftTurnDegrees : -GiftTurnDegrees;
                for (float t = 0f; t < GiftTurnSeconds;)
                {
                    yield return Wait.NextFrame;
                    t += World.Clock.UnscaledDeltaTime;
                    giftIcon = TweenManager.Lerp(from, to, EaseFunctions.Evaluate(EaseFunctions.Default, MathF.Min(1f, t / GiftTurnSeconds)));
                }
            }
        }
    }
}
