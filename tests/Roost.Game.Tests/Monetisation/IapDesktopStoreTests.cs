/*
 * Exercises the desktop store directly: its confirmation sheet, the receipts it keeps in the
 * settings, redelivery, restore and price texts. Start boots the game and attaches a fresh
 * DesktopStore and a recording listener; calling it again in a test stands for the next launch, as
 * the settings carry over while the listener's record begins empty. Purchases run through Buy,
 * which opens the sheet, waits for it to settle and clicks the buy button. Tests then compare the
 * listener's calls, the receipts and the saved flags.
 */
using Roost.Engine.Input;
using Roost.Game.Localisation;
using Roost.Game.Monetisation;
using Roost.Game.Monetisation.Store;

namespace Roost.Game.Tests.Purchases;

/// <summary>The desktop store on its own: the sheet, the receipts across starts, restore.</summary>
public sealed class IapDesktopStoreTests : IDisposable
{
    private const string Skins = "com.roost.test.skins";
    private const string Coins = "com.roost.test.coins";

    /// <summary>
    /// One product that stays owned and one that is used up, since receipts, owned flags and
    /// restore treat the two differently.
    /// </summary>
    private static readonly ProductDefinition[] Products =
    [
        new(Skins, ProductType.NonConsumable, "Skin pack", 1.99m),
        new(Coins, ProductType.Consumable, "Coin pack", 0.99m),
    ];

    private readonly IapGame _game = new();
    private IapStoreListener _listener = new();
    private DesktopStore _store = null!;

    public IapDesktopStoreTests() => Start();

    public void Dispose() => _game.Dispose();

    // A start of the game: a fresh store and listener on the same settings. The game's own
    // controller talks to a scripted store, so these receipts are this store's alone.
    private void Start()
    {
        // Boot comes first because the store is built on the world it provides.
        _game.Boot(new IapScriptedStore());
        _listener = new IapStoreListener();
        _store = new DesktopStore(_game.World);
        _store.Initialize(_listener, Products);
    }

    /// <summary>
    /// Looked up at each use, so after another Start the sheet comes from the current world and not
    /// from the one before.
    /// </summary>
    private StoreConfirmBox Sheet => StoreConfirmBox.Setup(_game.World);

    private void Buy(string id)
    {
        _store.InitiatePurchase(id);
        // The click has to wait until the sheet has settled. The second after it leaves time for
        // the answer to reach the listener and for the sheet to close.
        _game.Host.AdvanceUntil(() => Sheet.IsSettled, 2);
        _game.Click(Sheet.buyBtn);
        _game.Host.Advance(1);
    }

    [Fact]
    public void The_sheet_names_the_product_and_its_price_and_a_purchase_is_delivered_once_across_starts()
    {
        _store.InitiatePurchase(Skins);
        Assert.True(Sheet.IsOpen);
        Assert.Equal(("Skin pack", "$1.99"), (Sheet.productTitle, Sheet.priceText));
        // Opening the sheet delivers nothing; the purchase arrives only after the click on buy.
        Assert.Empty(_listener.Purchases);

        _game.Host.AdvanceUntil(() => Sheet.IsSettled, 2);
        _game.Click(Sheet.buyBtn);
        _game.Host.Advance(1);
        Assert.Equal([new StorePurchase(Skins, "DESKTOP-1")], _listener.Purchases);
        Assert.False(Sheet.IsOpen);

        Start();
        // The finished purchase is not delivered again at the next start. The product counts as
        // owned through the receipt and the flag read from the settings.
        Assert.Equal(["initialized"], _listener.Calls);
        Assert.True(_store.WithID(Skins)!.hasReceipt);
        Assert.Equal(1, _game.Host.Settings.GetInt("ProductID:" + Skins));

        _store.InitiatePurchase(Skins);
        // An owned product is refused at once, without opening the sheet.
        Assert.Equal($"failed {Skins} DuplicateTransaction", _listener.Calls[^1]);
        Assert.False(Sheet.IsOpen);
    }

    [Fact]
    public void A_used_up_product_can_be_bought_again_under_a_new_transaction_and_keeps_no_owned_flag()
    {
        Buy(Coins);
        Buy(Coins);
        // The transaction number goes on counting although a used-up product keeps no receipt, so
        // the two purchases can be told apart.
        Assert.Equal(["DESKTOP-1", "DESKTOP-2"], _listener.Purchases.Select(p => p.transactionID));
        Assert.False(_store.WithID(Coins)!.hasReceipt);
        Assert.Equal(0, _game.Host.Settings.GetInt("ProductID:" + Coins));
    }

    [Theory]
    [InlineData("cancel")]
    [InlineData("back")]
    public void Leaving_the_sheet_without_buying_answers_cancelled_once_and_keeps_nothing(string how)
    {
        _store.InitiatePurchase(Skins);
        _game.Host.AdvanceUntil(() => Sheet.IsSettled, 2);
        if (how == "cancel")
        {
            _game.Click(Sheet.cancelBtn);
        }
        else
        {
            _game.Host.Key(Key.Back);
        }

        _game.Host.Advance(1);
        // The whole list is compared, so a second answer for the same sheet would fail the test.
        Assert.Equal(["initialized", $"failed {Skins} UserCancelled"], _listener.Calls);
        Assert.Equal("", _game.Host.Settings.GetString(StoreReceipts.ListKey));

        // Cancelling must also clear the pending purchase, or this new one would be refused as
        // already under way.
        Buy(Skins);
        Assert.Single(_listener.Purchases);
    }

