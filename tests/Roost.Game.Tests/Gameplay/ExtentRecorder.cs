using System.Numerics;
using Roost.Engine.Drawing;

namespace Roost.Game.Tests.Gameplay;

/// <summary>A renderer that keeps the box around every filled shape drawn.</summary>
internal sealed class ExtentRecorder : NullRenderer
{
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

    public override void FillEllipse(Vector2 center, Vector2 radii, float rotation, Color color) => Add(center, MathF.Max(radii.X, radii.Y));

    private void Add(Vector2 p, float r)
    {
        Min = Vector2.Min(Min, p - new Vector2(r));
        Max = Vector2.Max(Max, p + new Vector2(r));
    }
}
