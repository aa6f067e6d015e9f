/*
 * Measures drawings by growing one box around the triangles, circles, ellipses and sprites sent to
 * it. Every shape ends in Add, which applies the current transform, and sprites paint themselves
 * back into this renderer under their own. The box is never reset, so use a new recorder for each
 * measurement.
 */
using System.Numerics;
using Roost.Engine.Drawing;

namespace Roost.Game.Tests.Gameplay;

/// <summary>A renderer that keeps the box around every filled shape drawn.</summary>
internal sealed class ExtentRecorder : NullRenderer
{
    private Matrix3x2 _transform = Matrix3x2.Identity;

    /// <summary>
    /// Starts at the far extreme, as Max does at the other, so the first point added sets both.
    /// </summary>
    public Vector2 Min { get; private set; } = new(float.MaxValue);

    public Vector2 Max { get; private set; } = new(float.MinValue);

    public float Width => Max.X - Min.X;

    public float Height => Max.Y - Min.Y;

    public override void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        Add(a, 0f);
        Add(b, 0f);
        Add(c, 0f);
    }

    public override void FillCircle(Vector2 center, float radius, Color color) => Add(center, radius);

    /// <summary>
    /// Uses the larger radius in every direction, so the box may be too big but covers any
    /// rotation.
    /// </summary>
    public override void FillEllipse(Vector2 center, Vector2 radii, float rotation, Color color) => Add(center, MathF.Max(radii.X, radii.Y));

    // A sprite counts by what it paints, carried through its transform.
    public override void DrawSprite(ISpriteArt art, SpriteKey key, in Matrix3x2 transform, Color tint)
    {
        var outer = _transform;
        // The sprite's transform applies first, then the one around it; restoring the outer one
        // afterwards lets sprites nest.
        _transform = transform * outer;
        art.Paint(this, key);
        _transform = outer;
    }

    private void Add(Vector2 p, float r)
    {
        var at = Vector2.Transform(p, _transform);
        // The radius grows by the longer transformed axis: scales of 2 and 3 turn a radius of 5
        // into 15.
        var reach = r * MathF.Max(new Vector2(_transform.M11, _transform.M12).Length(), new Vector2(_transform.M21, _transform.M22).Length());
        Min = Vector2.Min(Min, at - new Vector2(reach));
        Max = Vector2.Max(Max, at + new Vector2(reach));
    }
}
