/*
 * Checks that ShelfPacker keeps rectangles inside the page and apart, uses the space well, refuses
 * what cannot fit and starts afresh after Clear. The first test fills a page with mixed sizes
 * until a refusal; the others use small pages whose answer can be worked out by hand.
 */
using Roost.Backend;

namespace Roost.Tests;

public sealed class ShelfPackerTests
{
    [Fact]
    public void Many_sprites_of_mixed_sizes_fit_without_overlap_and_fill_most_of_the_page()
    {
        var packer = new ShelfPacker(1024, 1024);
        // The fixed seed repeats the same sizes on a given runtime, so a failure can be
        // reproduced.
        var random = new Random(7);
        var placed = new List<(int X, int Y, int W, int H)>();
        while (true)
        {
            // A few part sizes, as the art has, each at a few scales.
            int w = new[] { 20, 36, 64, 90 }[random.Next(4)] + random.Next(4);
            int h = new[] { 18, 40, 70 }[random.Next(3)] + random.Next(4);
            if (!packer.TryPlace(w, h, out int x, out int y))
            {
                break;
            }

            placed.Add((x, y, w, h));
        }

        Assert.True(placed.Count > 200, $"only {placed.Count} placed");
        Assert.All(placed, r => Assert.True(r.X >= 0 && r.Y >= 0 && r.X + r.W <= 1024 && r.Y + r.H <= 1024, $"{r} leaves the page"));
        // Each pair is compared once. Touching edges are allowed: a sprite at x 0 with width 20
        // and another at x 20 are apart.
        for (int i = 0; i < placed.Count; i++)
        {
            for (int j = i + 1; j < placed.Count; j++)
            {
                var (a, b) = (placed[i], placed[j]);
                bool apart = a.X + a.W <= b.X || b.X + b.W <= a.X || a.Y + a.H <= b.Y || b.Y + b.H <= a.Y;
                Assert.True(apart, $"{a} overlaps {b}");
            }
        }

        Assert.True(packer.UsedArea > 1024 * 1024 * 0.7, $"page only {packer.UsedArea * 100 / (1024 * 1024)}% used");
    }

    /// <summary>
    /// The cases are a zero side, a negative side, and each side one more than the page's 256.
    /// </summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(10, -1)]
    [InlineData(257, 10)]
    [InlineData(10, 257)]
    public void A_rectangle_that_cannot_fit_is_refused(int w, int h)
    {
        var packer = new ShelfPacker(256, 256);
        Assert.False(packer.TryPlace(w, h, out _, out _));
    }

    [Fact]
    public void A_full_page_refuses_until_cleared()
    {
        var packer = new ShelfPacker(64, 64);
        // Four squares of 32 by 32 cover the 64 by 64 page exactly, so a fifth has no room.
        for (int i = 0; i < 4; i++)
        {
            Assert.True(packer.TryPlace(32, 32, out _, out _));
        }

        Assert.False(packer.TryPlace(32, 32, out _, out _));
        packer.Clear();
        // A rectangle as large as the page fits only if Clear gave back all the space, and then
        // only at the origin.
        Assert.True(packer.TryPlace(64, 64, out int x, out int y));
        Assert.Equal((0, 0), (x, y));
    }
}
