/*
 * Draws small test sprites through the atlas in a real window, saves the frame as a PNG and reads
 * single pixels back at design coordinates. Frame opens a window for one picture, while FrameIn
 * draws in a window the test keeps, which matters wherever the atlas must remember sprites between
 * frames. Beyond colours, the tests read the atlas's paint, page and sprite counts and the
 * renderer's draw-call tally.
 */
using System.Numerics;
using Roost.Backend;
using Roost.Engine.Drawing;

namespace Roost.Tests;

/// <summary>Sprites drawn from the atlas in a real window, read back pixel by pixel.</summary>
[Collection(WindowCollection.Name)]
public sealed class SpriteWindowTests
{
    /// <summary>
    /// Equal to the default body colour of SwatchArt, so the two have to change together.
    /// </summary>
    private static readonly Color Red = new(220, 30, 30);

    [SkippableFact]
    public void A_sprite_shows_where_its_transform_puts_it_turned_mirrored_and_faded()
    {
        var art = new SwatchArt();
        // The matrices apply from left to right: the nose at (28, 0) grows to (42, 0), turns to
        // (0, 42) and moves to (100, 242), where it is looked for below.
        var turned = Matrix3x2.CreateScale(1.5f) * Matrix3x2.CreateRotation(MathF.PI / 2) * Matrix3x2.CreateTranslation(100, 200);
        // Mirroring comes before the move, so the nose ends at (-128, -200) and the sprite's
        // centre stays at (-100, -200).
        var mirrored = Matrix3x2.CreateScale(-1f, 1f) * Matrix3x2.CreateTranslation(-100, -200);
        var faded = Matrix3x2.CreateTranslation(0, -350);
        var image = Frame(r =>
        {
            r.DrawSprite(art, default, turned, Color.White);
            r.DrawSprite(art, default, mirrored, Color.White);
            // Half opacity over the black clear halves each channel: (220, 30, 30) becomes (110,
            // 15, 15).
            r.DrawSprite(art, default, faded, Color.White.Faded(0.5f));
        });

        AssertNear(Red, At(image, 100, 170), 8, "body of the turned sprite");
        AssertNear(SwatchArt.Nose, At(image, 100, 242), 8, "nose turned a quarter to the top");
        AssertNear(Color.Black, At(image, 142, 200), 8, "where an unturned nose would be");
        AssertNear(SwatchArt.Nose, At(image, -128, -200), 8, "mirrored nose on the left");
        AssertNear(Red, At(image, -80, -200), 8, "mirrored body");
        AssertNear(new Color(110, 15, 15), At(image, -10, -350), 8, "half faded body over black");
    }

    [SkippableFact]
    public void A_sprite_is_painted_once_and_again_only_when_its_art_changes_version()
    {
        var art = new SwatchArt();
        var at = Matrix3x2.CreateTranslation(0, 0);
        (Color Seen, long Paints) Show(RaylibWindow w)
        {
            var image = FrameIn(w, r => r.DrawSprite(art, default, at, Color.White));
            // Read 20 units left of the centre, on the body and clear of the nose. Paints is a
            // running total, so only the difference between two calls has meaning.
            return (At(image, -20, 0), w.Renderer.Atlas.Paints);
        }

        // All three pictures share this window, since a new one would bring a new atlas and paint
        // the sprite again.
        using var window = Open();
        var first = Show(window);
        // The art changes while Version stays the same, so the atlas must go on showing the red it
        // has already painted.
        art.Body = new Color(30, 60, 220);
        var unchanged = Show(window);
        art.Version++;
        var repainted = Show(window);

        AssertNear(Red, first.Seen, 8, "first frame");
        AssertNear(Red, unchanged.Seen, 8, "a new colour without a new version is not painted");
        Assert.Equal(first.Paints, unchanged.Paints);
        AssertNear(new Color(30, 60, 220), repainted.Seen, 8, "after the version changed");
        Assert.Equal(first.Paints + 1, repainted.Paints);
    }

    [SkippableFact]
    public void Shapes_and_sprites_of_the_first_page_share_one_draw_call()
    {
        using var window = Open();
        var art = new SwatchArt();
        // Puts the sprite into the atlas beforehand, so that painting it does not add to the draws
        // counted below.
        FrameIn(window, r => r.DrawSprite(art, default, Matrix3x2.Identity, Color.White));
        // The result is dropped: taking the count clears what the first frames added.
        window.Renderer.Tally.TakeCount();

        // One frame only, as the tally would add up the draws of two. Shapes and sprites alternate
        // on purpose: a batch broken at each change would count more than one draw.
        FrameIn(window, r =>
        {
            r.FillRect(new Vector2(-100, 0), new Vector2(30, 30), 10f, Color.White);
            r.DrawSprite(art, default, Matrix3x2.CreateTranslation(0, 100), Color.White);
            r.FillCircle(new Vector2(100, 0), 20, Red);
            r.DrawSprite(art, default, Matrix3x2.CreateRotation(1f), Color.White);
            r.DrawRing(new Vector2(0, -100), 30, 4, Color.White);
        }, frames: 1);

        Assert.Equal(1, window.Renderer.Tally.TakeCount());
    }

