using System.Text.Json;
using Roost.Game.Art;

namespace Roost.Tests;

/// <summary>The real window under a display: screenshots checked pixel by pixel.</summary>
[Collection(WindowCollection.Name)]
public sealed class WindowTests
{
    internal static bool HasDisplay =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ||
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    [SkippableFact]
    public void Level_one_shows_its_branches_on_both_sides_and_every_kind_of_bird()
    {
        var image = Screenshot(level: 1, after: "3");
        Assert.Equal(540, image.Width);
        Assert.Equal(960, image.Height);

        // Bark of the branches, in the left and the right half.
        Assert.True(image.Count(139, 94, 60, 24, 0, 270) > 300, "no branch on the left");
        Assert.True(image.Count(139, 94, 60, 24, 270, 540) > 300, "no branch on the right");

        var level = JsonDocument.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "LevelsTest", "Level_1.json")));
        var kinds = level.RootElement.GetProperty("standConfig").EnumerateArray()
            .SelectMany(s => s.GetProperty("idBirds").EnumerateArray().Select(b => b.GetInt32()))
            .Distinct().ToList();
        Assert.NotEmpty(kinds);
        foreach (int kind in kinds)
        {
            var c = BirdPalette.BodyColor(kind);
            Assert.True(image.Count(c.R, c.G, c.B, 12) > 200, $"bird kind {kind} ({c}) does not show");
        }
    }

    [SkippableFact]
    public void Level_five_shows_the_undo_and_extra_stand_buttons()
    {
        var image = Screenshot(level: 5, after: "3.5");

        // Bottom row, 420 design units below the centre: undo (not usable before a move) and the extra stand.
        int row = 480 + 420;
        var grey = Roost.Game.UI.Widgets.RoundButtonPainter.Greyed(Roost.Game.UI.Widgets.RoundButtonPainter.Blue);
        var green = Roost.Game.UI.Widgets.RoundButtonPainter.Green;
        Assert.True(image.CountIn(grey.R, grey.G, grey.B, 20, 270 - 67 - 40, 270 - 67 + 40, row - 40, row + 40) > 400, "no undo button");
        Assert.True(image.CountIn(green.R, green.G, green.B, 20, 270 + 67 - 40, 270 + 67 + 40, row - 40, row + 40) > 400, "no extra-stand button");
    }

    /// <summary>A colour that only the mechanic's art uses, with the tolerance it is counted at.</summary>
    private static (Roost.Engine.Drawing.Color Colour, int Tolerance) Mark(string piece) => piece switch
    {
        "bomb" => (BombPainter.Shell, 6),
        "bird cage" => (MetalTone.Brass.Face, 10),
        "clock" => (ClockPainter.CaseShade, 10),
        "egg" => (EggLook.Of("1").Shade, 6),
        _ => (MetalTone.Iron.Face, 8),
    };

    private const int BoardTop = 200;
    private const int BoardBottom = 840;

    // Level 29 has no mechanic: it shows how often the colour turns up without one.
    [SkippableTheory]
    [InlineData(30, "bomb")]
    [InlineData(50, "bird cage")]
    [InlineData(70, "clock")]
    [InlineData(100, "egg")]
    [InlineData(120, "branch cage")]
    public void The_level_that_brings_a_mechanic_shows_it_once_it_has_appeared(int level, string piece)
    {
        var (c, tolerance) = Mark(piece);
        // Counted on the board only: the tutorial card above it pictures the mechanic too.
        int shown = Screenshot(level, after: "6").CountIn(c.R, c.G, c.B, tolerance, 0, 540, BoardTop, BoardBottom);
        int without = Screenshot(29, after: "6").CountIn(c.R, c.G, c.B, tolerance, 0, 540, BoardTop, BoardBottom);
        Assert.True(shown > (2 * without) + 30, $"level {level}: {shown} pixels of the {piece} colour {c}, {without} on a level without mechanics");
    }

    // Spots read off the look before the atlas: sky, bark, a blue bird, a grey bird, the level badge.
    [SkippableFact]
    public void Level_1990_keeps_its_look_at_known_spots()
    {
        var image = Screenshot(level: 1990, after: "4");
        var spots = new (int X, int Y, (byte R, byte G, byte B) Colour)[]
        {
            (270, 480, (196, 229, 237)),
            (300, 222, (139, 94, 60)),
            (100, 600, (0, 98, 153)),
            (60, 190, (143, 149, 158)),
            (270, 60, (103, 157, 187)),
        };
        foreach (var (x, y, c) in spots)
        {
            var seen = image[x, y];
            Assert.True(Math.Abs(seen.R - c.R) <= 12 && Math.Abs(seen.G - c.G) <= 12 && Math.Abs(seen.B - c.B) <= 12, $"({x}, {y}) shows {seen}, was {c}");
        }
    }

    [SkippableFact]
    public void A_script_leaves_the_same_board_in_the_window_as_headless()
    {
        Skip.IfNot(HasDisplay, "no display (DISPLAY/WAYLAND_DISPLAY unset); CI runs this under xvfb-run");
        var dir = GameProcess.TempDir();
        var first = JsonDocument.Parse(GameProcess.Run(Path.Combine(dir, "start"), "--headless", "--level", "3", "--dump").Stdout).RootElement;
        var stands = first.GetProperty("stands").EnumerateArray()
            .Select(s => (s.GetProperty("capacity").GetInt32(), s.GetProperty("birds").EnumerateArray().Select(b => b.GetInt32()).ToArray()))
            .ToArray();
        // Taps land while birds are still in the air, where a step of a different length would show.
        var script = Path.Combine(dir, "play.txt");
        File.WriteAllLines(script, new[] { "wait 2" }
            .Concat(ScriptSolver.Solve(stands).SelectMany(m => new[] { $"tap {m.From}", "wait 0.05", $"tap {m.To}", "wait 0.35" }))
            .Append("wait 0.7"));

        var headless = GameProcess.Run(Path.Combine(dir, "headless"), "--headless", "--level", "3", "--script", script, "--dump");
        var window = GameProcess.Run(Path.Combine(dir, "window"), "--level", "3", "--script", script, "--dump");
        Assert.True(window.ExitCode == 0, window.Stderr);
        Assert.Equal(headless.Stdout, window.Stdout);
    }

    [SkippableFact]
    public void A_window_run_writes_its_frame_figures()
    {
        Skip.IfNot(HasDisplay, "no display (DISPLAY/WAYLAND_DISPLAY unset); CI runs this under xvfb-run");
        // Slow first frames (loading, a busy machine) may use up the warm-up frames of a short run.
        // Shapes and sprites share batches: a frame is a few GPU draws.
        PerfRun.AssertPlausible(PerfRun.Measure(5), maxDrawCalls: 50);
    }

    private static PngImage Screenshot(int level, string after)
    {
        Skip.IfNot(HasDisplay, "no display (DISPLAY/WAYLAND_DISPLAY unset); CI runs this under xvfb-run");
        var dir = GameProcess.TempDir();
        var png = Path.Combine(dir, $"level{level}.png");
        var r = GameProcess.Run(dir, "--level", level.ToString(System.Globalization.CultureInfo.InvariantCulture), "--screenshot", png, "--after", after);
        Assert.True(r.ExitCode == 0, r.Stderr);
        return PngImage.Load(png);
    }
}
