namespace Roost.Game.Monetisation.Store;

/// <summary>One kept purchase; <c>granted</c> once the game has answered Complete.</summary>
public sealed record StoreReceipt(string transactionID, string productId, bool granted);
