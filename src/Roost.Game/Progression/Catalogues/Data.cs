using System.Numerics;

namespace Roost.Game.Progression.Catalogues;

/// <summary>One stand picture: the thumbnail id it serves, the painted branch it shows and how the stand scales and shifts it.</summary>
public sealed class Data
{
    public int id;
    public DataLook look = new();
    public Vector2 scale = Vector2.One;
    public Vector2 offset;
}
