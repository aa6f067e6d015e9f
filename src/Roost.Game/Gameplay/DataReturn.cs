namespace Roost.Game.Gameplay;

/// <summary>One undo record: the moved birds, then a completed target's own birds.</summary>
public sealed class DataReturn
{
    public List<DataReturnModle> data = new();
}
