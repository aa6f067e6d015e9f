/*
 * Opens popups by name over a running level, draws them in a real window and looks for their
 * colours in the saved screenshot. Both theories go through Shoot, which boots a host, sets the
 * language, lets Open bring up the popup, then draws, saves and reloads the picture. Open also
 * returns the ink and height of the title, so the checks know what to look for and where. The pass
 * marks are pixel counts, not comparisons with stored pictures.
 */
using System.Numerics;
using Roost.Backend;
using Roost.Engine.Core;
using Roost.Engine.Drawing;
using Roost.Game.Hosting;
using Roost.Game.Localisation;
using Roost.Game.Progression;
using Roost.Game.UI;

namespace Roost.Tests;

/// <summary>Each popup over a real board in a real window, checked for its panel and its title.</summary>
[Collection(WindowCollection.Name)]
public sealed class PopupWindowTests
{
    // The cream face of every panel, and the ink of the titles.
    private static readonly Color Face = new(255, 248, 232);
    private static readonly Color WarmInk = new(120, 70, 30);
    private static readonly Color BlueInk = new(40, 70, 120);
    private static readonly Color RedInk = new(150, 44, 32);

    public static TheoryData<string> Names() =>
        ["WinBox", "LoseBox", "DialogueRate", "ConfirmBox", "SettingBox", "CongratulationBox", "PopupRewardBase"];

    /// <summary>
    /// Brings up the named popup and returns the colour of its title and the title's height in
    /// design units. A new popup needs a case here as well as a name in Names; without the case it
    /// falls to the default and the reward popup is shot under its name.
    /// </summary>
    private static (Color Ink, float TitleY) Open(World world, string name)
    {
        switch (name)
        {
            case "WinBox": WinBox.Setup(world).Show(); return (WarmInk, 139f);
            case "LoseBox": LoseBox.Setup(world).Show(); return (RedInk, 135f);
            // There is no Show call for this one: the star click follows Setup directly, so the
            // picture shows the popup after four stars were chosen.
            case "DialogueRate": DialogueRate.Setup(world).ClickStar(4); return (WarmInk, 158f);
            case "ConfirmBox":
                ConfirmBox.Setup(world).AddMessageYesNo("Leave the level?", "Your progress is kept.", null, null);
                return (BlueInk, 133f);
            case "SettingBox": SettingBox.Setup(world); return (BlueInk, 258f);
            case "CongratulationBox": CongratulationBox.Setup(world).Show(); return (WarmInk, 118f);
            default:
                // Two prizes, with a one-digit and a two-digit amount, so the popup is laid out
                // with more than one entry.
                PopupRewardBase.Setup(world).Show([new GiftRewardShow(GiftType.Coin, 3), new GiftRewardShow(GiftType.Coin, 25)], null);
                return (WarmInk, 168f);
        }
    }

    /// <summary>
    /// Pairs each language with just two popups, which keeps down the number of windows opened.
    /// </summary>
    public static TheoryData<string, string> LanguagesAndPopups()
    {
        var data = new TheoryData<string, string>();
        foreach (var language in Languages.All)
        {
            data.Add(language.Name, "WinBox");
            data.Add(language.Name, "SettingBox");
        }

        return data;
    }

    [SkippableTheory]
    [MemberData(nameof(Names))]
    public void The_popup_shows_its_panel_and_its_title(string name) => Shoot(name, Languages.English);

    [SkippableTheory]
    [MemberData(nameof(LanguagesAndPopups))]
    public void The_popup_shows_its_panel_and_its_title_in_every_language(string language, string name) => Shoot(name, language);

    private static void Shoot(string name, string language)
    {
        // This comes before the host and the window are made, so a machine without a display
        // reports a skip instead of a failure.
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")),
            "no display (DISPLAY/WAYLAND_DISPLAY unset); CI runs this under xvfb-run");
        var dir = GameProcess.TempDir();
        var host = new GameHost(new GameHostOptions { Level = 3, DataDirectory = dir, Seed = 3, Log = new MemoryLog() }).Boot();
        // The language is set before Open, so the popup is built when the chosen language is
        // already in force.
        Localization.In(host.World).SetLanguage(language);
        host.Advance(2);
        var (ink, titleY) = Open(host.World, name);
        // The popup gets a second of game time before it is drawn.
        host.Advance(1);

        using var window = new RaylibWindow("popup test");
        // The world does not advance between the two frames, so both draw the same moment.
        for (int i = 0; i < 2; i++)
        {
            window.BeginFrame();
            window.Renderer.Clear(Color.Black);
            host.World.Draw(window.Renderer);
            window.EndFrame();
        }

        // ROOST_SHOTS keeps the pictures, for a person to look over.
        var shots = Environment.GetEnvironmentVariable("ROOST_SHOTS") is { Length: > 0 } kept ? kept : dir;
        // Popup and language are both in the name, so different cases can share the ROOST_SHOTS
        // folder without overwriting one another.
        var png = Path.Combine(shots, name + "-" + language + ".png");
        window.SaveScreenshot(png, fullResolution: true);
        var image = PngImage.Load(png);

        // The panel's face fills the middle; the title's ink stands in its band.
        var centre = RaylibRenderer.ToPixel(new Vector2(0f, 30f));
        // The box is 300 by 120 pixels, 36,000 in all, so 2,000 face pixels are enough even where
        // text and buttons cover much of the panel.
        int faceNear = image.CountIn(Face.R, Face.G, Face.B, 6, (int)centre.X - 150, (int)centre.X + 150, (int)centre.Y - 60, (int)centre.Y + 60);
        var title = RaylibRenderer.ToPixel(new Vector2(0f, titleY));
        // The band is 400 by 60 pixels round the title's height. The tolerance is 40 against 6 for
        // the face, so shades somewhat off the pure ink count too.
        int inkNear = image.CountIn(ink.R, ink.G, ink.B, 40, (int)title.X - 200, (int)title.X + 200, (int)title.Y - 30, (int)title.Y + 30);
        Assert.True(faceNear > 2000, $"{name}: {faceNear} panel pixels near the centre ({png})");
        Assert.True(inkNear > 80, $"{name} in {language}: {inkNear} title pixels in the title band ({png})");
    }
}
