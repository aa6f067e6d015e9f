namespace Roost.Game.Monetisation.Store;

/// <summary>A product the store knows, with its price as the player reads it.</summary>
public sealed class StoreProduct
{
    public StoreProduct(ProductDefinition definition, string localizedPriceString)
    {
        this.definition = definition;
        this.localizedPriceString = localizedPriceString;
    }

    public ProductDefinition definition { get; }

    public string localizedPriceString { get; internal set; }

    public string localizedTitle => definition.title;

    public bool availableToPurchase { get; internal set; } = true;

    public bool hasReceipt { get; internal set; }
}
