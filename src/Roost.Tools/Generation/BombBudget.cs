using Roost.Levels;
using Roost.Levels.Setup;

namespace Roost.Tools.Generation;

/// <summary>The bomb's move count: the shortest solution plus a margin, so the level is always winnable in time.</summary>
public static class BombBudget
{
    public const float Unset = 0f;

    public static bool HasBomb(BoardSetup setup) => setup.Mechanics.Any(m => m.Type == ExtralPlayType.Boom);

    public static BoardSetup WithoutBombs(BoardSetup setup) =>
        setup with { Mechanics = setup.Mechanics.Where(m => m.Type != ExtralPlayType.Boom).ToArray() };

    public static BoardSetup WithBudget(BoardSetup setup, int moves) =>
        setup with
        {
            Mechanics = setup.Mechanics
                .Select(m => m.Type == ExtralPlayType.Boom ? m with { Values = [moves] } : m)
                .ToArray(),
        };
}
