using System.Globalization;
using System.Text.Json.Serialization;
using Roost.Engine.Core;
using Roost.Game.Progression;

namespace Roost.Game.Monetisation;

/// <summary>
/// One pack of the purchase catalogue: how it is obtained, what it grants and, for store
/// products, its identifier and the price shown until the store tells a localised one.
/// </summary>
public sealed class IAPPack
{
    public string namePack = "";
    public TypePackIAP type;
    public ProductType productType;
    public TypeBuy typeBuy;
    public string shortID = "";

    [JsonIgnore]
    public Action? actClaimDone;

    public Dictionary<GiftType, int> itemsResult = new();
    public string defaultPrice = "";
    public int price;
    public string tittle = "";
    public bool isSale;
    public string idSale = "";
    public float percentSale;

    [JsonIgnore]
    internal World? world;

    public Action? ActClaimDone
    {
        set => actClaimDone = value;
    }

    /// <summary>The store identifier: the application identifier, a dot, the short id.</summary>
    public string ProductID => string.Format(CultureInfo.InvariantCulture, "{0}.{1}", ApplicationIdentifier, shortID);

    /// <summary>The identifier of the sale variant.</summary>
    public string SaleProductID => string.Format(CultureInfo.InvariantCulture, "{0}.{1}.{2}", ProductID, StringHelper.SALE_IAP, idSale);

    public bool isNotInappPack => typeBuy != TypeBuy.Inapp;

    /// <summary>Whether this is one of the three packs that remove advertisements.</summary>
    public bool IsNoAdsPack => type is TypePackIAP.NoAdsCoinPack or TypePackIAP.NoAdsHeartPack or TypePackIAP.NoAdsPack;

    public int GetAmount(GiftType giftType) => itemsResult.TryGetValue(giftType, out int amount) ? amount : 0;

    private string ApplicationIdentifier => world is null ? "" : Config.In(world).ApplicationIdentifier;
}
