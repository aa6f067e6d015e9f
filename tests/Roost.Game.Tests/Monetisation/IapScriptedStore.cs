using Roost.Game.Monetisation;
using Roost.Game.Monetisation.Store;

namespace Roost.Game.Tests.Purchases;

/// <summary>A store whose answers the test writes: it starts when told, knows the products given, and delivers or fails purchases on cue.</summary>
internal sealed class IapScriptedStore : IStore
{
    private readonly Dictionary<string, StoreProduct> _products = new(StringComparer.Ordinal);

    public IStoreListener? Listener { get; private set; }

    /// <summary>How many times the game asked the store to start.</summary>
    public int InitializeCalls { get; private set; }

    /// <summary>What the next start answers: null starts the store.</summary>
    public InitializationFailureReason? InitAnswer { get; set; }

    public List<string> Asked { get; } = new();

    public bool Initialized { get; private set; }

    public bool RestoreResult { get; set; } = true;

    public void Initialize(IStoreListener listener, IReadOnlyList<ProductDefinition> products)
    {
        InitializeCalls++;
        Listener = listener;
        if (InitAnswer is { } failure)
        {
            listener.OnInitializeFailed(failure);
            return;
        }

        foreach (var p in products)
        {
            _products[p.id] = new StoreProduct(p, "€" + p.priceUsd.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        Initialized = true;
        listener.OnInitialized(this);
    }

    public StoreProduct? WithID(string productId) => Initialized && _products.TryGetValue(productId, out var p) ? p : null;

    /// <summary>Makes a product known (or replaces it), as the store's own catalogue would.</summary>
    public StoreProduct Add(string id, ProductType type = ProductType.NonConsumable, bool receipt = false)
    {
        var product = new StoreProduct(new ProductDefinition(id, type, id, 1m), "€1") { hasReceipt = receipt };
        _products[id] = product;
        return product;
    }

    public void InitiatePurchase(string productId) => Asked.Add(productId);

    public void RestoreTransactions(Action<bool> done) => done(RestoreResult);

    public PurchaseProcessingResult Deliver(string productId, string transaction = "T-1") =>
        Listener!.ProcessPurchase(new StorePurchase(productId, transaction));

    public void Fail(string productId, PurchaseFailureReason reason) => Listener!.OnPurchaseFailed(productId, reason);
}
