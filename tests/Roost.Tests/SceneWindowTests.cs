/*
 * Starts the game as a separate process, has it save a screenshot after a given time, and checks
 * the loading and home screens by counting coloured pixels. Screenshot runs the game and decodes
 * the picture; the tests then look for signs, bars, buttons and birds where the recipes place
 * them. Row and Column convert design units to pixels for a 540 x 960 picture only, so another
 * window size would shift the sampled areas.
 */
using Roost.Engine.Drawing;
using Roost.Game.Art;
using Roost.Game.Scenes;
using Roost.Game.UI.Widgets;

namespace Roost.Tests;

/// <summary>The loading and home screens in the real window, as a player opening the game sees them.</summary>
[Collection(WindowCollection.Name)]
public sealed class SceneWindowTests
{
    private static bool HasDisplay =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ||
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    // Design units (y up, centred) to the 540 x 960 screenshot's pixel rows.
    private static int Row(float designY) => (int)(480f - designY);

    /// <summary>
    /// Half of 540 is 270, so design x -200 is column 70 and x 200 is column 470.
    /// </summary>
    private static int Column(float designX) => (int)(270f + designX);

    [SkippableFact]
    public void The_loading_screen_shows_its_sign_birds_bar_and_text()
    {
        var image = Screenshot("loading", after: "0.5");

        // Design y 310 down to 190 is rows 170 to 290, a box of 400 by 120 pixels; the sign's face
        // has to fill over 20,000 of its 48,000.
        Assert.True(Count(image, ScenePainter.SignFace, 8, -200f, 200f, 310f, 190f) > 20000, "no title sign");
        int barRow = Row(LoadingSceneRecipe.BarY);
        Assert.True(image.CountIn(ScenePainter.TrackShade.R, ScenePainter.TrackShade.G, ScenePainter.TrackShade.B, 10, Column(-195f), Column(195f), barRow - 22, barRow + 22) > 300, "no bar track");
        // By half a second the little level is read: the bar is full from end to end.
        Assert.True(image.CountIn(ScenePainter.FillFace.R, ScenePainter.FillFace.G, ScenePainter.FillFace.B, 12, Column(140f), Column(185f), barRow - 12, barRow + 12) > 200, "the bar is not full at its right end");
        // Rows grow downward, so adding 40 to 80 looks for the white text below the bar.
        Assert.True(image.CountIn(255, 255, 255, 20, Column(-120f), Column(120f), barRow + 40, barRow + 80) > 300, "no loading text");
        AssertBirdsOnTheBranch(image, branchY: -20f);
    }

    [SkippableFact]
    public void The_home_screen_shows_the_sign_birds_and_both_buttons_with_labels()
    {
        var image = Screenshot("home", after: "3");

        Assert.True(Count(image, ScenePainter.SignFace, 8, -200f, 200f, 330f, 210f) > 20000, "no title sign");
        AssertButton(image, HomeSceneRecipe.PlayButtonCenter, RoundButtonPainter.Green, "play");
        AssertButton(image, HomeSceneRecipe.VersusButtonCenter, RoundButtonPainter.Blue, "versus");
        AssertBirdsOnTheBranch(image, branchY: 20f);
    }

    /// <summary>
    /// Looks for the button's face in a box of 200 by 80 units round its centre, then for white
    /// label pixels in a smaller box inside it.
    /// </summary>
    private static void AssertButton(PngImage image, System.Numerics.Vector2 at, Color face, string name)
    {
        Assert.True(Count(image, face, 14, at.X - 100f, at.X + 100f, at.Y + 40f, at.Y - 40f) > 2000, $"no {name} button");
        Assert.True(image.CountIn(255, 255, 255, 10, Column(at.X - 90f), Column(at.X + 90f), Row(at.Y + 25f), Row(at.Y - 25f)) > 150, $"no label on the {name} button");
    }

    private static void AssertBirdsOnTheBranch(PngImage image, float branchY)
    {
        // The kinds come from a newly made BirdBranch, so the check follows the widget's own
        // default list. It counts body colour, not birds: two birds of one kind pass on the same
        // pixels.
        foreach (int kind in new BirdBranch().kinds)
        {
            var c = BirdPalette.BodyColor(kind);
            Assert.True(Count(image, c, 12, -150f, 200f, branchY + 80f, branchY) > 150, $"bird kind {kind} is missing from the branch");
        }
    }

    /// <summary>
    /// Top must be the larger design y. Row turns it into the smaller row, and swapped values would
    /// give an empty box and a count of 0.
    /// </summary>
    private static int Count(PngImage image, Color c, int tolerance, float left, float right, float top, float bottom) =>
        image.CountIn(c.R, c.G, c.B, tolerance, Column(left), Column(right), Row(top), Row(bottom));

    /// <summary>
    /// The process has ended when the picture is read. A non-zero exit code fails the test with the
    /// game's error output, before a missing file can hide the cause.
    /// </summary>
    private static PngImage Screenshot(string name, string after)
    {
        Skip.IfNot(HasDisplay, "no display (DISPLAY/WAYLAND_DISPLAY unset); CI runs this under xvfb-run");
        var dir = GameProcess.TempDir();
        var png = Path.Combine(dir, name + ".png");
        // No level chosen: the game opens as a player opens it.
        var r = GameProcess.Run(dir, "--screenshot", png, "--after", after);
        Assert.True(r.ExitCode == 0, r.Stderr);
        return PngImage.Load(png);
    }
}
