namespace Roost.Game.Art;

/// <summary>The piece hanging from a top corner of the board.</summary>
public enum ThemeCorner
{
    None,
    Sprig,
    Blossoms,
    Lanterns,
    Stars,
    Bunting,
    Icicles,
}
