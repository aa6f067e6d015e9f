namespace Roost.Game.Gameplay;

/// <summary>One bird movement of an undo record.</summary>
public sealed class DataReturnModle
{
    public BirdBase? bird;
    public StandingBase? oldStand;
    public int idOldSlot;
    public StandingBase? newStand;
    public int idNewSlot;
}