    [SkippableFact]
    public void Sprites_past_the_first_page_spill_onto_more_pages_and_each_keeps_its_own_picture()
    {
        using var window = Open();
        var art = new PieceColourArt();
        // Fills the grid of Cell exactly: four columns and eight rows, the last at y = -420.
        const int perFrame = 32;
        PngImage image = null!;
        for (int round = 0; round < 5; round++)
        {
            // The last round shows the first parts again, from the page they were first painted on.
            int first = round < 4 ? round * perFrame : 0;
            image = FrameIn(window, r => Grid(r, art, first, perFrame));
        }

        Assert.True(window.Renderer.Atlas.PageCount >= 3, $"{window.Renderer.Atlas.PageCount} pages");
        // Rounds 0 to 3 bring in parts 0 to 127; the last round repeats 0 to 31 and must add no
        // new sprites.
        Assert.Equal(4 * perFrame, window.Renderer.Atlas.SpriteCount);
        for (int i = 0; i < perFrame; i++)
        {
            AssertNear(PieceColourArt.Of(i), At(image, Cell(i).X, Cell(i).Y), 6, $"part {i}");
        }
    }

    private static Vector2 Cell(int i) => new(-202.5f + (i % 4) * 135f, 420f - (i / 4) * 120f);

    // Each part at twice its size, so it is painted at a large scale and a page holds few.
    private static void Grid(RaylibRenderer r, ISpriteArt art, int first, int count)
    {
        for (int i = 0; i < count; i++)
        {
            r.DrawSprite(art, new SpriteKey(first + i), Matrix3x2.CreateScale(2f) * Matrix3x2.CreateTranslation(Cell(i)), Color.White);
        }
    }

    // Straight-alpha bitmaps filtered bilinearly darken toward their transparent edge.
    [SkippableFact]
    public void A_white_sprite_on_white_leaves_no_dark_fringe_at_any_scale()
    {
        var art = new SwatchArt { Body = Color.White };
        var image = Frame(r =>
        {
            r.Clear(Color.White);
            for (int i = 0; i < 6; i++)
            {
                // Six sprites at scales from 0.37 to 2.42, each turned half a radian further, so
                // their edges meet the pixel grid at many angles.
                var m = Matrix3x2.CreateScale(0.37f + i * 0.41f) * Matrix3x2.CreateRotation(i * 0.5f) * Matrix3x2.CreateTranslation(-150 + i * 60, 100 - i * 40);
                r.DrawSprite(art, new SpriteKey(0), m, Color.White);
            }
        }, clear: false);

        // Every second column and row is read, a quarter of the pixels.
        for (int y = 0; y < image.Height; y += 2)
        {
            for (int x = 0; x < image.Width; x += 2)
            {
                var (r, g, b) = image[x, y];
                // Only the green nose may tint it; a grey fringe lowers every channel alike.
                bool greenish = g >= r + 3 && g >= b + 3;
                // A nose edge half blended with white is about (137, 227, 147) and passes as
                // greenish; a grey of (240, 240, 240) fails both conditions.
                Assert.True(greenish || (r >= 250 && g >= 250 && b >= 250), $"dark fringe at ({x}, {y}): {r},{g},{b}");
            }
        }
    }

    /// <summary>
    /// Skips the calling test when neither display variable is set; otherwise the caller owns the
    /// window and disposes of it.
    /// </summary>
    private static RaylibWindow Open()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")),
            "no display (DISPLAY/WAYLAND_DISPLAY unset); CI runs this under xvfb-run");
        return new RaylibWindow("sprite test");
    }

    private static PngImage Frame(Action<RaylibRenderer> draw, bool clear = true)
    {
        using var window = Open();
        return FrameIn(window, draw, clear);
    }

    // Two frames by default: some drivers hand back an empty texture on the first.
    private static PngImage FrameIn(RaylibWindow window, Action<RaylibRenderer> draw, bool clear = true, int frames = 2)
    {
        // The callback runs once per frame, so it must draw the same thing each time.
        for (int i = 0; i < frames; i++)
        {
            window.BeginFrame();
            if (clear)
            {
                window.Renderer.Clear(Color.Black);
            }

            draw(window.Renderer);
            window.EndFrame();
        }

        var png = Path.Combine(GameProcess.TempDir(), "frame.png");
        window.SaveScreenshot(png, fullResolution: true);
        return PngImage.Load(png);
    }

    /// <summary>
    /// Coordinates are design units from the centre with y up. A single pixel is read, so a spot
    /// should lie well inside its colour and not on an edge.
    /// </summary>
    private static Color At(PngImage image, float x, float y)
    {
        var p = RaylibRenderer.ToPixel(new Vector2(x, y));
        var (r, g, b) = image[(int)p.X, (int)p.Y];
        return new Color(r, g, b);
    }

    /// <summary>
    /// Each channel is compared by itself, and a difference equal to the tolerance still passes.
    /// </summary>
    private static void AssertNear(Color expected, Color actual, int tolerance, string what) =>
        Assert.True(Math.Abs(expected.R - actual.R) <= tolerance && Math.Abs(expected.G - actual.G) <= tolerance && Math.Abs(expected.B - actual.B) <= tolerance,
            $"{what}: expected {expected}, saw {actual}");
}
