/*
 * Runs one prize tile from filling to claim. Init has to come before a claim, since it stores the
 * panel and gives the button its click handler. ShowBird, ShowBranch and ShowTheme each clear the
 * tile, set one picture and end in Fill, which titles the tile and starts its flight. A click
 * leads to ClaimReward, and the gift is granted only in OnWatched, the callback passed to the
 * video request. AccumRewardItemArt paints from the fields kept here, while a bird is a scene
 * object of its own under animParent.
 */
using System.Globalization;
using System.Numerics;
using Roost.Engine.Core;
using Roost.Engine.Drawing;
using Roost.Engine.Tweening;
using Roost.Engine.UI;
using Roost.Game.Gameplay;
using Roost.Game.Localisation;
using Roost.Game.Monetisation;
using Roost.Game.Progression;
using Roost.Game.UI.Widgets;

namespace Roost.Game.UI.Rewards;

/// <summary>
/// One prize tile of the congratulation popup: the prize's picture on a turning glow, its
/// title and a claim button that asks for a rewarded video. A watched video grants the prize.
/// </summary>
public sealed class AccumRewardItem : Component, IDrawable
{
    public const float AuraDegreesPerSecond = 30f;
    public const float AppearSeconds = 0.5f;
    public const float BirdScale = 1.8f;

    public static readonly Vector2 TileSize = new(150f, 214f);
    public static readonly Vector2 PictureCenter = new(0f, 12f);
    public static readonly Vector2 ClaimButtonCenter = new(0f, -74f);
    public static readonly Vector2 ClaimButtonSize = new(128f, 52f);

    private static readonly Color AuraStart = new(255, 214, 90, 150);

    private readonly LabelButtonPainter _claimLabel = new(RoundButtonPainter.Green, ClaimButtonSize, 26f);
    /// <summary>
    /// Keeps the text key rather than the text, so Relabel can rebuild the title; it is empty until
    /// the first Fill.
    /// </summary>
    private string _nameKey = "";

    public GiftType giftType;
    public UiButton claimButton = null!;

    /// <summary>The glow's turn in degrees, and its colour.</summary>
    public float aura;
    public Color auraColor = AuraStart;

    public string txtName = "";

    /// <summary>Shown once the prize is claimed.</summary>
    public bool claimedIcon;

    /// <summary>Holds the bird picture; its scale pops on a claim.</summary>
    public Transform animParent = null!;

    /// <summary>The branch or theme on show (−1 none) and the scale both pictures pop by.</summary>
    public int branchIcon = -1;
    public int themeIcon = -1;
    public float iconScale = 1f;

    public string nameTxt = "";

    public ConfettiFx confettiEffect = null!;

    public AccumRewardCasePanel controller = null!;

    /// <summary>The bird picture, when this tile shows a bird.</summary>
    public ShopBird? Bird { get; private set; }

    /// <summary>
    /// Null until Init has stored the panel, which is why readers of this property allow for null.
    /// </summary>
    public RewardCongratulationBox? Box => controller?.controller;

    /// <summary>
    /// Two above the popup, or 2 without one. The bird shares this layer; the claim button and
    /// confetti sit one higher.
    /// </summary>
    public int DrawLayer => (Box?.DrawLayer ?? 0) + 2;

    private GameController? Game => GameController.InstanceIn(World);

    protected override void Awake()
    {
        animParent = World.CreateObject("AnimParent", transform).Transform;
        animParent.LocalPosition = new Vector3(PictureCenter, 0f);
        var button = World.CreateObject("ClaimBtn", transform);
        button.Transform.LocalPosition = new Vector3(ClaimButtonCenter, 0f);
        claimButton = button.AddComponent(new UiButton { Size = ClaimButtonSize, painter = _claimLabel });
        confettiEffect = ConfettiFx.Create(World, animParent, () => DrawLayer + 1);
    }

    public void Init(AccumRewardCasePanel controller)
    {
        this.controller = controller;
        claimButton.onClick = () =>
        {
            // Comparing with true also turns the click away when there is no popup, because a null
            // Box gives null here.
            if (Box?.AcceptsInput == true)
            {
                ClaimReward();
            }
        };
    }

    /// <summary>Fills the tile with a bird prize.</summary>
    public void ShowBird(BirdSkin skin, GiftType gift)
    {
        Clear();
        Bird = ShopBird.Create(World, animParent, skin, () => DrawLayer);
        Bird.transform.LocalScale = new Vector3(BirdScale, BirdScale, 1f);
        Bird.transform.LocalPosition = new Vector3(0f, Bird.halfOfHeight, 0f);
        Bird.SetAnchoredPositionCenter();
        Bird.TurnWhite();
        Fill(gift, TextKeys.NewVorlin);
    }

