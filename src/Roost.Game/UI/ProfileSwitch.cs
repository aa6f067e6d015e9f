namespace Roost.Game.UI;

/// <summary>The three switches of the player's profile the settings show.</summary>
public enum ProfileSwitch
{
    Vibration,
    Sound,
    Music,
}
