/*
 * Turns purchase requests into listener callbacks backed by kept receipts. A successful Initialize
 * must come first: it fills the product table and receipts the other calls need, then hands
 * ungranted receipts to Deliver. A purchase goes from InitiatePurchase through the confirm box to
 * Pay, which adds a receipt and ends in the same Deliver. Only a Complete answer from the listener
 * marks a receipt granted.
 */
using Roost.Engine.Core;
using Roost.Engine.Storage;
using Roost.Game.Localisation;
using Roost.Game.Services;

namespace Roost.Game.Monetisation.Store;

/// <summary>
/// The store on the desktop, standing in for the platform's payment sheet: a purchase asks
/// the player in a <see cref="StoreConfirmBox"/>; receipts are kept in the settings
/// (<see cref="StoreReceipts"/>). A purchase is recorded and granted in one save, so a crash
/// never grants it twice, and one recorded but not granted is delivered at the next start.
/// Receipts are signed with the build's store key. Payments are approved unless the stored setting <see cref="PaymentKey"/> reads "decline".
/// </summary>
public sealed class DesktopStore : IStore
{
    public const string PaymentKey = "DESKTOP_STORE_PAYMENT";

    private readonly World _world;
    private readonly Dictionary<string, StoreProduct> _products = new(StringComparer.Ordinal);
    private IStoreListener? _listener;
    private StoreReceipts? _receipts;
    private string _priceLanguage = "";
    /// <summary>
    /// True while a confirm box awaits its answer, so a second purchase is refused instead of
    /// asked.
    /// </summary>
    private bool _purchasing;

    public DesktopStore(World world) => _world = world;

    private SettingsStore Settings =>
        _world.TryGetService<SettingsStore>() ?? throw new InvalidOperationException("The store has no settings to keep receipts in.");

    public bool IsInitialized { get; private set; }

    public void Initialize(IStoreListener listener, IReadOnlyList<ProductDefinition> products)
    {
        _listener = listener;
        // Both failure exits come before the table is touched, so products from an earlier
        // successful start stay usable.
        if (!NetworkReachability.IsReachableIn(_world))
        {
            listener.OnInitializeFailed(InitializationFailureReason.PurchasingUnavailable);
            return;
        }

        if (products.Count == 0)
        {
            listener.OnInitializeFailed(InitializationFailureReason.NoProductsAvailable);
            return;
        }

        _receipts ??= new StoreReceipts(Settings, _world.Log, Config.In(_world).StorePublicKey);
        _products.Clear();
        foreach (var definition in products)
        {
            // A repeated id keeps the last definition. Consumables never start with a receipt,
            // which leaves them buyable again.
            _products[definition.id] = new StoreProduct(definition, "")
            {
                hasReceipt = definition.type != ProductType.Consumable && _receipts.HasGranted(definition.id),
            };
        }

        // Forgets the priced language so the next lookup prices the rebuilt products; with an
        // unchanged language RefreshPrices would return early.
        _priceLanguage = "";
        IsInitialized = true;
        listener.OnInitialized(this);
        // Runs last, so the listener has already received OnInitialized when old purchases reach
        // ProcessPurchase.
        DeliverPending();
    }

    public StoreProduct? WithID(string productId)
    {
        if (!IsInitialized || !_products.TryGetValue(productId, out var product))
        {
            return null;
        }

        RefreshPrices();
        return product;
    }

    public void InitiatePurchase(string productId)
    {
        // Captured here, so a cancel is reported to the listener that was set when the purchase
        // began.
        var listener = _listener;
        var product = WithID(productId);
        if (listener == null)
        {
            return;
        }

        if (product == null || !product.availableToPurchase)
        {
            listener.OnPurchaseFailed(productId, PurchaseFailureReason.ProductUnavailable);
            return;
        }

        if (_purchasing)
        {
            listener.OnPurchaseFailed(productId, PurchaseFailureReason.ExistingPurchasePending);
            return;
        }

        if (product.hasReceipt)
        {
            // Owned for good: the store does not take the money twice.
            listener.OnPurchaseFailed(productId, PurchaseFailureReason.DuplicateTransaction);
            return;
        }

        _purchasing = true;
        StoreConfirmBox.Setup(_world).Ask(product.localizedTitle, product.localizedPriceString, () => Pay(product), () => Answer(() => listener.OnPurchaseFailed(productId, PurchaseFailureReason.UserCancelled)));
    }

    public void RestoreTransactions(Action<bool> done)
    {
        if (!IsInitialized || _receipts == null || !NetworkReachability.IsReachableIn(_world))
        {
            done(false);
            return;
        }

        // Only what stays owned comes back; used-up products were spent.
        var restored = new HashSet<string>(StringComparer.Ordinal);
        foreach (var receipt in _receipts.All.ToArray())
        {
            // The set is tested last, so only an eligible receipt claims its id: two granted
            // receipts for one owned product give one ProcessPurchase call.
            if (receipt.granted && _products.TryGetValue(receipt.productId, out var product)
                && product.definition.type != ProductType.Consumable && restored.Add(receipt.productId))
            {
                _listener?.ProcessPurchase(new StorePurchase(receipt.productId, receipt.transactionID));
            }
        }

        done(true);
    }

    /// <summary>
    /// Reads the payment setting at confirmation; any text but "decline", in any case, approves.
    /// </summary>
    private void Pay(StoreProduct product)
    {
        Answer(() =>
        {
            string id = product.definition.id;
            if (Settings.GetString(PaymentKey, "approve").Equals("decline", StringComparison.OrdinalIgnoreCase))
            {
                _listener?.OnPurchaseFailed(id, PurchaseFailureReason.PaymentDeclined);
                return;
            }

            Settings.Update(_ => Deliver(_receipts!.Add(id)));
        });
    }

    private void Answer(Action outcome)
    {
        // Cleared before the outcome runs, so a listener may start another purchase from inside
        // its callback.
        _purchasing = false;
        outcome();
    }

    private void DeliverPending()
    {
        foreach (var receipt in _receipts!.All.ToArray())
        {
            if (!receipt.granted)
            {
                // Each receipt gets its own update, so one grant is stored independently of the
                // next.
                Settings.Update(_ => Deliver(receipt));
            }
        }
    }

    // Inside the caller's settings update: the grant and the receipt reach the disk together.
    private void Deliver(StoreReceipt receipt)
    {
        // Leaving here keeps the receipt ungranted, and DeliverPending offers it again after the
        // next successful Initialize.
        if (_listener == null || _listener.ProcessPurchase(new StorePurchase(receipt.productId, receipt.transactionID)) != PurchaseProcessingResult.Complete)
        {
            return;
        }

        // A receipt whose product is no longer in the table counts as not owned, yet is still
        // marked granted.
        bool owned = _products.TryGetValue(receipt.productId, out var product) && product.definition.type != ProductType.Consumable;
        _receipts!.MarkGranted(receipt.transactionID, owned);
        if (owned)
        {
            // Keeps the live product in step, so buying it again fails as a duplicate without a
            // new Initialize.
            product!.hasReceipt = true;
        }
    }

    /// <summary>
    /// Reprices only when the language changed since the last lookup: 0.99 reads "$0.99" in English
    /// and "0,99 $" in German.
    /// </summary>
    private void RefreshPrices()
    {
        string language = Localization.In(_world).CurrentLanguage;
        if (language == _priceLanguage)
        {
            return;
        }

        _priceLanguage = language;
        var format = PriceFormat.For(language);
        foreach (var product in _products.Values)
        {
            product.localizedPriceString = format.Format(product.definition.priceUsd);
        }
    }
}
