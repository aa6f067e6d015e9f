namespace Roost.Puzzle;

/// <summary>
/// A lower bound on the moves left. Above a stand's bottom run, every run of one kind
/// (closed eggs skipped) must leave by a move, and no move is the first departure of two
/// such runs. Of the stands whose bottom run is of one kind, only as many as that kind
/// can fill can complete around it; the others' bottom runs must move too. Eggs can
/// complete short of a full kind, so that second count is left out while one is closed.
/// </summary>
internal static class Heuristic
{
    public static int LowerBound(PuzzleBoard board)
    {
        var cells = board.Cells;
        Span<int> bottoms = stackalloc int[16];
        Span<int> birds = stackalloc int[16];
        bottoms.Clear();
        birds.Clear();
        bool closedEgg = false;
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
                    closedEgg = true;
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

        if (closedEgg)
        {
            return runs;
        }

        int minCapacity = board.Layout.MinCapacity;
        for (int nibble = 1; nibble <= 10; nibble++)
        {
            runs += Math.Max(0, bottoms[nibble] - (birds[nibble] / minCapacity));
        }

        return runs;
    }
}
