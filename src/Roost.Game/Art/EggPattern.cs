namespace Roost.Game.Art;

/// <summary>The marks on an egg's shell, one per look, so looks differ by more than colour.</summary>
public enum EggPattern
{
    Speckles,
    Spots,
    Band,
    Dots,
}