    public void ShowBranch(int id, GiftType gift)
    {
        Clear();
        branchIcon = id;
        Fill(gift, TextKeys.NewBranch);
    }

    public void ShowTheme(int id, GiftType gift)
    {
        Clear();
        themeIcon = id;
        Fill(gift, TextKeys.NewTheme);
    }

    /// <summary>Writes the title in the player's language.</summary>
    public void Relabel()
    {
        var texts = Localization.In(World);
        nameTxt = _nameKey.Length == 0 ? "" : texts.Get(_nameKey);
        _claimLabel.Text = texts.Get(TextKeys.Claim);
    }

    /// <summary>Asks for a rewarded video; without one, says so and stays claimable.</summary>
    public void ClaimReward()
    {
        if (Game is not { } game || claimedIcon)
        {
            return;
        }

        string level = game.useProfile.CurrentLevelPlay.ToString(CultureInfo.InvariantCulture);
        game.admobAds.ShowVideoReward(OnWatched, NoVideo, null, ActionWatchVideo.ClaimSkin, level);
    }

    protected override void Update()
    {
        // The remainder keeps the angle below 360, so 359.8 plus a 0.5 step becomes 0.3. At 30
        // degrees a second a full turn takes 12 seconds, on unscaled time.
        aura = (aura + AuraDegreesPerSecond * World.Clock.UnscaledDeltaTime) % 360f;
        // Set again each frame so the button follows the popup when its layer changes.
        claimButton.Layer = DrawLayer + 1;
    }

    public void Draw(IRenderer renderer) => AccumRewardItemArt.Draw(renderer, this);

    /// <summary>
    /// Undoes the last prize and its claim, so a tile can be filled again. It must run before a
    /// Show method sets its picture, because it drops the bird and puts both icon numbers back to
    /// −1.
    /// </summary>
    private void Clear()
    {
        if (Bird != null)
        {
            Bird.gameObject.Destroy();
            Bird = null;
        }

        branchIcon = themeIcon = -1;
        iconScale = 1f;
        claimedIcon = false;
        auraColor = AuraStart;
        animParent.LocalScale = Vector3.One;
        claimButton.gameObject.ActiveSelf = true;
    }

    private void Fill(GiftType gift, string nameKey)
    {
        giftType = gift;
        _nameKey = nameKey;
        Relabel();
        gameObject.ActiveSelf = true;
        Appear();
    }

    /// <summary>Flies out from the middle of its panel to its place.</summary>
    private void Appear()
    {
        // An earlier flight is finished first so that the position read next is the resting place.
        // Otherwise a refill in mid-flight would take a halfway point as the tile's place.
        World.Tweens.Complete(transform);
        var place = transform.LocalPosition;
        transform.LocalPosition = Vector3.Zero;
        World.Tweens.MoveLocal(transform, place, AppearSeconds).SetUpdate(realTime: true);
    }

    private void NoVideo()
    {
        var text = Localization.In(World).Get(TextKeys.NoVideo);
        Game?.moneyEffectController.SpawnEffectText_FlyUp(Vector2.Zero, text, Color.White, true, false, null);
    }

    private void OnWatched()
    {
        confettiEffect.Play();
        Game?.dataContain.giftDatabase.Claim(giftType, 1, Reason.none);
        claimedIcon = true;
        claimButton.gameObject.ActiveSelf = false;

        var tweens = World.Tweens;
        // The glow goes from gold to white in 0.3 seconds, then fades to about half opacity in
        // 0.2.
        tweens.Float(this, 0f, 1f, 0.3f, t => auraColor = Color.Lerp(AuraStart, Color.White, t)).SetUpdate(realTime: true)
            .OnComplete(() => tweens.Float(this, 0f, 1f, 0.2f, t => auraColor = Color.Lerp(Color.White, new Color(255, 255, 255, 128), t)).SetUpdate(realTime: true));
        // Read before the pop starts, so the second tween returns to exactly this scale: 1 grows
        // to 1.3 and comes back to 1.
        var scale = animParent.LocalScale;
        tweens.Scale(animParent, scale * 1.3f, 0.3f).SetUpdate(realTime: true)
            .OnComplete(() => tweens.Scale(animParent, scale, 0.15f).SetUpdate(realTime: true));
        // Repeats the same pop as a number, because branch and theme pictures are painted by
        // AccumRewardItemArt, which takes only the position of animParent and not its scale.
        tweens.Float(this, 1f, 1.3f, 0.3f, v => iconScale = v).SetUpdate(realTime: true)
            .OnComplete(() => tweens.Float(this, 1.3f, 1f, 0.15f, v => iconScale = v).SetUpdate(realTime: true));

        // Comes after claimedIcon is set, so the tile already counts as claimed when the panel is
        // told.
        controller.OnRewardClaimed();
    }
}
