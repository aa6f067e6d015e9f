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
        IconPainter.Draw(bare, icon, new Vector2(10f, -20f), 48f, Color.White);

        var r = new FiniteCheckingRenderer();
        var painter = new RoundButtonPainter(icon, RoundButtonPainter.Blue, new Vector2(96f, 96f));
        foreach (var state in Enum.GetValues<UiButtonState>())
        {
            painter.Paint(r, Vector2.Zero, 0.9f, state);
        }

        Assert.True(bare.Calls >= 2, $"{icon} drew {bare.Calls} shapes");
        Assert.True(r.Calls > bare.Calls * 3);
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
    public void A_disabled_face_is_grey_and_paler_than_the_colour_it_stands_for()
    {
        var grey = RoundButtonPainter.Greyed(RoundButtonPainter.Orange);

        int spread = Math.Max(grey.R, Math.Max(grey.G, grey.B)) - Math.Min(grey.R, Math.Min(grey.G, grey.B));
        Assert.InRange(spread, 0, 40);
        Assert.True(grey.R + grey.G + grey.B > 300);
    }
}
