/*
 * Tests the shop popup by clicking through it in an IapGame booted with a small set of fixture
 * packs. Open presses the shop button and returns the box, whose Items hold the listing of the
 * chosen tab. The flag currentTab picks the half: false lists what is not owned yet, true what is
 * owned. When ownership or the tab changes, the listing is rebuilt and old items are destroyed, so
 * tests fetch an item again through Item instead of keeping a reference. The paging test boots a
 * second game without the fixture packs.
 */
using System.Numerics;
using Roost.Game.Core;
using Roost.Game.Monetisation;
using Roost.Game.Monetisation.Store;
using Roost.Game.Progression;
using Roost.Game.Tests.Purchases;
using Roost.Game.UI.Shop;

namespace Roost.Game.Tests.Shopping;

/// <summary>The shop popup on the headless host: opening, tabs, halves, every item state and what the buttons do.</summary>
public sealed class ShopBoxTests : IDisposable
{
    private readonly IapGame _game = new();

    /// <summary>
    /// The packs are written before Boot so that the game starts with them; a game booted without
    /// them lists its packaged skins instead.
    /// </summary>
    public ShopBoxTests()
    {
        _game.WritePacks(IapFixturePacks.Json);
        _game.Boot();
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Setup is used here only to get hold of the box. Nothing in this method calls Show, so the
    /// IsOpen check proves that the click opened it. The second stepped afterwards lets the tab
    /// tweens finish before a test reads positions.
    /// </summary>
    private ShopBox Open()
    {
        _game.Click(_game.Host.GamePlay!.gameScene!.shopBtn);
        var shop = ShopBox.Setup(_game.World, false, false, null);
        Assert.True(shop.IsOpen);
        _game.Host.Advance(1);
        return shop;
    }

    private static TypePackIAP[] Listed(ShopBox shop) => [.. shop.Items.Select(i => i.typePack)];

    /// <summary>
    /// Fails when the pack is missing from the current tab and half, and also when it is listed
    /// twice.
    /// </summary>
    private ShopItem Item(ShopBox shop, TypePackIAP pack) => Assert.Single(shop.Items, i => i.typePack == pack);

    private void SetLevel(int level) => _game.Host.Game.useProfile.CurrentLevel = level;

    [Fact]
    public void The_shop_button_opens_the_bird_tab_on_the_skins_not_owned_yet()
    {
        var shop = Open();
        Assert.Equal((ShopType.Bird, false), (shop.shopType, shop.currentTab));
        // The fixture's other bird skins are owned from the start and so belong to the other half.
        Assert.Equal([TypePackIAP.BirdSkin_1_1_Pack, TypePackIAP.BirdSkin_2_1_Pack], Listed(shop));
        Assert.True(shop.birdIcon.Selected);
        Assert.False(shop.branchIcon.Selected || shop.themeIcon.Selected);
        Assert.Empty(_game.Host.Game.moneyEffectController.ActiveTexts);
    }

    /// <summary>
    /// The lock caption names level 8, yet the item is still locked while CurrentLevel is 8 and
    /// opens at 9, once level 8 has been won. Winter is sold for money and needs no level. The last
    /// two rows are owned skins, one free to select and one in use.
    /// </summary>
    [Theory]
    [InlineData(ShopType.Bird, TypePackIAP.BirdSkin_1_1_Pack, 8, ShopItemState.Lock)]
    [InlineData(ShopType.Bird, TypePackIAP.BirdSkin_1_1_Pack, 9, ShopItemState.Video)]
    [InlineData(ShopType.Bird, TypePackIAP.BirdSkin_2_1_Pack, 30, ShopItemState.Video)]
    [InlineData(ShopType.Theme, TypePackIAP.WinterThemePack, 1, ShopItemState.IAP)]
    [InlineData(ShopType.Bird, TypePackIAP.BirdSkin_3_1_Pack, 1, ShopItemState.Select)]
    [InlineData(ShopType.Bird, TypePackIAP.BirdSkin_1_0_Pack, 1, ShopItemState.Used)]
    public void Each_item_shows_only_what_its_state_offers(ShopType tab, TypePackIAP pack, int level, ShopItemState expected)
    {
        SetLevel(level);
        var shop = Open();
        if (tab == ShopType.Theme)
        {
            _game.Click(shop.themeTab);
        }

        // Owned items are listed only in the other half, so the switch is pressed before looking
        // for them.
        if (expected is ShopItemState.Select or ShopItemState.Used)
        {
            _game.Click(shop.deactivateTab);
        }

        var item = Item(shop, pack);
        Assert.Equal(expected, item.state);
        // The checks from here on compare each control with the one state it belongs to, so a
        // control left over from another state fails the row.
        Assert.Equal(expected == ShopItemState.Video, item.videoBtn.gameObject.ActiveSelf);
        Assert.Equal(expected == ShopItemState.IAP, item.buyBtn.gameObject.ActiveSelf);
        Assert.Equal(expected == ShopItemState.Select, item.selectBtn.gameObject.ActiveSelf);
        Assert.Equal(expected == ShopItemState.Used, item.usedObject);
        bool locked = expected == ShopItemState.Lock;
        Assert.Equal((locked, locked), (item.darkBG, item.lockIcon));
        Assert.Equal(locked ? "UNLOCK AT LV8" : "", item.unlockTxt);
        Assert.Equal(expected == ShopItemState.IAP ? "$0.99" : "", item.priceTxt);
    }

    [Fact]
    public void A_watched_video_moves_the_skin_to_the_owned_half_where_it_can_be_selected()
    {
        // At level 8 this skin would be locked and have no video to offer.
        SetLevel(9);
        var shop = Open();
        var item = Item(shop, TypePackIAP.BirdSkin_1_1_Pack);
        _game.Click(item.videoBtn);
        _game.WatchVideo();

        // The rebuilt listing no longer contains the skin, so its old item must be gone and not
        // merely hidden.
        Assert.True(item.IsDestroyed);
        Assert.Equal([TypePackIAP.BirdSkin_2_1_Pack], Listed(shop));
        shop.OnClickDeactivate();
        Assert.Contains(TypePackIAP.BirdSkin_1_1_Pack, Listed(shop));
        Assert.True(_game.Host.Game.dataContain.birdSkinDatabase.OwnedBirdSkin(TypePackIAP.BirdSkin_1_1_Pack));
    }

    [Fact]
    public void Selecting_an_owned_skin_puts_it_in_use_and_the_item_shows_the_in_use_mark()
    {
        var shop = Open();
        _game.Click(shop.deactivateTab);
        var item = Item(shop, TypePackIAP.BirdSkin_3_1_Pack);
        Assert.Equal(ShopItemState.Select, item.state);
        _game.Click(item.selectBtn);

        // Looked up afresh, because selecting may have replaced the item that was clicked.
        Assert.Equal(ShopItemState.Used, Item(shop, TypePackIAP.BirdSkin_3_1_Pack).state);
        Assert.Contains(new BirdSkin(3, 1), _game.Host.GamePlay!.skinController!.listSkin!);
        // The skin used before stays in use: selecting adds to the set of birds in play and does
        // not replace it.
        Assert.Equal(ShopItemState.Used, Item(shop, TypePackIAP.BirdSkin_1_0_Pack).state);
    }

    [Fact]
    public void Buying_an_item_through_the_store_refreshes_the_shop_by_the_store_identifier()
    {
        var shop = Open();
        _game.Click(shop.themeTab);
        _game.Click(Item(shop, TypePackIAP.WinterThemePack).buyBtn);
        var sheet = StoreConfirmBox.Setup(_game.World);
        // The store sheet takes some frames to settle, and its buy button is pressed only after
        // that.
        _game.Host.AdvanceUntil(() => sheet.IsSettled, 2);
        _game.Click(sheet.buyBtn);

        Assert.DoesNotContain(TypePackIAP.WinterThemePack, Listed(shop));
        shop.OnClickDeactivate();
        // Either state means the theme is owned; whether buying also puts it in use is left open
        // here.
        Assert.Contains(Item(shop, TypePackIAP.WinterThemePack).state, new[] { ShopItemState.Select, ShopItemState.Used });
    }

    /// <summary>
    /// Open leaves the bird tab showing, so an event for a listed bird pack refreshes the shop. The
    /// winter theme is a real pack but is not listed on this tab, so its event finds no item and
    /// changes nothing, as with an empty name.
    /// </summary>
    [Theory]
    [InlineData("BirdSkin_1_1_Pack", true)]
    [InlineData("WinterThemePack", false)]
    [InlineData(IapFixturePacks.Winter, false)]
    [InlineData("", false)]
    public void A_purchase_refreshes_the_shop_only_through_the_item_of_the_pack_bought(string bought, bool refreshed)
    {
        var shop = Open();
        // Copied because a refresh changes Items. The item objects are compared, not their packs,
        // since a rebuilt listing may hold the same packs again.
        var before = shop.Items.ToArray();
        GameEvents.BusIn(_game.World).Post(EventID.BUY_PRODUCT_SUCCESS, bought);
        Assert.Equal(refreshed, !before.SequenceEqual(shop.Items));
        Assert.Equal(refreshed, before.All(i => i.IsDestroyed));
    }

    /// <summary>
    /// The last three numbers are added to the tabs' base X positions. The chosen tab stays at its
    /// base in each row; choosing Branch, for example, puts the bird tab at base + 30 and the theme
    /// tab at base + 15.
    /// </summary>
    [Theory]
    [InlineData(ShopType.Bird, 0f, -15f, 15f)]
    [InlineData(ShopType.Branch, 30f, 0f, 15f)]
    [InlineData(ShopType.Theme, -30f, -15f, 0f)]
    public void A_chosen_tab_grows_the_others_shrink_and_all_slide_by_its_offsets(ShopType chosen, float bird, float branch, float theme)
    {
        var shop = Open();
        _game.Click(chosen switch { ShopType.Branch => shop.branchTab, ShopType.Theme => shop.themeTab, _ => shop.birdTab });
        _game.Host.Advance(ShopBox.TabScaleSeconds / 2);
        // Checked halfway through the scaling. The Bird row presses the tab that is already
        // chosen, and the tween is expected there too.
        Assert.True(_game.World.Tweens.IsTweening(shop.birdTab.transform));
        _game.Host.Advance(1);

        Assert.Equal(chosen, shop.shopType);
        Assert.Equal((chosen == ShopType.Bird, chosen == ShopType.Branch, chosen == ShopType.Theme), (shop.birdIcon.Selected, shop.branchIcon.Selected, shop.themeIcon.Selected));
        var tabs = new[] { (shop.birdTab, ShopType.Bird, shop.baseAnchoredPosBirdTab.X + bird), (shop.branchTab, ShopType.Branch, shop.baseAnchoredPosBranchTab.X + branch), (shop.themeTab, ShopType.Theme, shop.baseAnchoredPosThemeTab.X + theme) };
        foreach (var (tab, type, x) in tabs)
        {
            Assert.Equal(type == chosen ? ShopBox.ChosenTabScale : ShopBox.OtherTabScale, tab.transform.LocalScale.X, 3);
            Assert.Equal(x, tab.transform.LocalPosition.X, 3);
        }
    }

    /// <summary>
    /// A negative X scale means the piece is drawn mirrored, so the two signs must be opposite and
    /// swap with the half shown.
    /// </summary>
    [Fact]
    public void The_switch_flips_between_halves_mirroring_both_and_swapping_the_label_colours()
    {
        var shop = Open();
        Assert.True(shop.activeTab.transform.LocalScale.X > 0 && shop.deactivateTab.transform.LocalScale.X < 0);
        Assert.Equal((ShopSwitchPainter.DarkInk, ShopSwitchPainter.LightInk), (shop.activeTxt, shop.deactivateTxt));

        _game.Click(shop.deactivateTab);
        Assert.True(shop.currentTab);
        Assert.True(shop.activeTab.transform.LocalScale.X < 0 && shop.deactivateTab.transform.LocalScale.X > 0);
        Assert.Equal((ShopSwitchPainter.LightInk, ShopSwitchPainter.DarkInk), (shop.activeTxt, shop.deactivateTxt));
        Assert.Equal([TypePackIAP.BirdSkin_1_0_Pack, TypePackIAP.BirdSkin_2_0_Pack, TypePackIAP.BirdSkin_3_1_Pack], Listed(shop));

        // The same button is pressed again and leads back to the first half, so a press toggles
        // the switch instead of picking a fixed side.
        _game.Click(shop.deactivateTab);
        Assert.False(shop.currentTab);
        Assert.Equal([TypePackIAP.BirdSkin_1_1_Pack, TypePackIAP.BirdSkin_2_1_Pack], Listed(shop));
    }

    [Fact]
    public void A_tab_with_nothing_left_to_get_opens_on_the_owned_half()
    {
        var shop = Open();
        _game.Click(shop.branchTab);
        // The expected half is worked out from the catalogue: the owned half only when no branch
        // is left unowned.
        Assert.True(shop.currentTab == !_game.Host.Game.dataContain.branchSkinDatabase.listBranchSkinData
            .Exists(r => !_game.Host.Game.dataContain.branchSkinDatabase.OwnedBranchSkin(r.typePack)));

        var gifts = _game.Host.Game.dataContain.giftDatabase;
        foreach (var record in _game.Host.Game.dataContain.birdSkinDatabase.listBirdSkinData)
        {
            gifts.Claim(record.birdType, 1, Reason.none);
        }

        // The skin controller keeps its own list of owned skins, so it has to read them again
        // after the claims.
        _game.Host.GamePlay!.skinController!.ReloadSkins();
        // The half is chosen when the shop opens, so it is closed and opened again to see the
        // effect of the claims.
        shop.Close();
        _game.Host.Advance(1);
        shop = Open();
        Assert.Equal((ShopType.Bird, true), (shop.shopType, shop.currentTab));
    }

    [Fact]
    public void A_long_listing_is_paged_and_only_the_page_shown_is_active()
    {
        // This game is separate from the one the class holds, so the finally block must dispose it
        // even when an assertion fails.
        var packaged = new IapGame();
        try
        {
            packaged.Boot();
            packaged.Click(packaged.Host.GamePlay!.gameScene!.shopBtn);
            var shop = ShopBox.Setup(packaged.World, false, false, null);
            packaged.Host.Advance(1);
            Assert.True(shop.Items.Count > ShopBox.PageSize, "the packaged bird skins fill more than a page");
            Assert.True(shop.nextPageBtn.gameObject.ActiveSelf);
            Assert.False(shop.prevPageBtn.interactable);
            Assert.All(shop.Items.Take(ShopBox.PageSize), i => Assert.True(i.gameObject.ActiveSelf));
            Assert.All(shop.Items.Skip(ShopBox.PageSize), i => Assert.False(i.gameObject.ActiveSelf));

            packaged.Click(shop.nextPageBtn);
            Assert.Equal(1, shop.page);
            // Pages count from 0, so this is the second page. Its first item has the same position
            // as the first item of page 0; turning a page changes which items are active and
            // leaves them in their places.
            Assert.Equal(shop.Items[ShopBox.PageSize].transform.LocalPosition, shop.Items[0].transform.LocalPosition);
            Assert.True(shop.Items[ShopBox.PageSize].gameObject.ActiveSelf);
            Assert.False(shop.Items[0].gameObject.ActiveSelf);
        }
        finally
        {
            packaged.Dispose();
        }
    }

    /// <summary>
    /// Layers must rise from the shop to the item to its button, or the shop would cover its own
    /// items. The position pins the first cell of the grid.
    /// </summary>
    [Fact]
    public void Items_are_drawn_above_the_shop_and_their_buttons_above_them()
    {
        var shop = Open();
        var item = shop.Items[0];
        Assert.True(item.DrawLayer > shop.DrawLayer);
        Assert.True(item.videoBtn.Layer > item.DrawLayer);
        Assert.Equal(new Vector3(-160f, 58f, 0f), item.transform.LocalPosition);
    }
}
