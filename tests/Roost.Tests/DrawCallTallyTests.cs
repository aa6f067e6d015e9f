/*
 * Checks how a stream of added shapes is counted as draw calls, given each one's texture, drawing
 * mode and vertex count.
 */
using Roost.Perf;

namespace Roost.Tests;

public sealed class DrawCallTallyTests
{
    private const int Quads = 7;

    [Fact]
    public void Quads_on_one_texture_are_one_draw_and_a_texture_change_starts_another()
    {
        var tally = new DrawCallTally();
        for (int i = 0; i < 1000; i++)
        {
            tally.Add(1, Quads, 4);
        }

        tally.Add(2, Quads, 4);
        tally.Add(1, Quads, 4);
        tally.Add(1, 4, 3);
        // The thousand quads make one draw; texture 2, the return to texture 1 and the change of
        // mode add one each, giving 4. Taking the count also resets it.
        Assert.Equal(4, tally.TakeCount());
        Assert.Equal(0, tally.Count);
    }

    [Fact]
    public void A_full_vertex_buffer_or_a_flush_starts_a_new_draw_on_the_same_texture()
    {
        var tally = new DrawCallTally();
        // One quad more than the buffer holds, so the last needs a second draw.
        for (int i = 0; i < DrawCallTally.BufferVertices / 4 + 1; i++)
        {
            tally.Add(1, Quads, 4);
        }

        Assert.Equal(2, tally.Count);
        tally.Flush();
        tally.Add(1, Quads, 4);
        Assert.Equal(3, tally.Count);
    }

    [Fact]
    public void Alternating_textures_count_every_draw_across_batch_limits()
    {
        var tally = new DrawCallTally();
        for (int i = 0; i < 1000; i++)
        {
            tally.Add((uint)(1 + i % 2), Quads, 4);
        }

        Assert.Equal(1000, tally.Count);
    }
}
