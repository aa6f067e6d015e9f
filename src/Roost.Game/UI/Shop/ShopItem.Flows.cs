using Roost.Game.Gameplay;

namespace Roost.Game.UI.Shop;

public sealed partial class ShopItem
{
    /// <summary>Puts the owned skin in use and redraws the board and the shop.</summary>
    public void OnClickSelect()
    {
        var skins = GamePlayController.InstanceIn(World)?.skinController;
        if (skins == null)
        {
            return;
        }

        Click();
        if (themeData != null && shopType == Progression.ShopType.Theme)
        {
            skins.ChangeTheme(themeData.id);
        }
        else if (branchData != null && shopType == Progression.ShopType.Branch)
        {
            skins.ChangeBranch(branchData.id);
        }
        else if (birdData != null)
        {
            skins.ChangeBirdSkin(birdData.birdSkin);
        }

        skins.ReloadSkins();
        ShopBox.Setup(World, false, false, null);
    }

    /// <summary>The pack had in the game (a video for most); the grant comes back as BUY_PRODUCT_SUCCESS.</summary>
    public void OnClickBuyVideo()
    {
        Click();
        Game?.iapController.BuyProductNotInapp(typePack);
    }

    /// <summary>The pack sold in the store.</summary>
    public void OnClickBuy()
    {
        Click();
        Game?.iapController.BuyProduct(typePack);
    }

    /// <summary>
    /// Refreshes the board and the shop when this item's pack was had: by its name (packs of
    /// the game) or by its store identifier (store purchases). Other items let it pass.
    /// </summary>
    public void LoadShop(string packName)
    {
        if (IsDestroyed || !IsOwnPack(packName))
        {
            return;
        }

        GamePlayController.InstanceIn(World)?.skinController?.ReloadSkins();
        ShopBox.Setup(World, false, false, null);
    }

    private bool IsOwnPack(string packName)
    {
        if (packName == typePack.ToString())
        {
            return true;
        }

        var storePack = Game?.dataContain.iapDatabase.GetPack(typePack);
        return storePack != null && packName.Length > 0 && (packName == storePack.ProductID || (storePack.isSale && packName == storePack.SaleProductID));
    }

    private void Click() => Game?.musicManager.PlayClickSound();
}
