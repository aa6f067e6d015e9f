using System.Globalization;
using System.Numerics;
using Roost.Engine.Tweening;
using Roost.Engine.UI;
using Roost.Game.Gameplay;
using Roost.Game.Monetisation;
using Roost.Game.Progression;

namespace Roost.Game.UI.Shop;

public sealed partial class ShopBox
{
    public const float TabScaleSeconds = 0.25f;
    public const float TabMoveSeconds = 0.5f;
    public const float ChosenTabScale = 1.2f;
    public const float OtherTabScale = 0.9f;

    /// <summary>Opening from the gameplay screen goes to the bird tab's not-owned half; every call lists again.</summary>
    public void InitState(bool reloadBox)
    {
        if (reloadBox)
        {
            SetTabIcons(ShopType.Bird);
            currentTab = false;
            shopType = ShopType.Bird;
            LoadWhenChangeTab();
            if (!HasUnowned(shopType))
            {
                LoadOwned();
            }

            OnClickBird();
        }

        LoadItem();
    }

    public void OnClickBird() => ChooseTab(ShopType.Bird);

    public void OnClickBranch() => ChooseTab(ShopType.Branch);

    public void OnClickTheme() => ChooseTab(ShopType.Theme);

    /// <summary>Shows the skins not owned yet: the left half plain, the right mirrored.</summary>
    public void LoadWhenChangeTab()
    {
        currentTab = false;
        SetHalves(activePlain: true);
    }

    /// <summary>Shows the owned skins: the left half mirrored, the right plain.</summary>
    public void LoadOwned()
    {
        currentTab = true;
        SetHalves(activePlain: false);
    }

    /// <summary>Flips between the two halves and lists again.</summary>
    public void OnClickDeactivate()
    {
        Click();
        currentTab = !currentTab;
        Mirror(activeTab);
        Mirror(deactivateTab);
        SetInks(ownedChosen: currentTab);
        LoadItem();
    }

    /// <summary>Lists the skins of the tab and half shown, one item per matching pack of the game's packs.</summary>
    public void LoadItem()
    {
        foreach (var item in _items)
        {
            item.gameObject.Destroy();
        }

        _items.Clear();
        var data = Game?.dataContain;
        if (data != null)
        {
            foreach (var recordPack in RecordPacks(data))
            {
                foreach (var pack in data.iapDatabase.lstPacksNotInapp)
                {
                    if (pack.type == recordPack && IsOwned(data, pack.type) == currentTab)
                    {
                        AddItem(pack.type);
                    }
                }
            }
        }

        ShowPage(page);
    }

    /// <summary>Shows page <paramref name="index"/> (kept within the listing).</summary>
    public void ShowPage(int index)
    {
        page = Math.Clamp(index, 0, PageCount - 1);
        for (int i = 0; i < _items.Count; i++)
        {
            _items[i].gameObject.ActiveSelf = i / PageSize == page;
        }

        bool paged = PageCount > 1;
        prevPageBtn.gameObject.ActiveSelf = paged;
        nextPageBtn.gameObject.ActiveSelf = paged;
        prevPageBtn.interactable = page > 0;
        nextPageBtn.interactable = page < PageCount - 1;
        _pageText = (page + 1).ToString(CultureInfo.InvariantCulture) + "/" + PageCount.ToString(CultureInfo.InvariantCulture);
        LayItems();
    }

    private void ChooseTab(ShopType type)
    {
        if (shopType != type)
        {
            page = 0;
        }

        SetTabIcons(type);
        shopType = type;
        LoadWhenChangeTab();
        if (!HasUnowned(type))
        {
            LoadOwned();
        }

        LoadItem();
        AnimateTab(birdTab, baseAnchoredPosBirdTab, ShopType.Bird, type);
        AnimateTab(branchTab, baseAnchoredPosBranchTab, ShopType.Branch, type);
        AnimateTab(themeTab, baseAnchoredPosThemeTab, ShopType.Theme, type);
    }

    // The tabs lean away from the chosen one, which stands out in the middle.
    private static float TabOffset(ShopType tab, ShopType chosen) => tab switch
    {
        ShopType.Bird => chosen switch { ShopType.Branch => 30f, ShopType.Theme => -30f, _ => 0f },
        ShopType.Branch => chosen == ShopType.Branch ? 0f : -15f,
        _ => chosen == ShopType.Theme ? 0f : 15f,
    };

    // Where a tab rests for the chosen one; the row reads from the right in a right-to-left language.
    // A tab moves when it is chosen, before the shop opens too, so the direction is read then.
    private float TabX(Vector3 rest, ShopType tab, ShopType chosen) => ReadNow().X(rest.X + TabOffset(tab, chosen));

