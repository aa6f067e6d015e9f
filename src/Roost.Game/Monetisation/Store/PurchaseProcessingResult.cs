namespace Roost.Game.Monetisation.Store;

/// <summary>The game's answer to a delivered purchase: granted (the store forgets it) or to be delivered again.</summary>
public enum PurchaseProcessingResult
{
    Complete = 0,
    Pending = 1,
}
