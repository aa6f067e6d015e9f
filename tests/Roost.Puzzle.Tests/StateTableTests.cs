/*
 * Fills a StateTable to its limit and checks that each position keeps the index it was first
 * given, counted from 0 in order of arrival.
 */
using Roost.Puzzle;

namespace Roost.Puzzle.Tests;

public class StateTableTests
{
    [Theory]
    [InlineData(1, 50_000)]
    [InlineData(3, 20_000)]
    public void Positions_keep_their_index_across_pages_and_slot_growth(int words, int positions)
    {
        var table = new StateTable(words, positions);
        var key = new ulong[words];
        // The first round adds the keys; the second must find them all again.
        for (int round = 0; round < 2; round++)
        {
            for (int i = 0; i < positions; i++)
            {
                Fill(key, i);

                // Four positions share each hash, so the keys must tell them apart.
                ulong hash = (ulong)(i / 4) * 0x9E3779B97F4A7C15UL;
                Assert.Equal(i, table.FindOrAdd(key, hash, out bool added));
                Assert.Equal(round == 0, added);
            }
        }

        // A new key in a full table gets -1 and leaves the count alone.
        Fill(key, positions);
        Assert.Equal(-1, table.FindOrAdd(key, 0, out _));
        Assert.Equal(positions, table.Count);
    }

    private static void Fill(ulong[] key, int i)
    {
        // The multiplier is odd, so different values of i never give the same word.
        for (int w = 0; w < key.Length; w++)
        {
            key[w] = ((ulong)i * 0x9E3779B97F4A7C15UL) + (ulong)w;
        }
    }
}
