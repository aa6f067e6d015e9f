namespace Roost.Levels.Setup;

/// <summary>A bird where the level puts it: its stand and its slot counted from the closed end (file order).</summary>
public readonly record struct BirdPlace(int Stand, int FromBottom);
