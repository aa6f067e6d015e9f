namespace Roost.Game.Monetisation.Store;

/// <summary>Why a purchase did not go through.</summary>
public enum PurchaseFailureReason
{
    UserCancelled = 0,
    PaymentDeclined = 1,
    ProductUnavailable = 2,
    ExistingPurchasePending = 3,
    DuplicateTransaction = 4,
    Unknown = 5,
}
