/*
 * Supplies the pack list that the purchase tests write over the packaged one before the game
 * boots, and the store identifiers they expect back. The first list holds what the store sells,
 * bought with BuyProduct; the second is the game's own list, reached with BuyProductNotInapp. The
 * two overlap by type, so the path taken depends on the method called as well as on the pack:
 * AutumnThemePack is a store purchase in one and a video in the other.
 */
namespace Roost.Game.Tests.Purchases;

/// <summary>A small pack list that shows each purchase path, identifiers under <see cref="IapGame.AppId"/>.</summary>
internal static class IapFixturePacks
{
    /// <summary>
    /// Each identifier is AppId, a dot and the entry's shortID, here com.roost.test.set_winter, so
    /// a shortID changed in the JSON has to be changed here too.
    /// </summary>
    public const string Winter = IapGame.AppId + ".set_winter";
    public const string Autumn = IapGame.AppId + ".set_autumn";
    public const string RemoveAds = IapGame.AppId + ".removeads";
    public const string RemoveAdsEmpty = IapGame.AppId + ".removeads_empty";

    /// <summary>
    /// Tests lean on details here: set_autumn appears under two types, removeads_empty has no
    /// items, and SpringThemePack is in neither list so that it can play the unknown pack.
    /// </summary>
    public static string Json => """
        {
          "lstPacksInapp": [
            { "namePack": "Remove Ads", "type": "NoAdsPack", "productType": "NonConsumable", "typeBuy": "Inapp",
              "shortID": "removeads", "itemsResult": {"Coin": 100}, "defaultPrice": "$1.99", "tittle": "Remove Ads" },
            { "namePack": "Remove Ads Plain", "type": "NoAdsHeartPack", "productType": "NonConsumable", "typeBuy": "Inapp",
              "shortID": "removeads_empty", "itemsResult": {}, "defaultPrice": "$0.99", "tittle": "Remove Ads Plain" },
            { "namePack": "Winter Set", "type": "WinterThemePack", "productType": "NonConsumable", "typeBuy": "Inapp",
              "shortID": "set_winter", "itemsResult": {"WinterTheme": 1}, "defaultPrice": "$0.99", "tittle": "Winter Set" },
            { "namePack": "Autumn Set", "type": "AutumnThemePack", "productType": "NonConsumable", "typeBuy": "Inapp",
              "shortID": "set_autumn", "itemsResult": {"AutumnTheme": 1, "AutumnBranch": 1}, "defaultPrice": "$2.99", "tittle": "Autumn Set" },
            { "namePack": "Autumn Set Too", "type": "ParkThemePack", "productType": "NonConsumable", "typeBuy": "Inapp",
              "shortID": "set_autumn", "itemsResult": {"ParkTheme": 1}, "defaultPrice": "$2.99", "tittle": "Autumn Set Too" }
          ],
          "lstPacksNotInapp": [
            { "type": "BirdSkin_1_0_Pack", "typeBuy": "Free", "itemsResult": {"BirdSkin_1_0": 1} },
            { "type": "BirdSkin_2_0_Pack", "typeBuy": "Free", "itemsResult": {"BirdSkin_2_0": 1} },
            { "type": "BirdSkin_1_1_Pack", "typeBuy": "Video", "itemsResult": {"BirdSkin_1_1": 1} },
            { "type": "BirdSkin_2_1_Pack", "typeBuy": "Coin", "itemsResult": {"BirdSkin_2_1": 1} },
            { "type": "BirdSkin_3_1_Pack", "typeBuy": "Free", "itemsResult": {"BirdSkin_3_1": 1} },
            { "type": "DefaultThemePack", "typeBuy": "Free", "itemsResult": {"DefaultTheme": 1} },
            { "type": "WinterThemePack", "typeBuy": "Inapp", "itemsResult": {"WinterTheme": 1} },
            { "type": "AutumnThemePack", "typeBuy": "Video", "itemsResult": {"AutumnTheme": 1} }
          ]
        }
        """;
}
