namespace Roost.Levels;

/// <summary>Stand size as written in a level file. The board takes capacity from its template, not from <see cref="numSlot"/>.</summary>
public sealed class StandData
{
    public TypeStand type;
    public int numSlot;
}
