/*
 * Shoots the win popup's reward bar and the prize popup in a real window and checks them by
 * counting coloured pixels in chosen areas. Each test gets a running host from Boot, opens its
 * popup, advances the game, and passes the host to Shoot for a decoded screenshot. Areas are given
 * in design units with y up; Count turns them into pixel boxes for PngImage.CountIn. The popups'
 * own layout constants supply many of the positions, so those checks move with the layout.
 */
using System.Numerics;
using Roost.Backend;
using Roost.Engine.Core;
using Roost.Game.Hosting;
using Roost.Game.Progression;
using Roost.Game.UI;
using Roost.Game.UI.Rewards;

namespace Roost.Tests;

/// <summary>The level reward bar in the win popup and the prize popup's layouts, shot in a real window.</summary>
[Collection(WindowCollection.Name)]
public sealed class RewardsWindowTests
{
    private static readonly (byte R, byte G, byte B) Face = (255, 248, 232);
    /// <summary>
    /// Only 2 in green and 6 in blue separate this from Face, so tile counts use a tolerance of 4:
    /// anything from 6 up would take the panel for a tile.
    /// </summary>
    private static readonly (byte R, byte G, byte B) TileFace = (255, 250, 238);
    private static readonly (byte R, byte G, byte B) BarGreen = (110, 200, 80);
    private static readonly (byte R, byte G, byte B) Ink = (120, 70, 30);
    private static readonly (byte R, byte G, byte B) FrameBack = (60, 50, 60);

    [SkippableFact]
    public void The_win_popup_shows_the_bar_half_full_over_the_prizes()
    {
        var (host, dir) = Boot();
        // Level 4 won: with the packaged first checkpoint at 8, the bar runs from 37 to 50.
        host.Game.useProfile.Update(p =>
        {
            // The current level is the one after the last win, so 5 means four levels are done: 4
            // / 8 is the 50% expected below, and 3 / 8 the 37 it starts from.
            p.CurrentLevel = 5;
            p.CurrentLevelPlay = 5;
        });
        WinBox.Setup(host.World).Show();
        // The bar must have finished running by now, since the text is compared with its end
        // value.
        host.Advance(2.5);
        Assert.Equal("50%", WinBox.CurrentIn(host.World)!.accumRewardController.progressTxt);

        var image = Shoot(host, dir, "WinBox-reward-bar");

        var card = WinBox.AccumulationRewardCenter;
        var bar = card + AccumRewardBarArt.BarCenter;
        float half = AccumRewardBarArt.BarSize.X * 0.5f;
        // The samples stop 10 units before the middle and start again 20 units after it, so the
        // edge of the fill at 50% falls in neither. Both corners share one y, and the pad of 8
        // gives the strip its height of 16 units.
        int filled = Count(image, BarGreen, 30, bar + new Vector2(-half, 0f), bar + new Vector2(-10f, 0f), 8f);
        int empty = Count(image, BarGreen, 30, bar + new Vector2(20f, 0f), bar + new Vector2(half, 0f), 8f);
        // The area is 370 by 170 units round the card's centre.
        Assert.True(Count(image, Face, 6, card - new Vector2(185f, 85f), card + new Vector2(185f, 85f), 0f) > 3000, "the card's face");
        Assert.True(filled > 400, $"{filled} green pixels in the filled half of the bar");
        Assert.True(empty < 40, $"{empty} green pixels in the empty half of the bar");

        // The prize picture fills its frame: none of the frame's dark back shows round the theme.
        var area = card + AccumRewardController.ProgressCenter;
        // Drawing the area in by 8 units a side keeps the frame's own edge out of the count.
        var inner = AccumRewardController.ProgressSize * 0.5f - new Vector2(8f, 8f);
        int bands = Count(image, FrameBack, 10, area - inner, area + inner, 0f);
        Assert.True(bands < 60, $"{bands} pixels of the frame's dark back inside the prize picture");
    }

    /// <summary>
    /// The columns are bird, branch, theme and the number of tiles, which must equal the number of
    /// true values in the row.
    /// </summary>
    public static TheoryData<bool, bool, bool, int> Layouts() => new()
    {
        { true, true, true, 3 },
        { true, false, true, 2 },
        { false, true, true, 2 },
        { false, false, true, 1 },
    };

