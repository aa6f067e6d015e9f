/*
 * Ties a buy button to one catalogue pack. Awake builds the button and subscribes to language
 * changes, and OnDestroy ends that subscription. The owner sets typePack and then calls Init,
 * which looks the pack up and writes its price on the label. A tap goes through acceptsInput to
 * OnClickBuy, which hands the pack type to the IapController.
 */
using System.Numerics;
using Roost.Engine.UI;
using Roost.Game.Core;
using Roost.Game.Gameplay;
using Roost.Game.UI.Widgets;

namespace Roost.Game.Monetisation;

/// <summary>One buy button of the purchase popup: the pack's price, and a purchase on a tap.</summary>
public sealed class IAPItem : Engine.Core.Component
{
    public static readonly Vector2 ButtonSize = new(260f, 80f);

    private readonly LabelButtonPainter _label = new(RoundButtonPainter.Orange, ButtonSize, 30f);
    /// <summary>
    /// Kept in a field so that OnDestroy removes the same delegate instance that Awake registered.
    /// </summary>
    private Action<object?>? _relabel;

    public TypePackIAP typePack;
    public IAPPack? IAPpack;
    public UiButton btBuy = null!;

    public string txtPriceInapp => _label.Text;

    /// <summary>Set by the popup: the button answers only while it takes input.</summary>
    public Func<bool> acceptsInput = static () => true;

    protected override void Awake()
    {
        btBuy = gameObject.AddComponent(new UiButton { Size = ButtonSize, painter = _label, onClick = () => { if (acceptsInput()) OnClickBuy(); } });
        _relabel = _ => UpdateUI();
        GameEvents.BusIn(World).Register(EventID.CHANGE_LANGUAGE, _relabel);
    }

    protected override void OnDestroy()
    {
        if (_relabel != null)
        {
            GameEvents.BusIn(World).Remove(EventID.CHANGE_LANGUAGE, _relabel);
        }
    }

    public void Init() => UpdateUI();

    public void UpdateUI()
    {
        var iap = GameController.InstanceIn(World)?.iapController;
        // The pack is looked up until found, then kept, so changing typePack afterwards would
        // leave the old pack here. With no pack, the label stays as it is and a tap does nothing.
        IAPpack ??= iap?.inappDatabase?.GetPack(typePack);
        if (iap != null && IAPpack is { isNotInappPack: false })
        {
            _label.Text = iap.GetPrice(typePack);
        }
    }

    public void OnClickBuy()
    {
        var iap = GameController.InstanceIn(World)?.iapController;
        if (IAPpack == null || iap == null)
        {
            return;
        }

        if (IAPpack.isNotInappPack)
        {
            iap.BuyProductNotInapp(typePack);
        }
        else
        {
            iap.BuyProduct(typePack);
        }
    }
}
