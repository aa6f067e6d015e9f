namespace Roost.Puzzle;

/// <summary>A tap on one stand, then on another.</summary>
public readonly record struct PuzzleMove(byte From, byte To)
{
    public override string ToString() => $"{From}->{To}";
}
