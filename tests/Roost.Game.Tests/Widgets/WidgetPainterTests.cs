/*
 * Paints icons and round buttons into test renderers and asserts on what those saw: how many
 * shapes were drawn, how far they reached, which sprites were recorded. No pixels are compared.
 * The per-icon theories take their cases from Icons(), which walks the enum, so a new icon is
 * covered without touching the tests. Renderers are created inside the test that uses them, so
 * counts and bounds start fresh for each case.
 */
using System.Numerics;
using Roost.Engine.Drawing;
using Roost.Engine.UI;
using Roost.Game.Tests.Art;
using Roost.Game.UI.Widgets;

namespace Roost.Game.Tests.Widgets;

/// <summary>Every icon and button look paints something sane.</summary>
public sealed class WidgetPainterTests
{
    public static TheoryData<UiIcon> Icons()
    {
        var data = new TheoryData<UiIcon>();
        foreach (var icon in Enum.GetValues<UiIcon>())
        {
            data.Add(icon);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Icons))]
    public void Every_icon_paints_finite_shapes_in_every_button_state(UiIcon icon)
    {
        var bare = new FiniteCheckingRenderer();
        IconArt.Instance.Paint(bare, new SpriteKey((int)icon));

        var r = new FiniteCheckingRenderer();
        ISpriteArt painter = new RoundButtonPainter(icon, RoundButtonPainter.Blue, new Vector2(96f, 96f));
        foreach (var state in Enum.GetValues<UiButtonState>())
        {
            painter.Paint(r, new SpriteKey(0, (int)state));
        }

        // The button total is summed over all states and must exceed three times the bare icon's
        // count: an icon of 2 shapes needs at least 7 calls.
        Assert.True(bare.Calls >= 2, $"{icon} drew {bare.Calls} shapes");
        Assert.True(r.Calls > bare.Calls * 3);
    }

    [Theory]
    [MemberData(nameof(Icons))]
    public void Every_icon_stays_inside_its_square_cuts_included(UiIcon icon)
    {
        var center = new Vector2(10f, -20f);
        const float size = 48f;
        var r = new FiniteCheckingRenderer();

        IconPainter.Paint(r, icon, center, size, Color.White, RoundButtonPainter.Teal);

        var half = new Vector2(size * 0.5f);
        // Taking the minimum with the corner gives the corner back only if nothing was drawn
        // beyond it on either axis. Here the square runs from (-14, -44) to (34, 4), and touching
        // its edge passes.
        Assert.True(Vector2.Min(r.Min, center - half) == center - half && Vector2.Max(r.Max, center + half) == center + half,
            $"{icon} reaches {r.Min - center}..{r.Max - center}, outside ±{half.X}");
    }

    [Theory]
    [MemberData(nameof(Icons))]
    public void Painting_a_button_again_allocates_nothing(UiIcon icon)
    {
        var r = new NullRenderer();
        var painter = new RoundButtonPainter(icon, RoundButtonPainter.Teal, new Vector2(86f, 86f));
        // Fetched before measuring, since GetValues allocates its array; the first paint below
        // likewise pays for anything built once.
        var states = Enum.GetValues<UiButtonState>();
        painter.Paint(r, Vector2.Zero, 1f, UiButtonState.Normal);

        long before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var state in states)
        {
            painter.Paint(r, Vector2.Zero, 1f, state);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void A_button_shrunk_to_nothing_paints_nothing(float scale)
    {
        var r = new FiniteCheckingRenderer();

        new RoundButtonPainter(UiIcon.Play, RoundButtonPainter.Green, new Vector2(96f, 96f)).Paint(r, Vector2.Zero, scale, UiButtonState.Normal);

        Assert.Equal(0, r.Calls);
    }

    [Fact]
    public void A_button_is_one_sprite_per_state_painted_again_once_its_look_changes()
    {
        var recorder = new SpriteRecorder();
        var painter = new RoundButtonPainter(UiIcon.Undo, RoundButtonPainter.Blue, new Vector2(96f, 96f));
        painter.Paint(recorder, new Vector2(5f, 6f), 0.95f, UiButtonState.Pressed);
        var before = painter.Version;

        // Setting the icon it already has must leave Version alone; a different icon must change
        // it.
        painter.Icon = UiIcon.Undo;
        var unchanged = painter.Version;
        painter.Icon = UiIcon.Skip;

        var sprite = Assert.Single(recorder.Sprites);
        Assert.Equal((new SpriteKey(0, (int)UiButtonState.Pressed), new Vector2(5f, 6f)), (sprite.Key, sprite.Transform.Translation));
        Assert.Equal(before, unchanged);
        Assert.NotEqual(before, painter.Version);
    }

    [Fact]
    public void A_disabled_face_is_grey_and_paler_than_the_colour_it_stands_for()
    {
        var grey = RoundButtonPainter.Greyed(RoundButtonPainter.Orange);

        // Widest gap between two channels: 0 is pure grey, and up to 40 still passes as a tint.
        int spread = Math.Max(grey.R, Math.Max(grey.G, grey.B)) - Math.Min(grey.R, Math.Min(grey.G, grey.B));
        Assert.InRange(spread, 0, 40);
        Assert.True(grey.R + grey.G + grey.B > 300);
    }
}
