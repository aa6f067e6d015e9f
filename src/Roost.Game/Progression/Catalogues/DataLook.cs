namespace Roost.Game.Progression.Catalogues;

/// <summary>Which painted branch a stand picture shows: its leaves and knot (1..4) and the seed of its grain.</summary>
public sealed class DataLook
{
    public int thumbnail = 1;
    public int grain;
}