    private void AnimateTab(UiButton tab, Vector3 rest, ShopType which, ShopType chosen)
    {
        var t = tab.transform;
        World.Tweens.Kill(t);
        float fromScale = t.LocalScale.Y;
        float fromX = t.LocalPosition.X;
        World.Tweens.Float(t, fromScale, which == chosen ? ChosenTabScale : OtherTabScale, TabScaleSeconds, s => t.LocalScale = new Vector3(s, s, 1f))
            .SetUpdate(realTime: true);
        World.Tweens.Float(t, fromX, TabX(rest, which, chosen), TabMoveSeconds, x => t.LocalPosition = new Vector3(x, rest.Y, 0f))
            .SetEase(Ease.OutQuad).SetUpdate(realTime: true);
    }

    /// <summary>The tabs at rest in the reading direction, at once (the language changed).</summary>
    private void PlaceTabs()
    {
        birdTab.transform.LocalPosition = baseAnchoredPosBirdTab with { X = TabX(baseAnchoredPosBirdTab, ShopType.Bird, shopType) };
        branchTab.transform.LocalPosition = baseAnchoredPosBranchTab with { X = TabX(baseAnchoredPosBranchTab, ShopType.Branch, shopType) };
        themeTab.transform.LocalPosition = baseAnchoredPosThemeTab with { X = TabX(baseAnchoredPosThemeTab, ShopType.Theme, shopType) };
    }

    private void SetTabIcons(ShopType chosen)
    {
        birdIcon.Selected = chosen == ShopType.Bird;
        branchIcon.Selected = chosen == ShopType.Branch;
        themeIcon.Selected = chosen == ShopType.Theme;
    }

    private void SetHalves(bool activePlain)
    {
        SetMirrored(activeTab, !activePlain);
        SetMirrored(deactivateTab, activePlain);
        SetInks(ownedChosen: !activePlain);
    }

    private void SetInks(bool ownedChosen)
    {
        _deactivatePainter.TextColor = ownedChosen ? ShopSwitchPainter.DarkInk : ShopSwitchPainter.LightInk;
        _activePainter.TextColor = ownedChosen ? ShopSwitchPainter.LightInk : ShopSwitchPainter.DarkInk;
    }

    private static void SetMirrored(UiButton half, bool mirrored)
    {
        var s = half.transform.LocalScale;
        float x = MathF.Abs(s.X);
        half.transform.LocalScale = new Vector3(mirrored ? -x : x, s.Y, s.Z);
    }

    private static void Mirror(UiButton half)
    {
        var s = half.transform.LocalScale;
        half.transform.LocalScale = new Vector3(-s.X, s.Y, s.Z);
    }

    private bool HasUnowned(ShopType type)
    {
        var data = Game?.dataContain;
        return data != null && type switch
        {
            ShopType.Branch => data.branchSkinDatabase.GetRandomBranchData() != null,
            ShopType.Theme => data.themeSkinDatabase.GetRandomThemeData() != null,
            _ => data.birdSkinDatabase.GetRandomBirdSkinData() != null,
        };
    }

    private IEnumerable<TypePackIAP> RecordPacks(DataContain data) => shopType switch
    {
        ShopType.Branch => data.branchSkinDatabase.listBranchSkinData.Select(r => r.typePack),
        ShopType.Theme => data.themeSkinDatabase.listThemeSkinData.Select(r => r.typePack),
        _ => data.birdSkinDatabase.listBirdSkinData.Select(r => r.typePack),
    };

    private bool IsOwned(DataContain data, TypePackIAP type) => shopType switch
    {
        ShopType.Branch => data.branchSkinDatabase.OwnedBranchSkin(type),
        ShopType.Theme => data.themeSkinDatabase.OwnedThemeSkin(type),
        _ => data.birdSkinDatabase.OwnedBirdSkin(type),
    };

    private void AddItem(TypePackIAP type)
    {
        var go = World.CreateObject("ShopItem", content.Transform);
        var item = go.AddComponent<ShopItem>();
        item.typePack = type;
        item.shopType = shopType;
        item.acceptsInput = () => AcceptsInput;
        item.InitState();
        _items.Add(item);
    }

    // Places the shown page's items in the grid, just above the panel.
    private void LayItems()
    {
        for (int i = 0; i < _items.Count; i++)
        {
            int slot = i % PageSize;
            // A row of items reads from the player's starting side, like the tabs above it.
            var at = Reading.Place(FirstCell + new Vector2(slot % Columns * CellStep.X, slot / Columns * CellStep.Y));
            _items[i].transform.LocalPosition = new Vector3(at, 0f);
            _items[i].SetLayer(DrawLayer + 1);
        }
    }
}
