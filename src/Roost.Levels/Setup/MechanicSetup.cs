namespace Roost.Levels.Setup;

/// <summary>
/// One mechanic as a level places it: its type, its anchor (a stand, and for bird anchors a
/// bird counted from the open end, 0 being the top bird) and its values, read as the level
/// file's values are (whole numbers truncated toward zero).
/// </summary>
public sealed record MechanicSetup(ExtralPlayType Type, int Stand, int BirdFromTop, IReadOnlyList<float> Values)
{
    /// <summary>What the file anchors it to; null when built by code, which anchors each type where it belongs.</summary>
    public ExtralPlayPosition? Position { get; init; }
}
