/*
 * Runs the game's purchase controller against a store whose answers are scripted, and checks what
 * it asks of the store, what it logs and what the player sees. IapGame supplies the host, the
 * network switch and the log, while IapScriptedStore counts the calls and holds the next answer.
 * Answers meant for the first start must be set before Boot, because booting already asks the
 * store to initialise. Retries run on game time, so the tests move them along with Advance.
 */
using Roost.Game.Monetisation;
using Roost.Game.Monetisation.Store;
using Roost.Game.UI;

namespace Roost.Game.Tests.Purchases;

/// <summary>The purchase controller against a scripted store: its start, restore, failures and what it tells the player.</summary>
public sealed class IapControllerTests : IDisposable
{
    private readonly IapGame _game = new();
    private readonly IapScriptedStore _store = new();

    public void Dispose() => _game.Dispose();

    private IapController Iap => _game.Host.Game.iapController;

    private IReadOnlyList<string> FlyUps => _game.Host.Game.moneyEffectController.ActiveTexts;

    [Fact]
    public void The_start_is_asked_twice_then_every_five_seconds_only_while_online_and_stops_once_started()
    {
        // A reason here makes initialisation fail; null, set further down, lets it succeed.
        _store.InitAnswer = InitializationFailureReason.PurchasingUnavailable;
        _game.Boot(_store);
        int atStart = _store.InitializeCalls;
        // The boot may end with two or three calls, so the later checks count from this number
        // rather than from a fixed one.
        Assert.InRange(atStart, 2, 3);
        Assert.Contains("IAP PurchasingUnavailable", _game.Log.Infos);

        _game.Net.IsReachable = false;
        // Long enough for several five-second retries, none of which may reach the store while
        // offline.
        _game.Host.Advance(20);
        Assert.Equal(atStart, _store.InitializeCalls);

        _game.Net.IsReachable = true;
        _store.InitAnswer = null;
        // Just over one retry period, so exactly one more call is due, and that one succeeds.
        _game.Host.Advance(5.1);
        Assert.Equal(atStart + 1, _store.InitializeCalls);
        Assert.True(Iap.IsInitialized());
        Assert.Contains("==================== OnInitialized", _game.Log.Infos);

        // Once started, the retry must stop: twenty more seconds add no call.
        _game.Host.Advance(20);
        Assert.Equal(atStart + 1, _store.InitializeCalls);
    }

    [Fact]
    public void Offline_at_start_the_store_is_asked_once_and_the_retry_only_waits()
    {
        _game.Net.IsReachable = false;
        _store.InitAnswer = InitializationFailureReason.NoProductsAvailable;
        _game.Boot(_store);
        // Thirty seconds would hold several retries. The count stays at the single call made
        // during the boot, which goes out even without a network.
        _game.Host.Advance(30);
        Assert.Equal(1, _store.InitializeCalls);
        Assert.False(Iap.IsInitialized());
    }

    [Fact]
    public void Initialised_runs_the_callback_once_it_is_set()
    {
        // The first start has to fail so that the callback can be set before the one that
        // succeeds.
        _store.InitAnswer = InitializationFailureReason.AppNotKnown;
        _game.Boot(_store);
        int runs = 0;
        Iap.onInitSuccess = () => runs++;
        _store.InitAnswer = null;
        _game.Host.Advance(5.1);
        Assert.Equal(1, runs);
        Assert.Contains("IAP AppNotKnown", _game.Log.Infos);
    }

    /// <summary>
    /// The rows show the result's meaning: 1 is owned, 2 is known to the store but not owned, and 0
    /// is neither. Before the store starts the owned flag alone gives 1, but once it has started an
    /// unknown product gives 0 even with the flag set.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, false, 0)]
    [InlineData(false, false, false, true, 1)]
    [InlineData(true, false, false, true, 0)]
    [InlineData(true, true, false, false, 2)]
    [InlineData(true, true, true, false, 1)]
    [InlineData(true, true, false, true, 1)]
    public void Product_availability_reads_the_store_and_the_owned_flag(bool initialised, bool known, bool receipt, bool flag, int expected)
    {
        if (!initialised)
        {
            _store.InitAnswer = InitializationFailureReason.PurchasingUnavailable;
        }

        _game.Boot(_store);
        const string id = "com.roost.test.theme";
        if (known)
        {
            // The product and the flag are set after the boot, so the check has to look at the
            // store and the settings when it is called.
            _store.Add(id, receipt: receipt);
        }

        if (flag)
        {
            _game.Host.Settings.SetInt(StoreReceipts.OwnedFlag(id), 1);
        }

        Assert.Equal(expected, Iap.CheckProductAvailable(id));
        // This one follows the saved flag alone: in the third row it is true although the
        // availability is 0.
        Assert.Equal(flag, Iap.HaveProductIDCache(id));
    }

