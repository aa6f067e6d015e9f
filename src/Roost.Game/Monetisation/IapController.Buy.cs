using System.Numerics;
using Roost.Engine.Drawing;
using Roost.Game.Core;
using Roost.Game.Gameplay;
using Roost.Game.Monetisation.Store;
using Roost.Game.Services;

namespace Roost.Game.Monetisation;

public sealed partial class IapController
{
    // A message starts far enough inside the screen to rise and read in full.
    private const float FlyUpTop = 300f;
    private const float FlyUpSide = 90f;

    /// <summary>Store purchase of the product <paramref name="productId"/>; offline the player is told so.</summary>
    public void BuyProductID(string productId)
    {
        if (!NetworkReachability.IsReachableIn(World))
        {
            FlyUp(Localisation.TextKeys.NoInternet);
            actBuyFault?.Invoke();
            return;
        }

        if (!IsInitialized())
        {
            return;
        }

        var product = m_Controller!.WithID(productId);
        if (product is { availableToPurchase: true })
        {
            try
            {
                m_PurchaseInProgress = true;
                m_Controller.InitiatePurchase(productId);
            }
            catch (Exception ex) when (ex is InvalidOperationException or IOException)
            {
                m_PurchaseInProgress = false;
                World.Log.Error($"the store could not start the purchase of {productId}: {ex.Message}");
            }
        }
    }

    /// <summary>Grants a store purchase: every catalogue pack of that identifier, then the events and the analytics line.</summary>
    public void ProcessEventSuccess(StorePurchase e)
    {
        m_PurchaseInProgress = false;
        var bus = GameEvents.BusIn(World);
        bus.Post(EventID.BUY_PRODUCT_SUCCESS_FIRST, e.productId);
        ClaimCatalogue(e.productId);
        bus.Post(EventID.BUY_PRODUCT_SUCCESS, e.productId);
        MessageRouter.DefaultIn(World).Raise(new OnIAPSucsses());
        GameController.InstanceIn(World)?.AnalyticsController.LogBuyInapp(e.productId, e.transactionID);
    }

    private void FlyUp(string key)
    {
        var taps = World.Input.Taps;
        var at = taps.Count > 0 ? taps[^1] : Vector2.Zero;
        at = new Vector2(Math.Clamp(at.X, -FlyUpSide, FlyUpSide), MathF.Min(at.Y, FlyUpTop));
        GameController.InstanceIn(World)?.moneyEffectController.ShowText(Localisation.Localization.In(World).Get(key), at, Color.White);
    }
}
