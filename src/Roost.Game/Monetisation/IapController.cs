using Roost.Engine.Core;
using Roost.Engine.Routines;
using Roost.Game.Monetisation.Store;
using Roost.Game.Services;

namespace Roost.Game.Monetisation;

/// <summary>
/// Sells the game's packs. On the desktop the store is the world's <see cref="IStore"/>
/// service, or else a <see cref="DesktopStore"/>; its answers come back through
/// <see cref="IStoreListener"/> on the game's frame.
/// </summary>
public sealed partial class IapController : Component, IStoreListener
{
    /// <summary>Period of the initialisation retry while online.</summary>
    public const float wait = 5f;

    private DesktopStore? _desktop;
    private Action? actBuyFault;
    private Action? actBuySuccess;

    /// <summary>Cleared when a purchase fails.</summary>
    public bool m_PurchaseInProgress;

    /// <summary>The products as registered with the store.</summary>
    public readonly List<ProductDefinition> builder = new();

    /// <summary>The desktop store is never Google Play.</summary>
    public bool m_IsGooglePlayStoreSelected;

    /// <summary>Set when the store reports that it is initialised.</summary>
    public IStore? m_Controller;

    /// <summary>The desktop store restores as Apple's does; set with <see cref="m_Controller"/>.</summary>
    public bool m_AppleExtensions;

    /// <summary>Runs once the store is initialised, when set.</summary>
    public Action? onInitSuccess;

    /// <summary>Runs when a store purchase cannot start (offline, pack not in the catalogue).</summary>
    public Action? ActBuyFault { set => actBuyFault = value; }

    /// <summary>Becomes the bought pack's claim follow-up.</summary>
    public Action? ActBuySuccess { set => actBuySuccess = value; }

    /// <summary>The store asked now.</summary>
    public IStore StoreFront => World.TryGetService<IStore>() ?? (_desktop ??= new DesktopStore(World));

    public bool IsInitialized() => m_Controller != null && m_AppleExtensions;

    public void Init()
    {
        builder.Clear();
        AddCatalogueProducts();
        m_IsGooglePlayStoreSelected = false;
        StoreFront.Initialize(this, builder);
        StartRoutine(InitRetry());
    }

    // Once at once, then every few seconds while online and not initialised; offline it only waits.
    private IEnumerator<Wait> InitRetry()
    {
        while (true)
        {
            if (NetworkReachability.IsReachableIn(World))
            {
                if (IsInitialized())
                {
                    yield break;
                }

                StoreFront.Initialize(this, builder);
            }

            yield return Wait.RealSeconds(wait);
        }
    }

    public void OnInitialized(IStore store)
    {
        World.Log.Info("==================== OnInitialized");
        m_Controller = store;
        m_AppleExtensions = true;
        onInitSuccess?.Invoke();
    }

    public void OnInitializeFailed(InitializationFailureReason reason) => World.Log.Info(reason switch
    {
        InitializationFailureReason.PurchasingUnavailable => "IAP PurchasingUnavailable",
        InitializationFailureReason.NoProductsAvailable => "IAP NoProductsAvailable",
        _ => "IAP AppNotKnown",
    });

    /// <summary>Grants the purchase; the store may forget it.</summary>
    public PurchaseProcessingResult ProcessPurchase(StorePurchase e)
    {
        ProcessEventSuccess(e);
        return PurchaseProcessingResult.Complete;
    }

    /// <summary>The same grant, without an answer to the store.</summary>
    public void ProcessPurchaseSuccess(StorePurchase e) => ProcessEventSuccess(e);

    /// <summary>Nothing was granted; the player is told so.</summary>
    public void OnPurchaseFailed(string productId, PurchaseFailureReason reason)
    {
        m_PurchaseInProgress = false;
        World.Log.Info($"purchase of {productId} did not go through: {reason}");
        FlyUp(reason == PurchaseFailureReason.UserCancelled ? Localisation.TextKeys.PurchaseCancelled : Localisation.TextKeys.PurchaseFailed);
    }
}
