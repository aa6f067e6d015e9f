/*
 * Turns a pack and a shop type into one cell of the shop: a skin's picture plus the one thing the
 * player can do with it. Awake builds three hidden buttons and starts listening for purchases; the
 * shop then sets the type, pack and input check, calls InitState, and places and layers the item.
 * InitState clears everything, reads the skin's record, derives the state and switches on what
 * that state needs, leaving the results in fields that Draw reads. A purchase of this item's pack,
 * or a click on select, makes the shop list again, which destroys this item and makes new ones.
 */
using System.Globalization;
using System.Numerics;
using Roost.Engine.Core;
using Roost.Engine.Drawing;
using Roost.Engine.UI;
using Roost.Game.Core;
using Roost.Game.Gameplay;
using Roost.Game.Localisation;
using Roost.Game.Monetisation;
using Roost.Game.Progression;
using Roost.Game.Progression.Catalogues;
using Roost.Game.UI.Widgets;

namespace Roost.Game.UI.Shop;

/// <summary>
/// One listed skin: its picture and what it offers now — locked until a level, a video,
/// a price, select, or the in-use mark. It refreshes the shop when its own pack is bought.
/// </summary>
public sealed partial class ShopItem : Component, IDrawable
{
    public static readonly Vector2 CellSize = new(150f, 176f);
    public static readonly Vector2 ButtonSize = new(124f, 44f);
    public static readonly Vector2 ButtonCenter = new(0f, -60f);

    /// <summary>
    /// Chooses which skin database is searched for typePack, so both must be set before InitState.
    /// </summary>
    public ShopType shopType;
    public TypePackIAP typePack;
    public ShopItemState state;

    public UiButton videoBtn = null!;
    public UiButton buyBtn = null!;
    public UiButton selectBtn = null!;
    /// <summary>
    /// Empty means the text is not drawn; the same holds for priceTxt.
    /// </summary>
    public string unlockTxt = "";
    public bool usedObject;
    public bool lockIcon;
    public bool branchIcon;
    public bool themeIcon;
    public bool birdIcon;
    public bool darkBG;
    public string priceTxt = "";

    /// <summary>
    /// After InitState at most one of these three is set, the one for shopType; OnClickSelect takes
    /// the skin to put in use from it.
    /// </summary>
    public BirdSkinData? birdData;
    public BranchSkinData? branchData;
    public ThemeSkinData? themeData;

    /// <summary>The listener for pack purchases.</summary>
    public Action<object?>? actionBuyNotInappSuccess;

    private readonly LabelButtonPainter _videoLabel = new(RoundButtonPainter.Green, ButtonSize, 26f);
    private readonly LabelButtonPainter _buyLabel = new(RoundButtonPainter.Orange, ButtonSize, 26f);
    private readonly LabelButtonPainter _selectLabel = new(RoundButtonPainter.Blue, ButtonSize, 26f);
    private string _usedLabel = "";

    /// <summary>Set by the shop; the item's buttons answer only while it takes input.</summary>
    public Func<bool> acceptsInput = static () => true;

    public int Layer { get; set; }

    public int DrawLayer => Layer;

    private GameController? Game => GameController.InstanceIn(World);

    private DataContain? Data => Game?.dataContain;

    protected override void Awake()
    {
        videoBtn = Button("VideoBtn", _videoLabel, OnClickBuyVideo);
        buyBtn = Button("BuyBtn", _buyLabel, OnClickBuy);
        selectBtn = Button("SelectBtn", _selectLabel, OnClickSelect);
        // A payload that is not a string becomes "", which matches no pack. The delegate is kept
        // in a field so that OnDestroy can remove the same one.
        actionBuyNotInappSuccess = pack => LoadShop(pack as string ?? "");
        GameEvents.BusIn(World).Register(EventID.BUY_PRODUCT_SUCCESS, actionBuyNotInappSuccess);
    }

    /// <summary>
    /// Every listing destroys the previous items, so without this the bus would keep handlers of
    /// dead items.
    /// </summary>
    protected override void OnDestroy()
    {
        if (actionBuyNotInappSuccess != null)
        {
            GameEvents.BusIn(World).Remove(EventID.BUY_PRODUCT_SUCCESS, actionBuyNotInappSuccess);
        }
    }

    /// <summary>Sets the layer of the item and its buttons, just above the shop's panel.</summary>
    public void SetLayer(int layer)
    {
        Layer = layer;
        // Buttons go one above the item, or the plate could cover them: layer 11 puts them on 12.
        videoBtn.Layer = buyBtn.Layer = selectBtn.Layer = layer + 1;
    }

