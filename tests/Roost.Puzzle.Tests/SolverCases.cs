/*
 * Supplies the boards on which the solver is compared with plain search. All yields names, and Get
 * turns a name back into a setup, either from the hand-made table or, for "seed 12", by dealing
 * RandomBoards.Make(12). A board added to Named joins every theory that runs over All.
 */
using Roost.Levels.Setup;
using Roost.Puzzle;

namespace Roost.Puzzle.Tests;

/// <summary>Boards small enough for <see cref="NaiveBfs"/>, by name: hand-made ones, then the dealt ones.</summary>
internal static class SolverCases
{
    // Three kinds of four on stands 0-2, two empty stands; stand 1's bird 2 from the top is a 3.
    private const string Sorted = "2211|3311|3322||";

    /// <summary>
    /// Factories build a new setup on each request. "never fills" has three birds of each kind, so
    /// no stand of four can complete. In the smoke board the 1s need two moves, 1&gt;2 and 0&gt;1,
    /// which is why a bomb of 2 is in time and a bomb of 1 is not.
    /// </summary>
    private static readonly Dictionary<string, Func<BoardSetup>> Named = new()
    {
        ["smoke"] = () => BoardText.Setup("0001|1110|"),
        ["three kinds"] = () => BoardText.Setup("0120|1201|2012||"),
        ["spread"] = () => BoardText.Setup("012|120|201|012|"),
        ["mixed capacity"] = () => BoardText.Setup("5:00011|1100|5:|"),
        ["never fills"] = () => BoardText.Setup("012|120|201|"),
        ["bomb in time"] = () => BoardText.Setup("0001|1110|", Mechanics.Bomb(0, 0, 2)),
        ["bomb too short"] = () => BoardText.Setup("0001|1110|", Mechanics.Bomb(0, 0, 1)),
        ["locked stand"] = () => BoardText.Setup(Sorted, Mechanics.LockedStand(0, 2, 1)),
        ["caged bird"] = () => BoardText.Setup(Sorted, Mechanics.Cage(0, 0, 3)),
        ["sleeping bird"] = () => BoardText.Setup(Sorted, Mechanics.Sleep(1, 2, 0, 0)),
        ["egg"] = () => BoardText.Setup(Sorted, Mechanics.Egg(0, 0, 3, 0)),
        ["egg three values"] = () => BoardText.Setup(Sorted, Mechanics.Egg(0, 1, 2, 0, 1)),
        ["egg and bomb"] = () => BoardText.Setup(Sorted, Mechanics.Egg(0, 0, 3, 0), Mechanics.Bomb(2, 0, 9)),
        ["everything"] = () => BoardText.Setup(
            Sorted, Mechanics.LockedStand(0, 2, 1), Mechanics.Sleep(2, 0, 3, 1), Mechanics.Bomb(2, 1, 12)),
    };

    public static IEnumerable<object[]> All() =>
        Named.Keys.Concat(Enumerable.Range(0, RandomBoards.Seeds).Select(s => $"seed {s}")).Select(n => new object[] { n });

    /// <summary>
    /// A hand-made name must not begin with "seed ", or it would be parsed as a number.
    /// </summary>
    public static BoardSetup Get(string name) =>
        name.StartsWith("seed ", StringComparison.Ordinal) ? RandomBoards.Make(int.Parse(name[5..])) : Named[name]();

    public static PuzzleBoard Board(string name) => PuzzleBoard.FromSetup(Get(name));
}
