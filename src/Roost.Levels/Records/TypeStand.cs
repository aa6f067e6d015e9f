namespace Roost.Levels;

/// <summary>Stand size; the value is also the index of the stand template the board uses.</summary>
public enum TypeStand
{
    Slot_4 = 0,
    Slot_5 = 1,
    Slot_6 = 2,
    Slot_7 = 3,
    Slot_8 = 4,
}