    [Fact]
    public void A_declined_payment_answers_failed_and_records_no_receipt()
    {
        // The setting makes the payment fail after the player has confirmed, so the answer is a
        // declined payment and not a cancellation.
        _game.Host.Settings.SetString(DesktopStore.PaymentKey, "decline");
        Buy(Skins);
        Assert.Equal($"failed {Skins} PaymentDeclined", _listener.Calls[^1]);
        Assert.Empty(_listener.Purchases);
        Assert.False(_store.WithID(Skins)!.hasReceipt);
    }

    [Fact]
    public void A_second_purchase_asked_while_the_sheet_is_open_is_refused()
    {
        _store.InitiatePurchase(Skins);
        _store.InitiatePurchase(Coins);
        // The refusal names the second product. The first sheet is still open and its purchase has
        // not been answered.
        Assert.Equal($"failed {Coins} ExistingPurchasePending", _listener.Calls[^1]);
    }

    [Fact]
    public void A_purchase_the_game_did_not_finish_granting_comes_back_at_the_next_start_and_only_then()
    {
        // Pending means the game has not finished granting, so the purchase is kept for later but
        // does not count as a receipt yet.
        _listener.Answer = PurchaseProcessingResult.Pending;
        Buy(Skins);
        Assert.False(_store.WithID(Skins)!.hasReceipt);

        Start();
        // Start brings a new listener without the Pending answer. The purchase returns under its
        // old transaction number, is finished this time, and so stays away at the following start.
        Assert.Equal(["initialized", "purchase " + Skins], _listener.Calls);
        Assert.Equal("DESKTOP-1", _listener.Purchases[0].transactionID);

        Start();
        Assert.Equal(["initialized"], _listener.Calls);
    }

    [Fact]
    public void A_receipt_typed_into_the_settings_is_not_honoured_and_is_reported_once()
    {
        Buy(Skins);
        var settings = _game.Host.Settings;
        // Two altered lines result: the real receipt with its product swapped, so its last field
        // no longer matches, and an added pending line with a made-up one.
        string forged = settings.GetString(StoreReceipts.ListKey).Replace(Skins, Coins);
        settings.SetString(StoreReceipts.ListKey, forged + "DESKTOP-9\t" + Skins + "\tpending\tABCD\n");
        settings.Save();

        Start();
        // Neither line counts: the pending one is not delivered, and Skins has lost its receipt
        // because its only genuine line was changed.
        Assert.Equal(["initialized"], _listener.Calls);
        Assert.False(_store.WithID(Skins)!.hasReceipt);
        var error = Assert.Single(_game.Log.Errors, e => e.Contains(StoreReceipts.ListKey));
        // Both lines are reported in one error that gives their number, and the key's text must
        // not turn up in either log.
        Assert.Contains("2 receipt line(s)", error);
        Assert.DoesNotContain("test-store-key", string.Join("\n", _game.Log.Errors.Concat(_game.Log.Infos)));
    }

    [Fact]
    public void Restore_brings_back_what_stays_owned_and_not_what_was_used_up()
    {
        Buy(Skins);
        Buy(Coins);
        // The new start empties the listener's record, so the purchase found below can only come
        // from the restore.
        Start();
        bool? done = null;
        _store.RestoreTransactions(ok => done = ok);
        // Checked without advancing the game, so the restore must have called back before
        // returning.
        Assert.True(done);
        Assert.Equal([new StorePurchase(Skins, "DESKTOP-1")], _listener.Purchases);
    }

    [Fact]
    public void Offline_the_store_neither_starts_nor_restores()
    {
        _game.Net.IsReachable = false;
        var listener = new IapStoreListener();
        var store = new DesktopStore(_game.World);
        store.Initialize(listener, Products);
        bool? done = null;
        // Asked of the store that started while online, so the failure comes from the missing
        // network. False rather than null shows that the callback did run.
        _store.RestoreTransactions(ok => done = ok);

        Assert.Equal(["init failed PurchasingUnavailable"], listener.Calls);
        Assert.Null(store.WithID(Skins));
        Assert.False(done);
    }

    [Fact]
    public void A_store_with_no_products_reports_none_available()
    {
        var listener = new IapStoreListener();
        new DesktopStore(_game.World).Initialize(listener, []);
        // The network is up here, so an empty product list gets a reason of its own.
        Assert.Equal(["init failed NoProductsAvailable"], listener.Calls);
    }

    [Fact]
    public void Prices_follow_the_players_language()
    {
        Localization.In(_game.World).SetLanguage("German");
        // The store was initialised before the language changed, so the price text has to be
        // formatted when it is read. German puts the sign last, after a no-break space; the
        // currency stays the same.
        Assert.Equal("1,99\u00A0$", _store.WithID(Skins)!.localizedPriceString);
        Localization.In(_game.World).SetLanguage("English");
        Assert.Equal("$1.99", _store.WithID(Skins)!.localizedPriceString);
    }
}
