using Roost.Engine.Storage;
using Roost.Game.Monetisation.Store;

namespace Roost.Game.Monetisation;

public sealed partial class IapController
{
    /// <summary>The store's price text, or "?" when not initialised or the store does not know the product.</summary>
    public string GetPrice(string productId) => GetPackInfo(productId)?.localizedPriceString ?? "?";

    /// <summary>The store's product, or null when not initialised or unknown.</summary>
    public StoreProduct? GetPackInfo(string productId) => IsInitialized() ? m_Controller!.WithID(productId) : null;

    /// <summary>0 unknown (or, before the store answers, not owned), 1 owned, 2 on sale to the player.</summary>
    public int CheckProductAvailable(string productId)
    {
        if (!IsInitialized())
        {
            return HaveProductIDCache(productId) ? 1 : 0;
        }

        var product = m_Controller!.WithID(productId);
        if (product == null)
        {
            return 0;
        }

        return product.hasReceipt || HaveProductIDCache(productId) ? 1 : 2;
    }

    public bool HaveProductIDCache(string productId) =>
        World.TryGetService<SettingsStore>()?.GetInt(StoreReceipts.OwnedFlag(productId), 0) == 1;
}
