using System.Numerics;
using Roost.Engine.Core;
using Roost.Engine.Drawing;
using Roost.Engine.Routines;
using Roost.Engine.UI;
using Roost.Game.Localisation;
using Roost.Game.Progression;
using Roost.Game.UI.Widgets;

namespace Roost.Game.UI;

/// <summary>
/// Shows gifts already granted as a row of tiles with a claim button. The caller's
/// follow-up runs exactly once, whether the player claims or the popup closes another way.
/// Tiles are pooled and reused from one showing to the next.
/// </summary>
public class PopupRewardBase : BaseBox
{
    public const string ResourcePath = "UI/Popups/PopupRewardBase";
    public const float ClaimDelaySeconds = 0.8f;
    public const float TileSpacing = 130f;

    public static readonly Vector2 ClaimButtonCenter = new(0f, -120f);
    public static readonly Vector2 ClaimButtonSize = new(220f, 80f);

    private static readonly BoxPanel Panel = new(new Vector2(480f, 420f), BoxPanel.WarmRim, new Color(120, 70, 30));

    private readonly LabelButtonPainter _claimLabel = new(RoundButtonPainter.Green, ClaimButtonSize);
    private readonly List<RewardElement> _poolReward = new(6);
    private List<GiftRewardShow> _reward = [];
    private Action? _actionClaim;
    private string _title = "";

    public UiButton claimBtn = null!;
    public bool isX2Reward;
    public bool isClickedClaim;
    public bool isClosing;

    /// <summary>Run once when the popup closes, then cleared.</summary>
    public Action? actionMoreClaim;

    /// <summary>Every tile made so far, shown or waiting.</summary>
    public IReadOnlyList<RewardElement> Pool => _poolReward;

    public IReadOnlyList<GiftRewardShow> Reward => _reward;

    /// <summary>The game's plain reward popup, made on first use; the arguments are not used.</summary>
    public static PopupRewardBase Setup(World world, bool isSaveBox = false, Action? actionOpenBoxSave = null) =>
        PopupRegistry.In(world).Get<PopupRewardBase>(world, ResourcePath);

    protected override void OnAwake() =>
        claimBtn = AddButton("ClaimBtn", ClaimButtonCenter, ClaimButtonSize, _claimLabel, Claim);

    protected override void OnLocalize()
    {
        _title = Text(TextKeys.Congratulations);
        _claimLabel.Text = Text(TextKeys.Claim);
    }

    /// <summary>Shows the gifts; <paramref name="timeShowClaimNow"/> is not used.</summary>
    public PopupRewardBase Show(List<GiftRewardShow> reward, Action? actionClaim, float timeShowClaimNow = 0f)
    {
        claimBtn.interactable = true;
        Show();
        _actionClaim = actionClaim;
        ClearPool();
        float left = -(reward.Count - 1) * TileSpacing * 0.5f;
        for (int i = 0; i < reward.Count; i++)
        {
            var gift = reward[i];
            var tile = GetRewardElement();
            PlaceInRow(tile.transform, new Vector2(left + i * TileSpacing, 50f));
            tile.Layer = DrawLayer + 2;
            tile.Init(gift.icon, gift.amount, gift.rewardAnim, true);
            tile.giftPicture = Game?.dataContain.giftDatabase.GetIconItem(gift.type);
            tile.iconScale = GiftRewardShow.IsCharacter(gift.type) ? 4f : 1.5f;
        }

        _reward = reward;
        isClickedClaim = false;
        isClosing = false;
        OnCloseBox = OnClosed;
        claimBtn.gameObject.ActiveSelf = true;
        isX2Reward = false;
        return this;
    }

    public void Claim()
    {
        if (!isClickedClaim)
        {
            ClaimSuccess();
        }
    }

    public void ClaimSuccess()
    {
        isClickedClaim = true;
        if (!isClosing)
        {
            Close();
        }

        var claimed = _actionClaim;
        _actionClaim = null;
        claimed?.Invoke();
        claimBtn.interactable = false;
    }

    public Routine ClaimWithDelay() => StartRoutine(ClaimLater());

    /// <summary>Hides every tile.</summary>
    public void ClearPool()
    {
        foreach (var tile in _poolReward)
        {
            tile.gameObject.ActiveSelf = false;
        }
    }

    /// <summary>The first hidden tile, shown again, or a new one when all are in use.</summary>
    public RewardElement GetRewardElement()
    {
        foreach (var tile in _poolReward)
        {
            if (!tile.gameObject.ActiveSelf)
            {
                tile.gameObject.ActiveSelf = true;
                return tile;
            }
        }

        var made = World.CreateObject("RewardElement", transform).AddComponent<RewardElement>();
        _poolReward.Add(made);
        return made;
    }

    protected override void DrawPanel(IRenderer renderer, float scale) =>
        Panel.Draw(renderer, new Vector2(0f, 20f), scale, _title);

    protected override void OnStart()
    {
        foreach (var tile in _poolReward)
        {
            tile.Layer = DrawLayer + 2;
        }
    }

    private void OnClosed()
    {
        isClosing = true;
        if (!isClickedClaim)
        {
            ClaimSuccess();
        }

        var more = actionMoreClaim;
        actionMoreClaim = null;
        more?.Invoke();
    }

    private IEnumerator<Wait> ClaimLater()
    {
        yield return Wait.RealSeconds(ClaimDelaySeconds);
        ClaimSuccess();
    }
}
