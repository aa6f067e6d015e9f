using Roost.Engine.Core;

namespace Roost.Game.Monetisation;

/// <summary>Purchases front; the desktop store comes later.</summary>
public sealed class IapController : Component
{
    public bool IsInited { get; private set; }

    public void Init() => IsInited = true;

    /// <summary>The desktop store comes later; a purchase request is only logged for now.</summary>
    public void BuyProduct(string pack) => World.Log.Info("purchase asked: " + pack);

    /// <summary>The desktop store keeps no receipts yet, so there is never anything to restore; the player is told so.</summary>
    public void RestorePurchases()
    {
        var texts = Localisation.Localization.In(World);
        UI.ConfirmBox.Setup(World).AddMessageYes(texts.Get(Localisation.TextKeys.RestorePurchases), texts.Get(Localisation.TextKeys.NothingToRestore), null);
    }
}
