/*
 * Checks that chosen looks reach the screen and that the looks can be told apart. The board test
 * stores a profile on disk, boots a game on it, draws the world in a window and counts expected
 * colours in boxes round the stands and birds. The sheet tests paint one contact sheet each and
 * measure how many pixels differ between two equal boxes. Both routes go through a saved PNG, and
 * sample points are given in design units that ToPixel turns into pixels.
 */
using System.Numerics;
using Roost.Backend;
using Roost.Engine.Core;
using Roost.Engine.Drawing;
using Roost.Engine.Storage;
using Roost.Game.Art;
using Roost.Game.Gameplay;
using Roost.Game.Hosting;
using Roost.Game.Progression;
using Roost.Game.Progression.Catalogues;

namespace Roost.Tests;

/// <summary>The board in a real window under chosen bird looks, branch skins and themes, and contact sheets of every look.</summary>
[Collection(WindowCollection.Name)]
public sealed class SkinWindowTests
{
    /// <summary>
    /// An empty variable counts as unset, so the pictures then go to the fallback folder.
    /// </summary>
    private static string Shots(string fallback) =>
        Environment.GetEnvironmentVariable("ROOST_SHOTS") is { Length: > 0 } kept ? kept : fallback;

    /// <summary>
    /// Skips only when both variables are empty; one of them is enough to go on.
    /// </summary>
    private static void SkipWithoutDisplay() =>
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")),
            "no display (DISPLAY/WAYLAND_DISPLAY unset); CI runs this under xvfb-run");

    // Which kinds wear their second look: all, the odd ones, the even ones.
    public static TheoryData<string, int, int> Choices() => new()
    {
        { "all", 3, 5 },
        { "odd", 9, 10 },
        { "even", 7, 1 },
    };

    [SkippableTheory]
    [MemberData(nameof(Choices))]
    public void The_board_shows_the_chosen_looks_branch_skin_and_theme(string birds, int branch, int theme)
    {
        SkipWithoutDisplay();
        var image = Shoot($"board-{birds}-branch{branch}-theme{theme}", birds, branch, theme, out var board);

        // The sky is the theme's: its middle colour fills the band where the two gradients meet.
        var look = ThemeLooks.Get(theme);
        // Only a few rows are scanned, and more matches than one full row holds are required, so
        // birds or branches may hide part of the band.
        var sky = RaylibRenderer.ToPixel(new Vector2(0f, 60f));
        Assert.True(image.CountIn(look.SkyMid.R, look.SkyMid.G, look.SkyMid.B, 6, 0, image.Width, (int)sky.Y - 3, (int)sky.Y + 3) > image.Width,
            $"theme {theme}'s sky is not behind the board");

        // Every stand is in the branch skin's bark, and the birds on it keep their kind's colour.
        var bark = BranchSkins.Get(branch).Bark;
        foreach (var stand in board.Stands)
        {
            // Pixel y grows downward, so the box covers 150 pixels to either side of the stand's
            // position and 40 below it.
            var at = RaylibRenderer.ToPixel(stand.transform.Position2);
            Assert.True(image.CountIn(bark.R, bark.G, bark.B, 10, (int)at.X - 150, (int)at.X + 150, (int)at.Y, (int)at.Y + 40) > 200,
                $"the stand at {stand.transform.Position2} is not in the {BranchSkins.Get(branch).Name} skin");
        }

        foreach (var (kind, skin, position) in board.Birds)
        {
            var lookOf = BirdPalette.Get(kind, skin);
            var p = RaylibRenderer.ToPixel(position);
            // A bird's position is at its feet, so the box reaches upward from there.
            Assert.True(image.CountIn(lookOf.Body.R, lookOf.Body.G, lookOf.Body.B, 12, (int)p.X - 40, (int)p.X + 40, (int)p.Y - 110, (int)p.Y) > 150,
                $"the kind {kind} bird at {position} lost its colour");
            // Only the second look is searched for an accessory, in a box 40 pixels taller than
            // the body's to take in what is worn on the head.
            if (skin == 1)
            {
                var wear = lookOf.AccessoryColor;
                Assert.True(image.CountIn(wear.R, wear.G, wear.B, 16, (int)p.X - 45, (int)p.X + 45, (int)p.Y - 150, (int)p.Y) > 12,
                    $"the kind {kind} bird at {position} shows no {lookOf.Accessory}");
            }
        }

        // The top corners carry the decorations of the theme whose id is the branch skin's.
        var piece = ThemeLooks.Get(branch).Decor.Main;
        // The box spans 180 by 200 design units from the top left corner. In the first case the
        // sky is checked against theme 5, but this corner against theme 3, the number of the
        // branch skin.
        var corner = RaylibRenderer.ToPixel(new Vector2(-270f, 480f));
        var reach = RaylibRenderer.ToPixel(new Vector2(-90f, 280f));
        Assert.True(image.CountIn(piece.R, piece.G, piece.B, 14, (int)corner.X, (int)reach.X, (int)corner.Y, (int)reach.Y) > 60,
            $"no corner decoration of theme {branch}");
    }

    [SkippableFact]
    public void The_theme_sheet_shows_every_theme_apart_from_the_default()
    {
        SkipWithoutDisplay();
        // The host is booted only for its theme layouts, which place the decorations; its own
        // board is not drawn.
        var host = new GameHost(new GameHostOptions { Level = 3, DataDirectory = GameProcess.TempDir(), Seed = 3, Log = new MemoryLog() }).Boot();
        var themes = Sheet("sheet-themes-branches", r => SkinSheets.ThemesAndBranches(r, host.Game.dataContain.themeSkinDatabase));

        // Each tile differs from the default tile in a good part of its picture (a blue summer sky is still blue).
        for (var id = 1; id < ThemeLooks.Count; id++)
        {
            // The half sizes stay just inside a tile's 67.5 by 120, so a neighbour's edge does not
            // count as a difference.
            var share = Shifted(themes, TileCentre(0), TileCentre(id), new Vector2(64f, 116f));
            Assert.True(share > 0.25f, $"theme {id} looks like the default ({share:P0} of its pixels differ)");
        }
    }

    [SkippableFact]
    public void The_bird_sheet_shows_every_second_look_apart_from_the_first()
    {
        var birds = Sheet("sheet-bird-looks", SkinSheets.BirdLooks);
        for (var kind = 0; kind < 10; kind++)
        {
            // The same grid as BirdLooks, raised by 60 so that the box is centred on the bird and
            // not on its feet. Kind 3 gives (67.5, 210), with its second look 135 units to the
            // right.
            var first = new Vector2(-202.5f + (kind % 2) * 270f, 330f - (kind / 2) * 180f + 60f);
            Assert.True(Shifted(birds, first, first + new Vector2(135f, 0f), new Vector2(60f, 70f)) > 0.03f, $"kind {kind}'s second look is hardly different");
        }
    }

    [SkippableFact]
    public void The_icon_sheet_shows_every_shop_picture_apart_from_its_neighbour()
    {
        var icons = Sheet("sheet-icons", SkinSheets.Icons);
        // Twenty birds, eleven branches and eleven themes fill cells 0 to 41; the silhouettes
        // after them are not compared.
        for (var i = 1; i < 42; i++)
        {
            Assert.True(Shifted(icons, SkinSheets.Cell(i - 1), SkinSheets.Cell(i), new Vector2(40f, 40f)) > 0.02f, $"icon {i} looks like icon {i - 1}");
        }
    }

    /// <summary>
    /// Must give the same centres as ThemesAndBranches, or the boxes would straddle two tiles.
    /// </summary>
    private static Vector2 TileCentre(int id) => new(-202.5f + (id % 4) * 135f, 360f - (id / 4) * 240f);

    /// <summary>
    /// The paint callback runs once for each of the two frames, so it has to draw the whole sheet
    /// every time.
    /// </summary>
    private static PngImage Sheet(string name, Action<IRenderer> paint)
    {
        SkipWithoutDisplay();
        var dir = Shots(GameProcess.TempDir());
        Directory.CreateDirectory(dir);
        using var window = new RaylibWindow("skin sheet");
        for (var i = 0; i < 2; i++)
        {
            window.BeginFrame();
            window.Renderer.Clear(Color.Black);
            paint(window.Renderer);
            window.EndFrame();
        }

        var png = Path.Combine(dir, name + ".png");
        window.SaveScreenshot(png, fullResolution: true);
        return PngImage.Load(png);
    }

    private sealed record Board(List<StandingBase> Stands, List<(int Kind, int Skin, Vector2 Position)> Birds);

    /// <summary>
    /// Takes the looks through the saved profile and hands back both the picture and the board it
    /// was taken from, so the caller knows where to search.
    /// </summary>
    private static PngImage Shoot(string name, string birds, int branch, int theme, out Board board)
    {
        var dir = GameProcess.TempDir();
        // The host below gets the same directory, and Save has to run before Boot for the game to
        // find these choices.
        var store = new SettingsStore(Path.Combine(dir, "settings.json"));
        store.SetInt(StringHelper.CURRENT_BRANCH_SKIN, branch);
        store.SetInt(StringHelper.CURRENT_THEME, theme);

        // The looks in use as a player who has chosen them has them stored: the game applies them itself.
        var inUse = new List<BirdSkin>();
        var owned = new List<BirdSkin>();
        for (var kind = 1; kind <= 10; kind++)
        {
            // Stored bird ids start at 1, so "odd" gives the second look to ids 1, 3, 5, 7 and 9,
            // which are kinds 0, 2, 4, 6 and 8 on the board.
            var second = birds == "all" || (birds == "odd" && kind % 2 == 1) || (birds == "even" && kind % 2 == 0);
            owned.Add(new BirdSkin { idBird = kind, idSkin = 0 });
            owned.Add(new BirdSkin { idBird = kind, idSkin = 1 });
            inUse.Add(new BirdSkin { idBird = kind, idSkin = second ? 1 : 0 });
        }

        // The default, id 0, is listed as owned next to the chosen one.
        store.SetString(StringHelper.OWNED_BRANCH_SKIN, ProfileLists.Encode([0, branch]));
        store.SetString(StringHelper.OWNED_THEME, ProfileLists.Encode([0, theme]));
        store.SetString(StringHelper.OWNED_BIRD_SKIN, ProfileLists.Encode(owned));
        store.SetString(StringHelper.CURRENT_BIRD_SKIN, ProfileLists.Encode(inUse));
        store.Save();

        var host = new GameHost(new GameHostOptions { Level = 3, DataDirectory = dir, Seed = 3, Log = new MemoryLog() }).Boot();
        host.Advance(2);
        // The expected looks come from the list the running game holds, not from the one written
        // above.
        var skins = GamePlayController.InstanceIn(host.World)!.skinController!.listSkin!;

        var perched = new List<(int, int, Vector2)>();
        foreach (var bird in host.World.FindAll<BirdBase>())
        {
            // Bird ids on the board start at 0 and those in the list at 1, hence the shift; if a
            // kind is listed twice, the last entry counts.
            var second = skins.FindLast(s => s.idBird == bird.id + 1)!.idSkin;
            perched.Add((bird.id, second, bird.transform.Position2));
        }

        // Positions were noted before this advance, so the birds must already be at rest for the
        // caller's boxes to fit the picture.
        host.Advance(1);
        using var window = new RaylibWindow("skin test");
        for (var i = 0; i < 2; i++)
        {
            window.BeginFrame();
            window.Renderer.Clear(Color.Black);
            host.World.Draw(window.Renderer);
            window.EndFrame();
        }

        var png = Path.Combine(Shots(dir), name + ".png");
        window.SaveScreenshot(png, fullResolution: true);
        board = new Board(GamePlayController.InstanceIn(host.World)!.level!.standsInLevel, perched);
        return PngImage.Load(png);
    }

    // The share of pixels that differ between two equal boxes (half sizes in design units) round two centres.
    private static float Shifted(PngImage image, Vector2 a, Vector2 b, Vector2 half)
    {
        var pa = RaylibRenderer.ToPixel(a);
        var pb = RaylibRenderer.ToPixel(b);
        // Scales design units to the size of the saved image: on one 1080 pixels wide, a half
        // width of 64 becomes 128.
        var w = (int)(half.X * image.Width / 540f);
        var h = (int)(half.Y * image.Height / 960f);
        int n = 0, all = 0;
        for (var dy = -h; dy < h; dy++)
        {
            for (var dx = -w; dx < w; dx++)
            {
                int ax = (int)pa.X + dx, ay = (int)pa.Y + dy, bx = (int)pb.X + dx, by = (int)pb.Y + dy;
                // A pair with either pixel outside the image is left out of the total as well, so
                // clipping does not dilute the share.
                if (ax < 0 || bx < 0 || ay < 0 || by < 0 || ax >= image.Width || bx >= image.Width || ay >= image.Height || by >= image.Height)
                {
                    continue;
                }

                all++;
                var (p, q) = (image[ax, ay], image[bx, by]);
                // The three channel differences are added up: ten in each channel makes 30 and
                // still counts as equal, 31 does not.
                if (Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B) > 30)
                {
                    n++;
                }
            }
        }

        // With no pair to compare the share is 0, which fails the callers' minimum instead of
        // dividing by zero.
        return all == 0 ? 0f : n / (float)all;
    }
}
