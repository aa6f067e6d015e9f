/*
 * Opens the shop over a running level, picks a tab and one of its halves, and checks a real
 * screenshot for the panel, the lit tab and the item cells. The order matters: the tab is chosen
 * first, then the half is switched if needed, and the game is advanced before the picture is
 * taken. A local Count converts design positions to pixels and leaves the counting to PngImage.
 */
using System.Numerics;
using Roost.Backend;
using Roost.Engine.Core;
using Roost.Engine.Drawing;
using Roost.Game.Hosting;
using Roost.Game.Progression;
using Roost.Game.UI.Shop;

namespace Roost.Tests;

/// <summary>The shop in a real window, each tab and both halves, checked for its panel, the lit tab and its item cells.</summary>
[Collection(WindowCollection.Name)]
public sealed class ShopWindowTests
{
    private static readonly Color Face = new(255, 248, 232);
    private static readonly Color LitTab = new(255, 236, 170);
    private static readonly Color CellFace = new(255, 250, 238);

    [SkippableTheory]
    [InlineData(ShopType.Bird, false)]
    [InlineData(ShopType.Bird, true)]
    [InlineData(ShopType.Branch, false)]
    [InlineData(ShopType.Theme, false)]
    [InlineData(ShopType.Theme, true)]
    public void The_shop_shows_its_panel_the_chosen_tab_and_its_items(ShopType tab, bool owned)
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")),
            "no display (DISPLAY/WAYLAND_DISPLAY unset); CI runs this under xvfb-run");
        var dir = GameProcess.TempDir();
        var host = new GameHost(new GameHostOptions { Level = 12, DataDirectory = dir, Seed = 3, Log = new MemoryLog() }).Boot();
        host.Advance(2);
        var shop = ShopBox.Setup(host.World, true, false, null);
        shop.Show();
        // Bird has no case, since the test relies on the shop opening on that tab.
        switch (tab)
        {
            case ShopType.Branch: shop.OnClickBranch(); break;
            case ShopType.Theme: shop.OnClickTheme(); break;
        }

        // The click flips between the two halves, so it is made only when the shop is not already
        // on the wanted one; an unconditional click would leave it on the wrong half.
        if (owned != shop.currentTab)
        {
            shop.OnClickDeactivate();
        }

        host.Advance(1.5);
        // An empty list would give cellsShown = 0 below and a sample point left of the first cell,
        // so it is ruled out here.
        Assert.NotEmpty(shop.Items);

        using var window = new RaylibWindow("shop test");
        for (int i = 0; i < 2; i++)
        {
            window.BeginFrame();
            window.Renderer.Clear(Color.Black);
            host.World.Draw(window.Renderer);
            window.EndFrame();
        }

        var shots = Environment.GetEnvironmentVariable("ROOST_SHOTS") is { Length: > 0 } kept ? kept : dir;
        // Tab and half are both in the name, so the five cases save to different files.
        var png = Path.Combine(shots, $"ShopBox-{tab}-{(owned ? "owned" : "new")}.png");
        window.SaveScreenshot(png, fullResolution: true);
        var image = PngImage.Load(png);

        // Counts in a square centred on a design point; half is half its side, so 40 covers 80 by
        // 80 units. The offset goes right and down, (half, -half), which makes both parts of size
        // positive in pixels.
        int Count(Color c, Vector2 at, float half, int tolerance = 6)
        {
            var p = RaylibRenderer.ToPixel(at);
            var size = RaylibRenderer.ToPixel(at + new Vector2(half, -half)) - p;
            return image.CountIn(c.R, c.G, c.B, tolerance, (int)(p.X - size.X), (int)(p.X + size.X), (int)(p.Y - size.Y), (int)(p.Y + size.Y));
        }

        var chosen = tab switch { ShopType.Branch => ShopBox.BranchTabAt, ShopType.Theme => ShopBox.ThemeTabAt, _ => ShopBox.BirdTabAt };
        Assert.True(Count(Face, new Vector2(-230f, -300f), 12f) > 50, $"panel face missing ({png})");
        Assert.True(Count(LitTab, chosen, 40f) > 200, $"the {tab} tab is not lit ({png})");
        Assert.True(Count(CellFace, new Vector2(-160f, 124f), 40f) > 200, $"no first item cell ({png})");
        int cellsShown = Math.Min(shop.Items.Count, ShopBox.Columns);
        // Cells stand 160 units apart from x = -160, so with three shown the last is at 160. With
        // one shown this samples the first cell again.
        Assert.True(Count(CellFace, new Vector2(-160f + 160f * (cellsShown - 1), 124f), 40f) > 200, $"row of items incomplete ({png})");
    }
}
