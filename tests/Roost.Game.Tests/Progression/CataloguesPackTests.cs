/*
 * Checks how packs are found in the two lists of the pack catalogue, store products and shop
 * packs, and what a pack reports about itself. GetPack searches the first list, GetPackNotInapp
 * the second, and GetPackAll tries the store list before the shop list. The first test uses a
 * small catalogue of its own; the others read the one the board loaded.
 */
using Roost.Game.Monetisation;
using Roost.Game.Progression;
using Roost.Game.Tests.Scenarios;
using static Roost.Game.Tests.Progression.CatalogueFixtures;

namespace Roost.Game.Tests.Progression;

/// <summary>The pack catalogue's look-ups and the identifiers its store products carry.</summary>
public sealed class CataloguesPackTests : IDisposable
{
    private readonly TestBoard _board = TestBoard.Start(Level, settle: false);

    public void Dispose() => _board.Dispose();

    /// <summary>
    /// The short id also serves as the name, which tells apart packs of the same type when a check
    /// fails.
    /// </summary>
    private static IAPPack Pack(TypePackIAP type, TypeBuy buy, string shortId = "") => new() { type = type, typeBuy = buy, shortID = shortId, namePack = shortId };

    [Fact]
    public void Look_ups_give_the_first_pack_and_a_store_product_before_a_shop_pack()
    {
        // WinterThemePack stands twice in both lists, which tests the order inside a list and
        // between them. ParkThemePack is in the shop list alone, so GetPackAll has to fall through
        // to it.
        var storeFirst = Pack(TypePackIAP.WinterThemePack, TypeBuy.Inapp, "a");
        var shopFirst = Pack(TypePackIAP.WinterThemePack, TypeBuy.Video, "c");
        var only = Pack(TypePackIAP.ParkThemePack, TypeBuy.Free, "e");
        var packs = new IAPDatabase
        {
            lstPacksInapp = [storeFirst, Pack(TypePackIAP.WinterThemePack, TypeBuy.Inapp, "b")],
            lstPacksNotInapp = [shopFirst, Pack(TypePackIAP.WinterThemePack, TypeBuy.Video, "d"), only],
        }.Bound(_board);

        Assert.Same(storeFirst, packs.GetPack(TypePackIAP.WinterThemePack));
        Assert.Same(shopFirst, packs.GetPackNotInapp(TypePackIAP.WinterThemePack));
        Assert.Same(storeFirst, packs.GetPackAll(TypePackIAP.WinterThemePack));
        Assert.Same(only, packs.GetPackAll(TypePackIAP.ParkThemePack));
        Assert.Null(packs.GetPack(TypePackIAP.ParkThemePack));
        Assert.Null(packs.GetPackAll(TypePackIAP.NoAdsPack));
        // The 2 equals the length of the store list; the shop list holds three.
        Assert.Contains("========= Pack ====== 2", _board.Log.Infos);
    }

    [Fact]
    public void A_store_identifier_is_the_application_identifier_and_the_short_id()
    {
        // The identifier is read from the settings, so it must be set before ProductID is asked
        // for.
        _board.Host.Settings.SetString(Config.ApplicationIdentifierKey, "com.example.roost");
        var pack = _board.Data().iapDatabase.GetPack(TypePackIAP.NoAdsPack)!;
        pack.idSale = "30";

        Assert.Equal("com.example.roost.removeads", pack.ProductID);
        // The sale form is the product identifier, then "._sale." with its leading dot, then
        // idSale.
        Assert.Equal("com.example.roost.removeads._sale.30", pack.SaleProductID);
        Assert.False(pack.isNotInappPack);
        Assert.True(pack.IsNoAdsPack);
    }

    [Fact]
    public void A_packs_amount_is_what_it_lists_or_nothing()
    {
        var pack = _board.Data().iapDatabase.GetPackNotInapp(TypePackIAP.BirdSkin_6_1_Pack)!;

        Assert.Equal(1, pack.GetAmount(GiftType.BirdSkin_6_1));
        // A gift that the pack does not list gives 0, not an error, so callers need not check
        // first.
        Assert.Equal(0, pack.GetAmount(GiftType.Coin));
        Assert.Equal(TypeBuy.Video, pack.typeBuy);
        Assert.True(pack.isNotInappPack);
        Assert.False(pack.IsNoAdsPack);
    }

    [Theory]
    [InlineData(TypePackIAP.BirdSkin_4_0_Pack, TypeBuy.Free)]
    [InlineData(TypePackIAP.BirdSkin_4_1_Pack, TypeBuy.Video)]
    [InlineData(TypePackIAP.BranchSkin_0_Pack, TypeBuy.Free)]
    [InlineData(TypePackIAP.BranchSkin_10_Pack, TypeBuy.Video)]
    [InlineData(TypePackIAP.DefaultThemePack, TypeBuy.Free)]
    [InlineData(TypePackIAP.SpringThemePack, TypeBuy.Video)]
    public void Default_looks_are_free_and_the_rest_cost_a_video(TypePackIAP type, TypeBuy buy)
    {
        // Look 0 of a bird, branch 0 and the default theme are Free; look 1, branch 10 and the
        // spring theme are Video.
        Assert.Equal(buy, _board.Data().iapDatabase.GetPackNotInapp(type)!.typeBuy);
    }
}
