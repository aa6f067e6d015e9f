using Roost.Levels.Setup;
using Roost.Puzzle;

namespace Roost.Puzzle.Tests;

/// <summary>
/// Boards written as text: stands separated by '|', each "capacity:birds" (capacity 4 when
/// left out), birds bottom first as digits. A '*' after a bird puts it to sleep under a
/// clock that can never ring; an 'E' before a digit closes an egg over a bird of that kind
/// whose hammer can never be used. Both add a last stand "99" to carry them, so fixtures
/// that use them keep their own stands first.
/// </summary>
internal static class BoardText
{
    public static BoardSetup Setup(string text, params MechanicSetup[] mechanics)
    {
        var stands = new List<StandSetup>();
        var sleepers = new List<(int Stand, int Bottom)>();
        var eggs = new List<(int Stand, int Bottom)>();
        foreach (var part in text.Split('|'))
        {
            string written = part.Trim();
            int capacity = 4;
            int colon = written.IndexOf(':');
            if (colon >= 0)
            {
                capacity = int.Parse(written[..colon]);
                written = written[(colon + 1)..];
            }

            var birds = new List<int>();
            for (int i = 0; i < written.Length; i++)
            {
                char c = written[i];
                if (c == '*')
                {
                    sleepers.Add((stands.Count, birds.Count - 1));
                }
                else if (c == 'E')
                {
                    eggs.Add((stands.Count, birds.Count));
                }
                else
                {
                    birds.Add(c - '0');
                }
            }

            stands.Add(new StandSetup(capacity, birds));
        }

        var all = new List<MechanicSetup>(mechanics);
        if (sleepers.Count > 0 || eggs.Count > 0)
        {
            int carrier = stands.Count;
            stands.Add(new StandSetup(4, [9, 9]));
            if (sleepers.Count > 0)
            {
                var pairs = sleepers.SelectMany(s => new float[] { stands[s.Stand].BirdsBottomFirst.Count - 1 - s.Bottom, s.Stand });
                all.Add(Mechanics.Sleep(carrier, 0, pairs.ToArray()));
            }

            foreach (var (stand, bottom) in eggs)
            {
                all.Add(Mechanics.Egg(stand, stands[stand].BirdsBottomFirst.Count - 1 - bottom, 9, 0));
            }
        }

        return new BoardSetup(stands, all);
    }

    public static PuzzleBoard Board(string text, params MechanicSetup[] mechanics) =>
        PuzzleBoard.FromSetup(Setup(text, mechanics));

    /// <summary>The birds of one stand bottom first, "E" for a closed egg, "*" after a locked bird.</summary>
    public static string Stand(PuzzleBoard board, int stand)
    {
        var text = new System.Text.StringBuilder();
        for (int i = 0; i < board.Count(stand); i++)
        {
            int kind = board.KindAt(stand, i);
            text.Append(kind == -100 ? "E" : kind.ToString());
            if (board.IsLocked(stand, i))
            {
                text.Append('*');
            }
        }

        return text.ToString();
    }

    /// <summary>Every stand as <see cref="Stand"/> writes it, separated by '|'.</summary>
    public static string Stands(PuzzleBoard board) =>
        string.Join('|', Enumerable.Range(0, board.StandCount).Select(s => Stand(board, s)));
}
