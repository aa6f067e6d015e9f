using Roost.Game.Localisation;
using Roost.Game.UI;

namespace Roost.Game.Monetisation;

public sealed partial class IapController
{
    /// <summary>
    /// The desktop store restores as Apple's does: the kept purchases come back through
    /// <see cref="ProcessPurchase"/>, then the player is told how it went. Before the store
    /// answers there is nothing to ask, and the player is told it failed.
    /// </summary>
    public void RestorePurchases()
    {
        if (!IsInitialized())
        {
            World.Log.Info("RestorePurchases FAIL. Not initialized.");
            TellRestore(false);
            return;
        }

        World.Log.Info("RestorePurchases started ...");
        m_Controller!.RestoreTransactions(result =>
        {
            World.Log.Info("RestorePurchases continuing: " + result + ". If no further messages, no purchases available to restore.");
            TellRestore(result);
        });
    }

    private void TellRestore(bool result)
    {
        var texts = Localization.In(World);
        ConfirmBox.Setup(World).AddMessageYes(texts.Get(TextKeys.Noti), texts.Get(result ? TextKeys.RestoreSuccessful : TextKeys.RestoreFail), null);
    }
}
