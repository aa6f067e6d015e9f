using Roost.Backend;

namespace Roost.Tests;

/// <summary>The inked box a sprite's quad is trimmed to.</summary>
public sealed class InkBoxTests
{
    // A 6x4 image; "#" is a texel with some alpha. The search looks inside columns 1..4 and rows 0..3.
    [Theory]
    [InlineData(new[] { "......", "..#...", "......", "......" }, 2, 1, 3, 2)]
    [InlineData(new[] { "......", ".#....", "....#.", "......" }, 1, 1, 5, 3)]
    [InlineData(new[] { "#....#", "......", "......", "#....#" }, 0, 0, 0, 0)]
    [InlineData(new[] { "......", "......", "......", "......" }, 0, 0, 0, 0)]
    [InlineData(new[] { ".####.", ".####.", ".####.", ".####." }, 1, 0, 5, 4)]
    public void Finds_the_smallest_box_round_every_inked_texel_inside_the_search(string[] rows, int x0, int y0, int x1, int y1)
    {
        // Faint ink counts: an edge's last texels are barely there but must still be shown.
        var pixels = rows.SelectMany(r => r.Select(c => c == '#' ? 0x01000000u : 0x00FFFFFFu)).ToArray();
        Assert.Equal((x0, y0, x1, y1), InkBox.Find(pixels, 6, 1, 0, 5, 4));
    }
}
