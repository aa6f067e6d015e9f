namespace Roost.Game.Art;

/// <summary>The rim drawn around a bird: none, chosen by the player, or held by a lock.</summary>
public enum BirdOutline
{
    None,
    Selected,
    Locked,
}
