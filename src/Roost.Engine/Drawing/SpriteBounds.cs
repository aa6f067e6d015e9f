using System.Numerics;

namespace Roost.Engine.Drawing;

/// <summary>
/// The box a sprite paints into, in design units around its pivot (y up). A cache sizes the
/// sprite's bitmap from it, so painting outside it is cut off.
/// </summary>
public readonly record struct SpriteBounds(Vector2 Min, Vector2 Max)
{
    public Vector2 Size => Max - Min;

    public static SpriteBounds Around(float halfWidth, float halfHeight) =>
        new(new Vector2(-halfWidth, -halfHeight), new Vector2(halfWidth, halfHeight));
}
