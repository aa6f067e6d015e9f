namespace Roost.Game.Monetisation.Store;

/// <summary>The store's answers; every one arrives on the game's frame, never on another thread.</summary>
public interface IStoreListener
{
    void OnInitialized(IStore store);

    void OnInitializeFailed(InitializationFailureReason reason);

    /// <summary>Grants <paramref name="purchase"/>; the store delivers it again at the next start unless the answer is Complete.</summary>
    PurchaseProcessingResult ProcessPurchase(StorePurchase purchase);

    void OnPurchaseFailed(string productId, PurchaseFailureReason reason);
}
