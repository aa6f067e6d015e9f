using System.Numerics;
using Roost.Engine.Drawing;

namespace Roost.Game.Art;

/// <summary>Paints one part of a bird in its own frame: the renderer, the look and where the part's pivot sits.</summary>
internal readonly struct BirdCanvas
{
    public readonly IRenderer R;
    public readonly BirdLook Look;
    public readonly ArtFrame F;

    public BirdCanvas(IRenderer r, in BirdLook look, in ArtFrame frame)
    {
        R = r;
        Look = look;
        F = frame;
    }

    /// <summary>A part whose pivot is the bird's feet (body parts) or the head's rest (head parts).</summary>
    public static BirdCanvas AtFeet(IRenderer r, in BirdLook look) => new(r, look, new ArtFrame(Vector2.Zero, 1f, 1f, false, 0f));

    /// <summary>A part whose pivot is <paramref name="pivot"/> of the bird's frame, such as a wing's shoulder.</summary>
    public static BirdCanvas Around(IRenderer r, in BirdLook look, Vector2 pivot) => new(r, look, new ArtFrame(-pivot, 1f, 1f, false, 0f));

    public void Ellipse(float x, float y, float rx, float ry, float rot, Color color) =>
        R.FillEllipse(F.P(x, y), F.Radii(rx, ry), F.Angle(rot), color);

    /// <summary>An ellipse with the bird's dark outline around it.</summary>
    public void Outlined(float x, float y, float rx, float ry, float rot, Color fill)
    {
        var w = BirdShape.Line;
        Ellipse(x, y, rx + w, ry + w, rot, Look.Outline);
        Ellipse(x, y, rx, ry, rot, fill);
    }

    public void Circle(float x, float y, float radius, Color color) =>
        R.FillCircle(F.P(x, y), radius * F.Unit, color);

    public void Ring(float x, float y, float radius, float thickness, Color color) =>
        R.DrawRing(F.P(x, y), radius * F.Unit, thickness * F.Unit, color);

    /// <summary>A thick line with round ends and the bird's dark outline around it.</summary>
    public void OutlinedLine(Vector2 a, Vector2 b, float thickness, Color fill)
    {
        RoundLine(a, b, thickness + 2f * BirdShape.Line, Look.Outline);
        RoundLine(a, b, thickness, fill);
    }

    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Color fill, bool outlined) =>
        ArtShapes.OutlinedTriangle(R, F.P(a), F.P(b), F.P(c), outlined ? BirdShape.Line : 0f, fill, Look.Outline);

    public void RoundLine(Vector2 a, Vector2 b, float thickness, Color color) =>
        ArtShapes.RoundLine(R, F.P(a), F.P(b), thickness * F.Unit, color);
}
