using System.Numerics;
using Roost.Engine.Core;
using Roost.Engine.Drawing;
using Roost.Engine.UI;
using Roost.Game.Localisation;
using Roost.Game.UI;
using Roost.Game.UI.Widgets;

namespace Roost.Game.Monetisation.Store;

/// <summary>
/// The desktop store's payment sheet: the product, its price, Buy and Cancel. Exactly one
/// answer is given per question: leaving the box any other way (back key, a scene change)
/// counts as Cancel.
/// </summary>
public sealed class StoreConfirmBox : BaseBox
{
    public const string ResourcePath = "UI/Popups/StoreConfirmBox";

    public static readonly Vector2 ButtonSize = new(180f, 80f);
    public static readonly Vector2 BuyCenter = new(100f, -80f);
    public static readonly Vector2 CancelCenter = new(-100f, -80f);

    private static readonly BoxPanel Panel = new(new Vector2(440f, 360f), BoxPanel.BlueRim, new Color(40, 70, 120));
    private static readonly Color PriceInk = new(30, 120, 60);

    private readonly LabelButtonPainter _buyLabel = new(RoundButtonPainter.Green, ButtonSize);
    private readonly LabelButtonPainter _cancelLabel = new(RoundButtonPainter.Red, ButtonSize);
    private Action? _buy;
    private Action? _cancel;
    private string _heading = "";

    public UiButton buyBtn = null!;
    public UiButton cancelBtn = null!;
    public string productTitle = "";
    public string priceText = "";

    /// <summary>The store's sheet of the game that <paramref name="world"/> runs, made on first use.</summary>
    public static StoreConfirmBox Setup(World world)
    {
        return PopupRegistry.In(world).Get<StoreConfirmBox>(world, ResourcePath);
    }

    /// <summary>Shows the question; one of the two actions runs once the player answers.</summary>
    public void Ask(string title, string price, Action buy, Action cancel)
    {
        productTitle = title;
        priceText = price;
        _buy = buy;
        _cancel = cancel;
        Show();
        OnCloseBox = () => Take(buy: false)?.Invoke();
    }

    protected override void OnAwake()
    {
        buyBtn = AddButton("BuyBtn", BuyCenter, ButtonSize, _buyLabel, () => Choose(buy: true));
        cancelBtn = AddButton("CancelBtn", CancelCenter, ButtonSize, _cancelLabel, () => Choose(buy: false));
    }

    protected override void OnLocalize()
    {
        _heading = Text(TextKeys.ConfirmPurchase);
        _buyLabel.Text = Text(TextKeys.Buy);
        _cancelLabel.Text = Text(TextKeys.Cancel);
    }

    protected override void DrawPanel(IRenderer renderer, float scale)
    {
        var centre = new Vector2(0f, 30f);
        Panel.Draw(renderer, centre, scale, _heading, productTitle);
        FittedText.Draw(renderer, priceText, new Vector2(0f, 20f) * scale, 46f * scale, 360f * scale, PriceInk, TextAlign.Center);
    }


    private void Choose(bool buy)
    {
        var chosen = Take(buy);
        Close();
        chosen?.Invoke();
    }

    // Either answer is taken once; the other is dropped with it.
    private Action? Take(bool buy)
    {
        var chosen = buy ? _buy : _cancel;
        _buy = null;
        _cancel = null;
        return chosen;
    }
}
