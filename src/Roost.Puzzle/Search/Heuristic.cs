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
    public static int LowerBound(PuzzleBoard board, bool sharp)
    {
        var cells = board.Cells;
        Span<int> bottoms = stackalloc int[16];
        Span<int> birds = stackalloc int[16];
        bottoms.Clear();
        birds.Clear();
        int closedEggs = 0;
        int runs = 0;
        for (int s = 0; s < board.StandCount; s++)
        {
            int start = s * BoardLayout.SlotStride;
            int count = board.CountOf(s);
            int previous = 0;
            for (int i = 0; i < count; i++)
            {
                int nibble = BirdCode.Nibble(cells[start + i]);
                if (nibble == BirdCode.EggNibble)
                {
                    closedEggs++;
                    continue;
                }

                birds[nibble]++;
                if (previous == 0)
                {
                    bottoms[nibble]++;
                }
                else if (nibble != previous)
                {
                    runs++;
                }

                previous = nibble;
            }
        }

        if (closedEggs > 0 && !sharp)
        {
            return runs;
        }

        int minCapacity = board.Layout.MinCapacity;
        for (int nibble = 1; nibble <= 10; nibble++)
        {
            runs += Math.Max(0, bottoms[nibble] - ((birds[nibble] + closedEggs) / minCapacity));
        }

        return runs;
    }
}
