namespace Roost.Puzzle;

/// <summary>
/// A lower bound on the moves left. Above a stand's bottom run, every run of one kind
/// (closed eggs skipped) must leave by a move, and no move is the first departure of two
/// such runs. Of the stands whose bottom run is of one kind, only as many as that kind
/// can fill can complete around it; the others' bottom runs must move too. A closed egg
/// can fill out a stand of any kind, or open into one, so each closed egg counts as one
/// more bird of every kind there.
/// </summary>
/// <remarks>
/// The first bound left the second count out altogether while an egg was closed; the
/// generator's acceptance still reads that one.
/// </remarks>
internal static class Heuristic
{
    public const int Nibbles = 16;

    public static int LowerBound(PuzzleBoard board, bool sharp)
    {
        Span<int> bottoms = stackalloc int[Nibbles];
        Span<int> birds = stackalloc int[Nibbles];
        bottoms.Clear();
        birds.Clear();
        int closedEggs = 0;
        int runs = 0;
        for (int s = 0; s < board.StandCount; s++)
        {
            runs += Scan(board.StandBits(s), birds, ref closedEggs, out int bottom);
            bottoms[bottom]++;
        }

        return Total(runs, bottoms, birds, closedEggs, board.Layout.MinCapacity, sharp);
    }

    /// <summary>
    /// One stand: the runs above its bottom run, returned, and the bottom run's nibble (0 when
    /// the stand holds no real bird); its birds are added to <paramref name="birds"/> and
    /// <paramref name="closedEggs"/> when <paramref name="birds"/> is not empty.
    /// </summary>
    public static int Scan(ulong stand, Span<int> birds, ref int closedEggs, out int bottom)
    {
        int runs = 0;
        int previous = 0;
        bottom = 0;
        for (; stand != 0; stand >>= 8)
        {
            int nibble = (int)(stand & 0x0F);
            if (nibble == BirdCode.EggNibble)
            {
                closedEggs++;
                continue;
            }

            if (!birds.IsEmpty)
            {
                birds[nibble]++;
            }

            if (previous == 0)
            {
                bottom = nibble;
            }
            else if (nibble != previous)
            {
                runs++;
            }

            previous = nibble;
        }

        return runs;
    }

    public static int Total(int runs, ReadOnlySpan<int> bottoms, ReadOnlySpan<int> birds, int closedEggs, int minCapacity, bool sharp)
    {
        if (closedEggs > 0 && !sharp)
        {
            return runs;
        }

        for (int nibble = 1; nibble <= 10; nibble++)
        {
            runs += Math.Max(0, bottoms[nibble] - ((birds[nibble] + closedEggs) / minCapacity));
        }

        return runs;
    }
}
