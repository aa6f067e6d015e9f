/*
 * Checks the table of bird looks: kinds must be told apart by colour and by mark alone, a second
 * skin may only dress up the same kind, and numbers outside the table must give a fallback look
 * instead of failing.
 */
using Roost.Game.Art;

namespace Roost.Game.Tests.Art;

public sealed class BirdPaletteTests
{
    [Fact]
    public void Every_kind_differs_from_every_other_by_colour_and_by_mark()
    {
        var colours = new HashSet<Engine.Drawing.Color>();
        var marks = new HashSet<BirdMark>();
        for (var kind = 0; kind < BirdPalette.KindCount; kind++)
        {
            Assert.NotEqual(BirdMark.None, BirdPalette.MarkOf(kind));
            // Add returns false for a value already in the set, so the message names the later
            // kind of a clashing pair.
            Assert.True(colours.Add(BirdPalette.BodyColor(kind)), $"kind {kind} repeats a body colour");
            Assert.True(marks.Add(BirdPalette.MarkOf(kind)), $"kind {kind} repeats a mark");
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    [InlineData(9)]
    public void The_second_look_keeps_the_kinds_mark_and_adds_a_costume(int kind)
    {
        var one = BirdPalette.Get(kind, 0);
        var two = BirdPalette.Get(kind, 1);

        Assert.Equal(one.Mark, two.Mark);
        Assert.Equal(BirdAccessory.None, one.Accessory);
        Assert.NotEqual(BirdAccessory.None, two.Accessory);
    }

    /// <summary>
    /// Kind 9 is known and 10 is not; the extreme values check that no index arithmetic overflows.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(10, 0)]
    [InlineData(int.MinValue, 1)]
    [InlineData(int.MaxValue, 1)]
    public void Unknown_kinds_get_the_plain_grey_bird(int kind, int skin)
    {
        Assert.Equal(BirdPalette.Unknown, BirdPalette.Get(kind, skin));
    }

    /// <summary>
    /// Skins 0 and 1 exist, so -1 and 2 lie just outside; the kind is kept and only the skin falls
    /// back.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(2)]
    [InlineData(int.MaxValue)]
    public void Unknown_skins_fall_back_to_the_first_look(int skin)
    {
        Assert.Equal(BirdPalette.Get(3, 0), BirdPalette.Get(3, skin));
    }
}
