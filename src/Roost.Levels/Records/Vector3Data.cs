namespace Roost.Levels;

/// <summary>A three-float offset as level files write it: {"x":..,"y":..,"z":..}.</summary>
public record struct Vector3Data
{
    public float x;
    public float y;
    public float z;
}
