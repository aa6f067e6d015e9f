namespace Roost.Game.Monetisation.Store;

/// <summary>What the game asks of a store; a world service, so a test can put a scripted one in.</summary>
public interface IStore
{
    /// <summary>Starts the store with these products; the answer comes through <paramref name="listener"/>.</summary>
    void Initialize(IStoreListener listener, IReadOnlyList<ProductDefinition> products);

    /// <summary>The product of that identifier once initialised, else null.</summary>
    StoreProduct? WithID(string productId);

    /// <summary>Asks the player to pay; the outcome comes through the listener.</summary>
    void InitiatePurchase(string productId);

    /// <summary>Delivers the kept purchases again; <paramref name="done"/> tells whether the store could.</summary>
    void RestoreTransactions(Action<bool> done);
}
