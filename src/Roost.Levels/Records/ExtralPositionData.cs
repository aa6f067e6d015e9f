namespace Roost.Levels;

/// <summary>Where a mechanic is anchored.</summary>
public sealed class ExtralPositionData
{
    public ExtralPlayPosition posType;
    public int indexStand;

    /// <summary>For birds: counted from the open end, 0 being the top bird.</summary>
    public int indexBird;

    public Vector3Data localPosition;
}