    [Fact]
    public void A_price_by_identifier_is_the_stores_or_a_question_mark()
    {
        _game.Boot(_store);
        _store.Add("com.roost.test.a");
        Assert.Equal("€1", Iap.GetPrice("com.roost.test.a"));
        // An unknown identifier must not throw: the price falls back to a question mark and the
        // pack info to null.
        Assert.Equal("?", Iap.GetPrice("com.roost.test.unknown"));
        Assert.Null(Iap.GetPackInfo("com.roost.test.unknown"));
    }

    /// <summary>
    /// Only a cancellation has a text of its own; the other reasons share the general one.
    /// </summary>
    [Theory]
    [InlineData(PurchaseFailureReason.UserCancelled, "Purchase cancelled.")]
    [InlineData(PurchaseFailureReason.PaymentDeclined, "The purchase did not go through.")]
    [InlineData(PurchaseFailureReason.Unknown, "The purchase did not go through.")]
    public void A_purchase_that_does_not_go_through_says_so_and_is_no_longer_in_progress(PurchaseFailureReason reason, string told)
    {
        _game.Boot(_store);
        _store.Add("com.roost.test.a");
        Iap.BuyProductID("com.roost.test.a");
        // The purchase stays in progress from the request until the store answers, and Fail plays
        // that answer. If the flag stayed set, the controller would go on reporting an unfinished
        // purchase.
        Assert.True(Iap.m_PurchaseInProgress);

        _store.Fail("com.roost.test.a", reason);
        Assert.False(Iap.m_PurchaseInProgress);
        Assert.Equal([told], FlyUps);
    }

    [Fact]
    public void Offline_a_purchase_tells_the_player_runs_the_fault_action_and_does_not_reach_the_store()
    {
        _game.Boot(_store);
        _store.Add("com.roost.test.a");
        int faults = 0;
        Iap.ActBuyFault = () => faults++;
        // The network goes away after the store has started, so the refusal comes from the offline
        // check and not from a store that is not ready.
        _game.Net.IsReachable = false;
        Iap.BuyProductID("com.roost.test.a");
        Assert.Equal(["No Internet Connection!"], FlyUps);
        Assert.Equal(1, faults);
        Assert.Empty(_store.Asked);
    }

    [Fact]
    public void Before_the_store_starts_a_purchase_stops_silently()
    {
        _store.InitAnswer = InitializationFailureReason.PurchasingUnavailable;
        _game.Boot(_store);
        Iap.BuyProductID("com.roost.test.a");
        // The network is up here, so there is no offline message either: the request ends without
        // a call to the store or a word to the player.
        Assert.Empty(_store.Asked);
        Assert.Empty(FlyUps);
    }

    /// <summary>
    /// In the first row the store would answer true, yet the restore fails, because without a
    /// started store its answer is never used.
    /// </summary>
    [Theory]
    [InlineData(false, true, "RestorePurchases FAIL. Not initialized.", "Restore Fail")]
    [InlineData(true, true, "RestorePurchases continuing: True. If no further messages, no purchases available to restore.", "Restore Successful")]
    [InlineData(true, false, "RestorePurchases continuing: False. If no further messages, no purchases available to restore.", "Restore Fail")]
    public void Restore_logs_its_way_and_tells_the_outcome_in_the_message_box(bool initialised, bool result, string logged, string told)
    {
        if (!initialised)
        {
            _store.InitAnswer = InitializationFailureReason.PurchasingUnavailable;
        }

        _store.RestoreResult = result;
        _game.Boot(_store);
        Iap.RestorePurchases();
        // Setup is called after the restore to get hold of the message box, whose texts the
        // controller has already filled in.
        var box = ConfirmBox.Setup(_game.World);
        Assert.Contains(logged, _game.Log.Infos);
        Assert.Equal(("Noti", told), (box.titleText, box.messegerText));
    }
}
