/*
 * Boots a game for each popup and language, opens the popup, draws it in a real window and saves a
 * screenshot. Where the popup's row has a marking colour, the pixels of that colour are counted on
 * both sides of the centre, and the side where reading starts must hold far more. The other popups
 * only have to open, draw and save without an exception. The language is set before the popup is
 * built, and game time runs on between opening and drawing.
 */
using System.Numerics;
using Roost.Backend;
using Roost.Engine.Core;
using Roost.Engine.Drawing;
using Roost.Game.Hosting;
using Roost.Game.Localisation;
using Roost.Game.Monetisation;
using Roost.Game.Progression;
using Roost.Game.UI;
using Roost.Game.UI.Rewards;
using Roost.Game.UI.Shop;
using Roost.Game.UI.Widgets;

namespace Roost.Tests;

/// <summary>
/// The popups whose rows read from the right in Arabic, in a real window in Arabic and English:
/// the colour that marks a row's first part stands on the reader's starting side.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class MirroredPopupWindowTests
{
    private static readonly Color LitHalf = new(255, 200, 90);

    /// <summary>
    /// Pairs each of the six popups with both languages, twelve cases in all.
    /// </summary>
    public static TheoryData<string, string> PopupsAndLanguages()
    {
        var data = new TheoryData<string, string>();
        foreach (var popup in new[] { "WinBox", "ConfirmBox", "ShopBox", "RewardCongratulationBox", "RewardIAPBox", "LoseBox" })
        {
            data.Add(popup, Languages.English);
            data.Add(popup, "Arabic");
        }

        return data;
    }

    /// <summary>Opens the popup; the colour of the first part of its row and the row's height, or null where the row has no such mark.</summary>
    private static (Color Mark, float RowY)? Open(World world, string popup)
    {
        switch (popup)
        {
            case "WinBox":
                WinBox.Setup(world).Show();
                return (RoundButtonPainter.Orange, WinBox.ReplayButtonCenter.Y);
            case "ConfirmBox":
                ConfirmBox.Setup(world).AddMessageYesNo("?", "…", null, null);
                return (RoundButtonPainter.Green, ConfirmBox.YesBeside.Y);
            case "ShopBox":
                ShopBox.Setup(world, true, false, null).Show();
                // This height is written out here, while the two cases above read theirs from the
                // popup's class, so it has to follow by hand if the row moves.
                return (LitHalf, 214f);
            case "RewardIAPBox":
                RewardIAPBox.Setup2(world).ShowGranted([new GiftRewardShow(GiftType.Coin, 3), new GiftRewardShow(GiftType.Coin, 250)], () => { });
                return null;
            case "LoseBox":
                LoseBox.Setup(world).Show();
                return null;
            default:
                var data = Roost.Game.Gameplay.GameController.InstanceIn(world)!.dataContain;
                RewardCongratulationBox.Setup(world, data.birdSkinDatabase.GetBirdSkinData(GiftType.BirdSkin_6_1),
                    data.branchSkinDatabase.GetBranchSkinData(GiftType.SpringBranch), data.themeSkinDatabase.GetThemeData(GiftType.WinterTheme)).Show();
                return null;
        }
    }

    [SkippableTheory]
    [MemberData(nameof(PopupsAndLanguages))]
    public void The_row_starts_on_the_readers_side(string popup, string language)
    {
        Skip.IfNot(WindowTests.HasDisplay, "no display (DISPLAY/WAYLAND_DISPLAY unset); CI runs this under xvfb-run");
        var dir = GameProcess.TempDir();
        var host = new GameHost(new GameHostOptions { Level = 12, DataDirectory = dir, Seed = 3, Log = new MemoryLog() }).Boot();
        Localization.In(host.World).SetLanguage(language);
        host.Advance(2);
        var mark = Open(host.World, popup);
        host.Advance(4);

        using var window = new RaylibWindow("mirror test");
        for (int i = 0; i < 2; i++)
        {
            window.BeginFrame();
            window.Renderer.Clear(Color.Black);
            host.World.Draw(window.Renderer);
            window.EndFrame();
        }

        // ROOST_SHOTS keeps the pictures, for a person to look over.
        var shots = Environment.GetEnvironmentVariable("ROOST_SHOTS") is { Length: > 0 } kept ? kept : dir;
        var png = Path.Combine(shots, $"Mirrored-{popup}-{language}.png");
        window.SaveScreenshot(png, fullResolution: true);
        // A popup without a mark is done once its screenshot is saved; only the picture can show
        // how its row reads.
        if (mark is not { } row)
        {
            return;
        }

        var image = PngImage.Load(png);
        // The three points bound two boxes that meet at the centre, each 230 units wide and
        // reaching 30 units above and below the row's height.
        var left = RaylibRenderer.ToPixel(new Vector2(-230f, row.RowY + 30f));
        var middle = RaylibRenderer.ToPixel(new Vector2(0f, row.RowY - 30f));
        var right = RaylibRenderer.ToPixel(new Vector2(230f, row.RowY - 30f));
        int onLeft = image.CountIn(row.Mark.R, row.Mark.G, row.Mark.B, 8, (int)left.X, (int)middle.X, (int)left.Y, (int)middle.Y);
        int onRight = image.CountIn(row.Mark.R, row.Mark.G, row.Mark.B, 8, (int)middle.X, (int)right.X, (int)left.Y, (int)right.Y);
        bool fromRight = language == "Arabic";
        // The starting side needs more than four times the other side's count plus 100: with 50
        // pixels on the far side, at least 301. The added 100 also makes the test fail when the
        // colour is found on neither side, since 0 is not above 100.
        Assert.True(fromRight ? onRight > 4 * onLeft + 100 : onLeft > 4 * onRight + 100,
            $"{popup} in {language}: {onLeft} marked pixels left of centre, {onRight} right ({png})");
    }
}
