/*
 * Holds which mechanics the difficulty table and chart show, and the label for each.
 */
using Roost.Levels;
using Roost.Game.Gameplay;

namespace Roost.Tools.Stats;

/// <summary>Short names of the mechanics for tables and charts.</summary>
public static class MechanicNames
{
    /// <summary>
    /// The order here sets the table's column order and breaks ties between mechanics introduced on
    /// the same level.
    /// </summary>
    public static IReadOnlyList<ExtralPlayType> Shown { get; } =
        [ExtralPlayType.Boom, ExtralPlayType.LockBird, ExtralPlayType.SleepBird, ExtralPlayType.EggLock, ExtralPlayType.LockStand];

    /// <summary>
    /// A type without a label falls back to its enum name.
    /// </summary>
    public static string Of(ExtralPlayType type) => type switch
    {
        ExtralPlayType.Boom => "Bomb",
        ExtralPlayType.LockBird => "Caged bird",
        ExtralPlayType.SleepBird => "Sleeping birds",
        ExtralPlayType.EggLock => "Egg",
        ExtralPlayType.LockStand => "Locked stand",
        _ => type.ToString(),
    };
}
