using System.Numerics;
using Roost.Engine.Core;
using Roost.Engine.Drawing;
using Roost.Engine.UI;
using Roost.Game.Localisation;
using Roost.Game.Progression;
using Roost.Game.UI.Widgets;

namespace Roost.Game.UI.Shop;

/// <summary>
/// The shop: bird skins, branch skins and themes in three tabs, each split into the skins
/// not owned yet and the owned ones. Items are made anew on every listing; a page shows
/// <see cref="PageSize"/> of them, with arrows when there are more.
/// </summary>
public sealed partial class ShopBox : BaseBox
{
    public const string ResourcePath = "UI/Popups/ShopBox";
    public const int Columns = 3;
    public const int PageSize = 9;

    public static readonly Vector2 TabSize = new(112f, 92f);
    public static readonly Vector2 HalfSize = new(188f, 62f);
    public static readonly Vector2 PageButtonSize = new(68f, 52f);

    private static readonly BoxPanel Panel = new(new Vector2(520f, 930f), BoxPanel.WarmRim, new Color(120, 70, 30));
    private static readonly Vector2 FirstCell = new(-160f, 58f);
    private static readonly Vector2 CellStep = new(160f, -180f);

    private readonly ShopSwitchPainter _activePainter = new();
    private readonly LabelButtonPainter _prevPagePainter = new(RoundButtonPainter.Teal, PageButtonSize) { Text = "<" };
    private readonly LabelButtonPainter _nextPagePainter = new(RoundButtonPainter.Teal, PageButtonSize) { Text = ">" };
    private readonly ShopSwitchPainter _deactivatePainter = new();
    private readonly List<ShopItem> _items = new(24);
    private string _title = "";
    private string _pageText = "";

    public ShopType shopType;

    /// <summary>The tabs' pictures: lit on the chosen tab.</summary>
    public readonly ShopTabPainter birdIcon = new(ShopType.Bird);
    public readonly ShopTabPainter branchIcon = new(ShopType.Branch);
    public readonly ShopTabPainter themeIcon = new(ShopType.Theme);
    public GameObject content = null!;
    public UiButton activeTab = null!;
    public UiButton deactivateTab = null!;
    public UiButton branchTab = null!;
    public UiButton birdTab = null!;
    public UiButton themeTab = null!;
    public UiButton closeBtn = null!;
    /// <summary>The items of the current listing, in catalogue order.</summary>
    public IReadOnlyList<ShopItem> Listed => _items;

    public UiButton prevPageBtn = null!;
    public UiButton nextPageBtn = null!;

    /// <summary>False shows the skins not owned yet, true the owned ones.</summary>
    public bool currentTab;

    public Vector3 baseAnchoredPosBirdTab;
    public Vector3 baseAnchoredPosBranchTab;
    public Vector3 baseAnchoredPosThemeTab;

    /// <summary>The page of the listing shown, from 0.</summary>
    public int page;

    /// <summary>The items of the listing, in order, on every page.</summary>
    public IReadOnlyList<ShopItem> Items => _items;

    public Color activeTxt => _activePainter.TextColor;

    public Color deactivateTxt => _deactivatePainter.TextColor;

    public int PageCount => Math.Max(1, (_items.Count + PageSize - 1) / PageSize);

    public static Vector2 BirdTabAt => new(0f, 318f);

    public static Vector2 BranchTabAt => new(-150f, 318f);

    public static Vector2 ThemeTabAt => new(150f, 318f);

    /// <summary>
    /// The shop, made and initialised on first use; <paramref name="reloadBox"/> opens it on
    /// the bird tab's not-owned half, otherwise the listing is only made again. The last two
    /// arguments are not used. The caller shows it.
    /// </summary>
    public static ShopBox Setup(World world, bool reloadBox, bool isSaveBox, Action? actionOpenBoxSave)
    {
        var box = PopupRegistry.In(world).Get<ShopBox>(world, ResourcePath);
        box.InitState(reloadBox);
        return box;
    }

    protected override void OnAwake() => Init();

    /// <summary>Binds the buttons and remembers where the tabs rest.</summary>
    public void Init()
    {
        content = World.CreateObject("Content", transform);
        birdTab = AddButton("BirdTab", BirdTabAt, TabSize, birdIcon, OnClickBird);
        branchTab = AddButton("BranchTab", BranchTabAt, TabSize, branchIcon, OnClickBranch);
        themeTab = AddButton("ThemeTab", ThemeTabAt, TabSize, themeIcon, OnClickTheme);
        activeTab = AddRowButton("ActiveTab", new Vector2(-96f, 214f), HalfSize, _activePainter, static () => { });
        deactivateTab = AddRowButton("DeactivateTab", new Vector2(96f, 214f), HalfSize, _deactivatePainter, OnClickDeactivate);
        _activePainter.Owner = activeTab;
        _deactivatePainter.Owner = deactivateTab;
        closeBtn = AddCloseButton(new Vector2(228f, 433f), new Vector2(64f, 64f), OnClickClose);
        // Pages turn the way the player reads: in a right-to-left language the next page is on the left.
        prevPageBtn = AddRowButton("PrevPage", new Vector2(-110f, -420f), PageButtonSize, _prevPagePainter, () => ShowPage(page - 1));
        nextPageBtn = AddRowButton("NextPage", new Vector2(110f, -420f), PageButtonSize, _nextPagePainter, () => ShowPage(page + 1));
        baseAnchoredPosBirdTab = birdTab.transform.LocalPosition;
        baseAnchoredPosBranchTab = branchTab.transform.LocalPosition;
        baseAnchoredPosThemeTab = themeTab.transform.LocalPosition;
        OnChangeLayer = _ => LayItems();
    }

    public void OnClickClose()
    {
        Click();
        Close();
    }

    protected override void OnLocalize()
    {
        _title = Text(TextKeys.Shop);
        _activePainter.Text = Text(TextKeys.ShopNotOwned);
        _deactivatePainter.Text = Text(TextKeys.ShopOwned);
        PlaceTabs();
        // Each arrow points the way it turns, wherever the reading direction put it.
        _prevPagePainter.Text = Reading.RightToLeft ? ">" : "<";
        _nextPagePainter.Text = Reading.RightToLeft ? "<" : ">";
        LayItems();
        foreach (var item in _items)
        {
            item.InitState();
        }
    }

    protected override void DrawPanel(IRenderer renderer, float scale)
    {
        Panel.Draw(renderer, Vector2.Zero, scale, _title);
        if (PageCount > 1)
        {
            renderer.DrawText(_pageText, new Vector2(0f, -432f) * scale, 28f * scale, new Color(120, 70, 30), TextAlign.Center);
        }
    }
}
