namespace Roost.Game.Gameplay.Puzzle;

/// <summary>How the dead-end search runs: on a worker or inside the frame that asks, how far it may look, or not at all.</summary>
public sealed record DeadEndOptions(bool Inline, long MaxStates = DeadEndOptions.DefaultMaxStates, bool Enabled = true)
{
    /// <summary>Enough for the shipped boards in a fraction of a second, small enough to stay light on memory.</summary>
    public const long DefaultMaxStates = 200_000;

    public static DeadEndOptions Background { get; } = new(Inline: false);
}
