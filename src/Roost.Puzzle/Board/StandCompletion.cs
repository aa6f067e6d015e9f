namespace Roost.Puzzle;

/// <summary>
/// Whether a full stand is complete: walking down from the top, closed eggs above the
/// topmost real bird are skipped, and every bird below that one must share its kind.
/// </summary>
internal static class StandCompletion
{
    public static bool IsComplete(ReadOnlySpan<byte> birdsBottomFirst, int capacity)
    {
        if (birdsBottomFirst.Length < capacity)
        {
            return false;
        }

        bool hasReference = false;
        int reference = 0;
        for (int i = birdsBottomFirst.Length - 1; i >= 0; i--)
        {
            int kind = BirdCode.Kind(birdsBottomFirst[i]);
            if (!hasReference || reference < 0)
            {
                reference = kind;
                hasReference = true;
            }
            else if (kind != reference)
            {
                return false;
            }
        }

        return true;
    }
}
