namespace Roost.Puzzle;

/// <summary>
/// Whether every counting bomb can still be defused in time. Completing the bomb bird's kind
/// takes a move onto some stand, after every run above that stand's bottom run of the kind
/// (or every run on it, when its bottom is of another kind) has left, one move each. Onto an
/// empty stand, every run of the kind that fills it must come, and a move carries one group
/// of them, so it takes as many moves as the fewest runs that fill it (a closed egg can fill
/// any gap, so then just one).
/// </summary>
internal static class BombReach
{
    public static bool AllInReach(PuzzleBoard board)
    {
        foreach (var bomb in board.Layout.BombRules)
        {
            if (board.Status(bomb.Index) != MechanicStatus.Active)
            {
                continue;
            }

            int kind = bomb.Bird.CurrentKind(board);
            if (kind >= 0 && FewestMovesToComplete(board, kind + 1) > bomb.MovesLeft(board))
            {
                return false;
            }
        }

        return true;
    }

    private static int FewestMovesToComplete(PuzzleBoard board, int nibble)
    {
        int fewest = int.MaxValue;
        int unused = 0;
        for (int s = 0; s < board.StandCount && fewest > 1; s++)
        {
            int leaves = Heuristic.Scan(board.StandBits(s), default, ref unused, out int bottom);
            if (bottom != 0 && bottom != nibble)
            {
                leaves++;
            }

            int arrivals = board.CountOf(s) == 0 ? RunsToFill(board, nibble, board.Capacity(s)) : 1;
            fewest = (int)Math.Min(fewest, (long)leaves + arrivals);
        }

        return fewest;
    }

    private static int RunsToFill(PuzzleBoard board, int nibble, int capacity)
    {
        Span<int> runs = stackalloc int[BoardLayout.MaxStands * BoardLayout.SlotStride];
        int found = 0;
        for (int s = 0; s < board.StandCount; s++)
        {
            int length = 0;
            for (ulong stand = board.StandBits(s); ; stand >>= 8)
            {
                int bird = (int)(stand & 0x0F);
                if (bird == BirdCode.EggNibble)
                {
                    return 1;
                }

                if (bird == nibble)
                {
                    length++;
                    continue;
                }

                if (length > 0)
                {
                    runs[found++] = length;
                    length = 0;
                }

                if (stand == 0)
                {
                    break;
                }
            }
        }

        runs = runs[..found];
        runs.Sort();
        int filled = 0;
        for (int i = found - 1; i >= 0; i--)
        {
            filled += runs[i];
            if (filled >= capacity)
            {
                return found - i;
            }
        }

        return int.MaxValue;
    }
}
