/*
 * Drives purchases from the request to what the player ends up with. BuyProduct opens the store's
 * sheet, Answer presses one of its buttons, and the tests then read ownership, bus events, the
 * reward popup and the fly-up texts. BuyProductNotInapp skips the sheet and works from the game's
 * own list. A second Boot on the same data folder shows what was saved; it replaces the host and
 * its world, so event recorders must be registered again after it.
 */
using Roost.Game.Core;
using Roost.Game.Localisation;
using Roost.Game.Progression;
using Roost.Game.Monetisation;
using Roost.Game.Monetisation.Store;

namespace Roost.Game.Tests.Purchases;

/// <summary>Every way a pack is bought through the desktop store, played on the headless host.</summary>
public sealed class IapPurchaseTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each one starts with its own data
    /// folder and no earlier purchases.
    /// </summary>
    private readonly IapGame _game = new();

    public IapPurchaseTests()
    {
        // The IapGame constructor has already copied the packaged catalogues, so this overwrites
        // their pack list; it comes before Boot so that the game starts with the fixture.
        _game.WritePacks(IapFixturePacks.Json);
        _game.Boot();
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Looked up on each read, as are the properties below, because Boot puts a new host in place
    /// and a stored reference would still point at the previous run.
    /// </summary>
    private IapController Iap => _game.Host.Game.iapController;

    private StoreConfirmBox Sheet => StoreConfirmBox.Setup(_game.World);

    private RewardIAPBox Reward => RewardIAPBox.Setup2(_game.World);

    private IReadOnlyList<string> FlyUps => _game.Host.Game.moneyEffectController.ActiveTexts;

    private bool Owns(TypePackIAP theme) => _game.Host.Game.dataContain.themeSkinDatabase.OwnedThemeSkin(theme);

    /// <summary>
    /// Needs a sheet that is already open. It waits up to two seconds for the sheet to settle
    /// before clicking, then runs 0.2 seconds more so that the outcome has reached the game when
    /// the caller asserts.
    /// </summary>
    private void Answer(bool buy)
    {
        Assert.True(Sheet.IsOpen, "the store's sheet did not open");
        _game.Host.AdvanceUntil(() => Sheet.IsSettled, 2);
        _game.Click(buy ? Sheet.buyBtn : Sheet.cancelBtn);
        _game.Host.Advance(0.2);
    }

    [Fact]
    public void A_bought_pack_is_granted_once_shown_posted_and_logged_and_not_again_after_a_restart()
    {
        // Recorders see only what is posted after they register, so they are set up before the
        // purchase.
        var first = _game.Record(EventID.BUY_PRODUCT_SUCCESS_FIRST);
        var success = _game.Record(EventID.BUY_PRODUCT_SUCCESS);
        Iap.BuyProduct(TypePackIAP.WinterThemePack);
        Assert.Equal(("Winter Set", "$0.99"), (Sheet.productTitle, Sheet.priceText));
        // Opening the sheet alone must grant nothing; ownership comes with the answer.
        Assert.False(Owns(TypePackIAP.WinterThemePack));

        Answer(buy: true);
        Assert.True(Owns(TypePackIAP.WinterThemePack));
        Assert.Equal([IapFixturePacks.Winter], first);
        Assert.Equal([IapFixturePacks.Winter], success);
        Assert.True(Reward.IsOpen);
        Assert.Equal([(GiftType.WinterTheme, 1)], Reward.Reward.Select(g => (g.type, g.amount)));
        Assert.Contains(_game.Host.Game.AnalyticsController.Sent, e => e.Name == "inapp_event" && e.Params.Any(p => p.Name == "id" && p.Text == IapFixturePacks.Winter));

        _game.Boot();
        var again = _game.Record(EventID.BUY_PRODUCT_SUCCESS);
        // Six seconds of play leave room for a purchase delivered a second time to show up as an
        // event or a popup.
        _game.Host.Advance(6);
        Assert.True(Owns(TypePackIAP.WinterThemePack));
        Assert.Empty(again);
        Assert.False(Reward.IsOpen);
        Assert.Equal(1, Iap.CheckProductAvailable(IapFixturePacks.Winter));

        // The pack is already owned, so asking again must neither open the sheet nor post a
        // success.
        Iap.BuyProduct(TypePackIAP.WinterThemePack);
        Assert.False(Sheet.IsOpen);
        Assert.Empty(again);
    }

    [Theory]
    [InlineData("cancel", "Purchase cancelled.")]
    [InlineData("decline", "The purchase did not go through.")]
    public void A_purchase_cancelled_or_declined_grants_nothing_and_says_so(string how, string told)
    {
        if (how == "decline")
        {
            // A decline is set up in the settings: the player still presses buy, and the store
            // then refuses the payment. Only the cancel case presses the other button.
            _game.Host.Settings.SetString(DesktopStore.PaymentKey, "decline");
        }

        var success = _game.Record(EventID.BUY_PRODUCT_SUCCESS);
        Iap.BuyProduct(TypePackIAP.WinterThemePack);
        Answer(buy: how != "cancel");

        Assert.False(Owns(TypePackIAP.WinterThemePack));
        Assert.Empty(success);
        Assert.False(Reward.IsOpen);
        Assert.Contains(told, FlyUps);
        Assert.False(Iap.m_PurchaseInProgress);

        // The restart shows that no half-finished purchase was saved and granted later.
        _game.Boot();
        Assert.False(Owns(TypePackIAP.WinterThemePack));
    }

    [Fact]
    public void Offline_the_purchase_says_no_internet_and_opens_no_sheet()
    {
        // The network goes down after Boot, so the store has already started and only the purchase
        // itself meets the missing connection.
        _game.Net.IsReachable = false;
        Iap.BuyProduct(TypePackIAP.WinterThemePack);
        Assert.Equal(["No Internet Connection!"], FlyUps);
        Assert.False(Sheet.IsOpen);
    }

    [Fact]
    public void A_pack_missing_from_the_store_list_runs_the_fault_action_only()
    {
        int faults = 0;
        Iap.ActBuyFault = () => faults++;
        Iap.BuyProduct(TypePackIAP.SpringThemePack);
        Assert.Equal(1, faults);
        Assert.False(Sheet.IsOpen);
    }

    /// <summary>
    /// NoAdsPack carries 100 coins and NoAdsHeartPack an empty item list; both must end the same
    /// way, with ads removed and no reward popup.
    /// </summary>
    [Theory]
    [InlineData(TypePackIAP.NoAdsPack)]
    [InlineData(TypePackIAP.NoAdsHeartPack)]
    public void A_no_ads_pack_removes_ads_and_hides_the_button_whatever_its_items_and_grants_no_popup(TypePackIAP pack)
    {
        var removed = _game.Record(EventID.REMOVE_ADS);
        var screen = _game.Host.GamePlay!.gameScene!;
        // Checked first so that the hidden button further down is known to be the purchase's
        // doing.
        Assert.True(screen.removeADSBtn.gameObject.ActiveSelf);

        Iap.BuyProduct(pack);
        Answer(buy: true);

        Assert.True(_game.Host.Game.useProfile.IsRemoveAds);
        Assert.Single(removed);
        Assert.False(Reward.IsOpen);
        Assert.False(screen.removeADSBtn.gameObject.ActiveSelf);

        _game.Boot();
        Assert.True(_game.Host.Game.useProfile.IsRemoveAds);
        Assert.False(_game.Host.GamePlay!.gameScene!.removeADSBtn.gameObject.ActiveSelf);
    }

    [Fact]
    public void The_remove_ads_button_buys_the_no_ads_pack()
    {
        _game.Click(_game.Host.GamePlay!.gameScene!.removeADSBtn);
        Assert.Equal("Remove Ads", Sheet.productTitle);
    }

    /// <summary>
    /// AutumnThemePack and ParkThemePack share the identifier set_autumn. Buying either delivers
    /// both: two popup requests merged into one list of three gifts, two from Autumn and one from
    /// Park.
    /// </summary>
    [Fact]
    public void One_identifier_named_by_two_packs_is_registered_once_and_grants_both_in_one_popup()
    {
        Assert.Single(Iap.builder, p => p.id == IapFixturePacks.Autumn);
        int followUps = 0;
        Iap.ActBuySuccess = () => followUps++;
        Iap.BuyProduct(TypePackIAP.ParkThemePack);
        Answer(buy: true);

        Assert.True(Owns(TypePackIAP.AutumnThemePack));
        Assert.True(Owns(TypePackIAP.ParkThemePack));
        Assert.Equal(2, Reward.Requests);
        Assert.Equal(3, Reward.Reward.Count);

        _game.Host.AdvanceUntil(() => Reward.IsSettled, 2);
        _game.Click(Reward.claimBtn);
        _game.Host.Advance(1);
        // The success action runs once for each granted pack, so one payment counts two here.
        Assert.Equal(2, followUps);
    }

    [Fact]
    public void Restore_brings_back_a_pack_bought_before_and_tells_the_player()
    {
        Iap.BuyProduct(TypePackIAP.WinterThemePack);
        Answer(buy: true);
        _game.Boot();

        Iap.RestorePurchases();
        var box = UI.ConfirmBox.Setup(_game.World);
        Assert.Equal(("Noti", "Restore Successful"), (box.titleText, box.messegerText));
        Assert.True(Owns(TypePackIAP.WinterThemePack));
    }

    [Fact]
    public void Prices_are_the_stores_once_it_started_and_a_question_mark_for_a_pack_it_does_not_list()
    {
        Assert.Equal("$0.99", Iap.GetPrice(TypePackIAP.WinterThemePack));
        Assert.Equal("?", Iap.GetPrice(TypePackIAP.SpringThemePack));
        Assert.Equal("?", Iap.GetPriceSale(TypePackIAP.SpringThemePack));
        // The price follows the language at once, without a restart: 2.99 turns from the English
        // form into the French one.
        Localization.In(_game.World).SetLanguage("French");
        Assert.Equal("2,99\u00A0$US", Iap.GetPrice(TypePackIAP.AutumnThemePack));
    }

    [Fact]
    public void Before_the_store_starts_the_price_is_the_default_and_a_purchase_does_nothing()
    {
        // Booting offline keeps the store from starting, so GetPrice falls back to the pack's
        // defaultPrice text.
        _game.Net.IsReachable = false;
        _game.Boot();
        Assert.False(Iap.IsInitialized());
        Assert.Equal("$2.99", Iap.GetPrice(TypePackIAP.AutumnThemePack));

        // With the network back, a missing connection can no longer explain the silence; the
        // purchase stops because the store has not started.
        _game.Net.IsReachable = true;
        Iap.BuyProduct(TypePackIAP.WinterThemePack);
        Assert.False(Sheet.IsOpen);
        Assert.Empty(FlyUps);
    }

    [Fact]
    public void A_video_pack_is_granted_when_the_video_is_watched_and_posted_by_its_name()
    {
        var first = _game.Record(EventID.BUY_PRODUCT_SUCCESS_FIRST);
        var success = _game.Record(EventID.BUY_PRODUCT_SUCCESS);
        Iap.BuyProductNotInapp(TypePackIAP.AutumnThemePack);
        // The first event is posted on asking, the success only after the video. Both carry the
        // type name, not a store identifier as in a store purchase.
        Assert.Equal(["AutumnThemePack"], first);
        Assert.Empty(success);
        Assert.False(Owns(TypePackIAP.AutumnThemePack));

        _game.WatchVideo();
        Assert.True(Owns(TypePackIAP.AutumnThemePack));
        Assert.Equal(["AutumnThemePack"], success);
        Assert.True(Reward.IsOpen);
    }

    /// <summary>
    /// In the game's own list BirdSkin_2_1_Pack costs coins and stops after the first event, while
    /// WinterThemePack is marked Inapp and is granted directly with no sheet.
    /// </summary>
    [Theory]
    [InlineData(TypePackIAP.BirdSkin_2_1_Pack, false)]
    [InlineData(TypePackIAP.WinterThemePack, true)]
    public void A_coin_pack_posts_only_its_first_event_and_an_in_app_pack_of_the_game_list_is_granted_at_once(TypePackIAP pack, bool granted)
    {
        var first = _game.Record(EventID.BUY_PRODUCT_SUCCESS_FIRST);
        var success = _game.Record(EventID.BUY_PRODUCT_SUCCESS);
        Iap.BuyProductNotInapp(pack);
        Assert.Equal([pack.ToString()], first);
        Assert.Equal(granted ? [pack.ToString()] : [], success);
        Assert.Equal(granted, Reward.IsOpen);
    }
}
