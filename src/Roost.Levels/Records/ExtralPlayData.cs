namespace Roost.Levels;

/// <summary>One special mechanic placed on a level.</summary>
public sealed class ExtralPlayData
{
    public ExtralPlayType type;
    public ExtralPositionData positionData = new();

    /// <summary>Parameters of the mechanic; may be absent.</summary>
    public float[]? extralValues;

}
