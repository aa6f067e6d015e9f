namespace Roost.Game.Monetisation;

public sealed partial class IapController
{
    public void BuyProduct(TypePackIAP typePack) => World.Log.Info("purchase asked: " + typePack);

    private void AddCatalogueProducts() { }

    private void ClaimCatalogue(string productId) { }
}
