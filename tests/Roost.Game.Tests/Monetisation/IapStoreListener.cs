/*
 * Takes the game's place as the listener of a store, so that a test can check the order of the
 * store's calls without booting a game.
 */
using Roost.Game.Monetisation.Store;

namespace Roost.Game.Tests.Purchases;

/// <summary>Writes down every answer of a store; purchases are answered with <see cref="Answer"/>.</summary>
internal sealed class IapStoreListener : IStoreListener
{
    /// <summary>
    /// One line per call in order of arrival, such as "purchase com.roost.test.set_winter";
    /// rewording a line changes what tests must compare.
    /// </summary>
    public List<string> Calls { get; } = new();

    public List<StorePurchase> Purchases { get; } = new();

    /// <summary>
    /// Read when a purchase arrives, so set it before the store delivers.
    /// </summary>
    public PurchaseProcessingResult Answer { get; set; } = PurchaseProcessingResult.Complete;

    public void OnInitialized(IStore store) => Calls.Add("initialized");

    public void OnInitializeFailed(InitializationFailureReason reason) => Calls.Add("init failed " + reason);

    public PurchaseProcessingResult ProcessPurchase(StorePurchase purchase)
    {
        Purchases.Add(purchase);
        Calls.Add("purchase " + purchase.productId);
        return Answer;
    }

    public void OnPurchaseFailed(string productId, PurchaseFailureReason reason) => Calls.Add($"failed {productId} {reason}");
}
