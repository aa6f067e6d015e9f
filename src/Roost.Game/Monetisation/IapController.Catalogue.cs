using Roost.Game.Core;
using Roost.Game.Gameplay;
using Roost.Game.Monetisation.Store;
using Roost.Game.Progression;

namespace Roost.Game.Monetisation;

public sealed partial class IapController
{
    /// <summary>The pack catalogue; none before the game controller is up.</summary>
    public IAPDatabase? inappDatabase => GameController.InstanceIn(World)?.dataContain.iapDatabase;

    /// <summary>Store purchase of an in-app pack; a pack the catalogue lacks runs the fault action.</summary>
    public void BuyProduct(TypePackIAP typePack)
    {
        var pack = inappDatabase?.GetPack(typePack);
        if (pack == null)
        {
            actBuyFault?.Invoke();
            return;
        }

        BuyProductID(pack.isSale ? pack.SaleProductID : pack.ProductID);
    }

    /// <summary>A pack had in the game: a video first for video packs, at once for free ones; coins and diamonds are not sold here.</summary>
    public void BuyProductNotInapp(TypePackIAP typePack)
    {
        string name = typePack.ToString();
        var bus = GameEvents.BusIn(World);
        bus.Post(EventID.BUY_PRODUCT_SUCCESS_FIRST, name);
        var pack = inappDatabase?.GetPackNotInapp(typePack);
        if (pack == null)
        {
            return;
        }

        switch (pack.typeBuy)
        {
            case TypeBuy.Video:
                GameController.InstanceIn(World)?.admobAds.ShowVideoReward(() =>
                {
                    PackClaim.Claim(World, pack, false);
                    bus.Post(EventID.BUY_PRODUCT_SUCCESS, name);
                }, static () => { }, static () => { }, ActionWatchVideo.None, "");
                break;
            case TypeBuy.Inapp:
            case TypeBuy.Free:
                PackClaim.Claim(World, pack, false);
                bus.Post(EventID.BUY_PRODUCT_SUCCESS, name);
                break;
        }
    }

    /// <summary>"?" for a pack the store list lacks; the default price until the store knows the product; else the store's.</summary>
    public string GetPrice(TypePackIAP typePack)
    {
        var pack = inappDatabase?.GetPack(typePack);
        if (pack == null)
        {
            return "?";
        }

        return GetPackInfo(pack.ProductID)?.localizedPriceString ?? pack.defaultPrice;
    }

    /// <summary>The sale variant's price; the default price when the store has none; "?" for a pack the store list lacks.</summary>
    public string GetPriceSale(TypePackIAP typePack)
    {
        var pack = inappDatabase?.GetPack(typePack);
        if (pack == null)
        {
            return "?";
        }

        return GetPackInfo(pack.SaleProductID)?.localizedPriceString ?? pack.defaultPrice;
    }

    /// <summary>The in-game price of a pack had without the store; 0 when there is none.</summary>
    public int GetPriceNotInapp(TypePackIAP typePack) => inappDatabase?.GetPackNotInapp(typePack)?.price ?? 0;

    // Every store pack, once per identifier; sale variants are not registered.
    private void AddCatalogueProducts()
    {
        var packs = inappDatabase?.lstPacksInapp;
        if (packs == null)
        {
            return;
        }

        foreach (var pack in packs)
        {
            string id = pack.ProductID;
            if (builder.Exists(p => p.id == id))
            {
                continue;
            }

            if (!PriceFormat.TryParseAmount(pack.defaultPrice, out var usd))
            {
                World.Log.Error($"pack {pack.type}: default price '{pack.defaultPrice}' holds no amount; the desktop store sells it at 0.99.");
                usd = 0.99m;
            }

            builder.Add(new ProductDefinition(id, pack.productType, pack.tittle.Length > 0 ? pack.tittle : pack.namePack, usd));
        }
    }

    // Every pack of that identifier is claimed, each with the purchase's follow-up.
    private void ClaimCatalogue(string productId)
    {
        var packs = inappDatabase?.lstPacksInapp;
        if (packs == null)
        {
            World.Log.Info("====== inappDatabase ========== null");
            return;
        }

        foreach (var pack in packs.ToArray())
        {
            if (pack.ProductID == productId || (pack.isSale && pack.SaleProductID == productId))
            {
                pack.ActClaimDone = actBuySuccess;
                PackClaim.Claim(World, pack, false);
            }
        }
    }
}