    [SkippableTheory]
    [MemberData(nameof(Layouts))]
    public void The_prize_popup_shows_one_tile_per_prize(bool bird, bool branch, bool theme, int tiles)
    {
        var (host, dir) = Boot();
        var data = host.Game.dataContain;
        // A null stands for a prize that was not won and should get no tile.
        var box = RewardCongratulationBox.Setup(host.World,
            bird ? data.birdSkinDatabase.GetBirdSkinData(GiftType.BirdSkin_6_1) : null,
            branch ? data.branchSkinDatabase.GetBranchSkinData(GiftType.SpringBranch) : null,
            theme ? data.themeSkinDatabase.GetThemeData(GiftType.WinterTheme) : null);
        box.Show();
        host.Advance(4);

        // The kinds are in the name because two layouts have two tiles: they become "2-birdtheme"
        // and "2-branchtheme".
        var image = Shoot(host, dir, $"RewardCongratulationBox-{tiles}-{(bird ? "bird" : "")}{(branch ? "branch" : "")}{(theme ? "theme" : "")}");

        // Tile faces where the tiles of the layout stand, none in the gaps between them.
        float step = Roost.Game.UI.Rewards.AccumRewardItem.TileSize.X + 16f;
        // The row is centred on x = 0, so three tiles stand at -step, 0 and step, and two stand
        // half a step to either side.
        var places = tiles switch { 3 => new[] { -step, 0f, step }, 2 => new[] { -step * 0.5f, step * 0.5f }, _ => new[] { 0f } };
        foreach (float x in places)
        {
            var at = new Vector2(x, RewardCongratulationBox.TilesY);
            int face = Count(image, TileFace, 4, at - new Vector2(60f, 100f), at + new Vector2(60f, 100f), 0f);
            Assert.True(face > 1500, $"{face} tile pixels at x {x} ({tiles} tiles)");
        }

        // With three tiles the leftmost ends 1.5 tiles + 16 units from the middle. The strip
        // begins at 1.5 steps, which is 1.5 tiles + 24, so it lies 8 units clear of the tile, and
        // farther from the smaller layouts.
        int outside = Count(image, TileFace, 4, new Vector2(-step * 1.5f - 20f, -60f), new Vector2(-step * 1.5f, 100f), 0f);
        Assert.True(outside < 50, $"{outside} tile pixels left of the tiles");
        int title = Count(image, Ink, 40, new Vector2(-200f, 155f), new Vector2(200f, 215f), 0f);
        Assert.True(title > 80, $"{title} title pixels");
    }

    /// <summary>
    /// Gives a test a running level 3 and the directory its files go to. Skip.If works by throwing,
    /// so callers must be marked SkippableFact or SkippableTheory; under a plain Fact a missing
    /// display would count as a failure.
    /// </summary>
    private static (GameHost Host, string Dir) Boot()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")),
            "no display (DISPLAY/WAYLAND_DISPLAY unset); CI runs this under xvfb-run");
        var dir = GameProcess.TempDir();
        var host = new GameHost(new GameHostOptions { Level = 3, DataDirectory = dir, Seed = 3, Log = new MemoryLog() }).Boot();
        host.Advance(2);
        return (host, dir);
    }

    /// <summary>
    /// Draws the world as it stands, without advancing it, so the caller must first let the popup's
    /// animations run. The window is closed on return; the decoded picture does not depend on it.
    /// </summary>
    private static PngImage Shoot(GameHost host, string dir, string name)
    {
        using var window = new RaylibWindow("rewards test");
        for (int i = 0; i < 2; i++)
        {
            window.BeginFrame();
            window.Renderer.Clear(Roost.Engine.Drawing.Color.Black);
            host.World.Draw(window.Renderer);
            window.EndFrame();
        }

        // ROOST_SHOTS keeps the pictures, for a person to look over.
        var shots = Environment.GetEnvironmentVariable("ROOST_SHOTS") is { Length: > 0 } kept ? kept : dir;
        var png = Path.Combine(shots, name + ".png");
        window.SaveScreenshot(png, fullResolution: true);
        return PngImage.Load(png);
    }

    /// <summary>Pixels near a colour in the design rectangle between two corners, widened by <paramref name="pad"/> up and down.</summary>
    private static int Count(PngImage image, (byte R, byte G, byte B) colour, int tolerance, Vector2 from, Vector2 to, float pad)
    {
        // Design y grows upward and pixel rows grow downward, so the larger y makes the top
        // corner. From (-10, 0) to (10, 0) with a pad of 8, the corners are (-10, 8) and (10, -8).
        var a = RaylibRenderer.ToPixel(new Vector2(from.X, MathF.Max(from.Y, to.Y) + pad));
        var b = RaylibRenderer.ToPixel(new Vector2(to.X, MathF.Min(from.Y, to.Y) - pad));
        // Sorting the pixel corners lets callers give the two design corners in either order.
        return image.CountIn(colour.R, colour.G, colour.B, tolerance, (int)MathF.Min(a.X, b.X), (int)MathF.Max(a.X, b.X), (int)MathF.Min(a.Y, b.Y), (int)MathF.Max(a.Y, b.Y));
    }
}
