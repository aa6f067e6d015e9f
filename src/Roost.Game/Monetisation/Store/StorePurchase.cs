namespace Roost.Game.Monetisation.Store;

/// <summary>A purchase the store delivers: which product, under which transaction.</summary>
public readonly record struct StorePurchase(string productId, string transactionID);
