namespace Roost.Game.Gameplay.Puzzle;

/// <summary>How the dead-end search runs: on a worker or inside the frame that asks, and how far it may look.</summary>
public sealed record DeadEndOptions(bool Inline, long MaxStates = DeadEndOptions.DefaultMaxStates)
{
    /// <summary>Enough for the shipped boards in a fraction of a second, small enough to stay light on memory.</summary>
    public const long DefaultMaxStates = 200_000;

    public static DeadEndOptions Background { get; } = new(Inline: false);
}
