/*
 * Shows up to four store packs as a column of IAPItem buttons. OnAwake creates the buttons once
 * from the catalogue's store list, giving each its pack type before Init reads it. Show then
 * refreshes their layers and prices, takes the banner down and sets the close action that may
 * bring it back.
 */
using System.Numerics;
using Roost.Engine.Core;
using Roost.Engine.Drawing;
using Roost.Game.Localisation;
using Roost.Game.UI;

namespace Roost.Game.Monetisation;

/// <summary>
/// The purchase popup: a buy button per store pack. While it is open the banner is down;
/// closing it brings the banner back. No screen of the game opens it yet.
/// </summary>
public sealed class InappBox : BaseBox
{
    public const string ResourcePath = "UI/ShopBox";

    private static readonly BoxPanel Panel = new(new Vector2(440f, 560f), BoxPanel.WarmRim, new Color(120, 70, 30));

    private string _title = "";

    public readonly List<IAPItem> lsPackItem = new();

    /// <summary>The popup, made on first use.</summary>
    public static InappBox Setup(World world)
    {
        return PopupRegistry.In(world).Get<InappBox>(world, ResourcePath);
    }

    protected override void OnAwake()
    {
        AddCloseButton(new Vector2(190f, 250f), new Vector2(64f, 64f), Close);
        var packs = Game?.iapController.inappDatabase?.lstPacksInapp ?? [];
        // Only the first four packs get a button. They sit 100 apart from y = 120 downwards, so
        // the fourth lands at y = -180.
        for (int i = 0; i < packs.Count && i < 4; i++)
        {
            var go = World.CreateObject("IAPItem", transform);
            go.Transform.LocalPosition = new Vector3(0f, 120f - i * 100f, 0f);
            var item = go.AddComponent<IAPItem>();
            item.typePack = packs[i].type;
            item.acceptsInput = () => AcceptsInput;
            lsPackItem.Add(item);
        }

        foreach (var item in lsPackItem)
        {
            item.Init();
        }
    }

    public override void Show()
    {
        base.Show();
        foreach (var item in lsPackItem)
        {
            // Set on every Show, so the buttons draw one layer above the box even if its DrawLayer
            // has changed since the last time.
            item.btBuy.Layer = DrawLayer + 1;
            item.UpdateUI();
        }

        Game?.admobAds.DestroyBanner();
        OnCloseBox = () =>
        {
            // Read at closing time, so a no-ads pack bought while the popup was open keeps the
            // banner away. A missing Game counts as ads removed.
            if (!(Game?.useProfile.IsRemoveAds ?? true))
            {
                Game?.admobAds.ShowBanner();
            }
        };
    }

    protected override void OnLocalize() => _title = Text(TextKeys.Shop);

    protected override void DrawPanel(IRenderer renderer, float scale) => Panel.Draw(renderer, new Vector2(0f, 0f), scale, _title);
}
