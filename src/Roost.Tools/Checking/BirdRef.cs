namespace Roost.Tools.Checking;

/// <summary>A bird on the board at set-up: its stand and its slot counted from the closed end.</summary>
public readonly record struct BirdRef(int Stand, int FromBottom);