    /// <summary>Works out what the item offers now and shows only that.</summary>
    public void InitState()
    {
        var data = Data;
        var pack = data?.iapDatabase.GetPackNotInapp(typePack);
        // A pack missing from the in-game list is treated as a video pack.
        var typeBuy = pack?.typeBuy ?? TypeBuy.Video;
        birdData = null;
        branchData = null;
        themeData = null;
        state = ShopItemState.Lock;
        // The shop calls InitState again on a live item when the language changes, so leftovers of
        // the last state must go first.
        HideAll();
        // Without game data the item stays in Lock with all parts hidden, even the lock picture.
        if (data == null)
        {
            return;
        }

        var (owned, used, gift) = ReadRecord(data);
        var rewards = data.accumulationRewardDatabase;
        // A skin without a gift is not claimable, and the reward database is not asked about it.
        bool claimable = gift != GiftType.None && rewards.CanRewardClaim(gift);
        state = ShopItemRules.StateOf(owned, used, typeBuy, claimable);
        switch (state)
        {
            case ShopItemState.Used:
                usedObject = true;
                break;
            case ShopItemState.Select:
                selectBtn.gameObject.ActiveSelf = true;
                break;
            case ShopItemState.IAP:
                // Game is not null here, because data was read through it.
                priceTxt = Game!.iapController.GetPrice(typePack);
                buyBtn.gameObject.ActiveSelf = true;
                break;
            case ShopItemState.Video:
                videoBtn.gameObject.ActiveSelf = true;
                break;
            default:
                // The level is joined straight onto the translated text, so any space between them
                // must come from that text. This branch shows no button.
                unlockTxt = Localization.In(World).Get(TextKeys.UnlockAtLv) + rewards.GetCheckpointLevel(gift).ToString(CultureInfo.InvariantCulture);
                darkBG = true;
                lockIcon = true;
                break;
        }

        Relabel();
    }

    // The record of the item's pack: its picture shown, whether it is owned and in use, and its gift.
    private (bool Owned, bool Used, GiftType Gift) ReadRecord(DataContain data)
    {
        switch (shopType)
        {
            case ShopType.Theme:
                var themes = data.themeSkinDatabase;
                themeData = themes.GetThemeData(typePack);
                themeIcon = themeData != null;
                return themeData == null ? default : (themes.OwnedThemeSkin(typePack), themes.HasUsedTheme(themeData.id), themeData.themeType);
            case ShopType.Branch:
                var branches = data.branchSkinDatabase;
                branchData = branches.GetBranchSkinData(typePack);
                branchIcon = branchData != null;
                return branchData == null ? default : (branches.OwnedBranchSkin(typePack), branches.HasUsedBranch(branchData.id), branchData.branchType);
            default:
                var birds = data.birdSkinDatabase;
                birdData = birds.GetBirdSkinData(typePack);
                birdIcon = birdData != null;
                return birdData == null ? default : (birds.OwnedBirdSkin(typePack), birds.HasUsedBirdSkin(birdData.birdSkin), birdData.birdType);
        }
    }

    /// <summary>
    /// Clears what the state switch and ReadRecord may turn on; anything new they show must be
    /// reset here too.
    /// </summary>
    private void HideAll()
    {
        branchIcon = themeIcon = birdIcon = usedObject = darkBG = lockIcon = false;
        unlockTxt = "";
        priceTxt = "";
        videoBtn.gameObject.ActiveSelf = false;
        buyBtn.gameObject.ActiveSelf = false;
        selectBtn.gameObject.ActiveSelf = false;
    }

    /// <summary>
    /// Reads the texts on each InitState that has data, which is how a language change reaches the
    /// buttons and the in-use mark.
    /// </summary>
    private void Relabel()
    {
        var texts = Localization.In(World);
        _videoLabel.Text = texts.Get(TextKeys.Watch);
        _buyLabel.Text = texts.Get(TextKeys.Buy);
        _selectLabel.Text = texts.Get(TextKeys.Select);
        _usedLabel = texts.Get(TextKeys.InUse);
    }

    /// <summary>
    /// Makes a hidden button at the spot shared by all three, which works because InitState shows
    /// at most one of them.
    /// </summary>
    private UiButton Button(string name, IButtonPainter painter, Action onClick)
    {
        var go = World.CreateObject(name, transform);
        go.Transform.LocalPosition = new Vector3(ButtonCenter, 0f);
        go.ActiveSelf = false;
        return go.AddComponent(new UiButton
        {
            Size = ButtonSize,
            painter = painter,
            onClick = () =>
            {
                // Looked up at click time, since the shop replaces acceptsInput after Awake has
                // built the buttons.
                if (acceptsInput())
                {
                    onClick();
                }
            },
        });
    }
}
