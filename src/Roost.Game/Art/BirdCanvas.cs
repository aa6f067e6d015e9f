using System.Numerics;
using Roost.Engine.Drawing;

namespace Roost.Game.Art;

/// <summary>One bird's drawing state for a frame: renderer, look, body and head frames, fade.</summary>
internal readonly struct BirdCanvas
{
    public readonly IRenderer R;
    public readonly BirdLook Look;
    public readonly ArtFrame Body;
    public readonly ArtFrame Head;
    public readonly float Alpha;

    public BirdCanvas(IRenderer r, in BirdLook look, in ArtFrame body, in ArtFrame head, float alpha)
    {
        R = r;
        Look = look;
        Body = body;
        Head = head;
        Alpha = alpha;
    }

    public float Line => BirdShape.Line * Body.Unit;

    public Color C(Color c) => c.Faded(Alpha);

    public void Ellipse(in ArtFrame f, float x, float y, float rx, float ry, float rot, Color color) =>
        R.FillEllipse(f.P(x, y), f.Radii(rx, ry), f.Angle(rot), C(color));

    /// <summary>An ellipse with the bird's dark outline around it.</summary>
    public void Outlined(in ArtFrame f, float x, float y, float rx, float ry, float rot, Color fill)
    {
        var w = BirdShape.Line;
        R.FillEllipse(f.P(x, y), f.Radii(rx + w, ry + w), f.Angle(rot), C(Look.Outline));
        R.FillEllipse(f.P(x, y), f.Radii(rx, ry), f.Angle(rot), C(fill));
    }

    public void Circle(in ArtFrame f, float x, float y, float radius, Color color) =>
        R.FillCircle(f.P(x, y), radius * f.Unit, C(color));

    public void Triangle(in ArtFrame f, Vector2 a, Vector2 b, Vector2 c, Color fill, bool outlined)
    {
        ArtShapes.OutlinedTriangle(R, f.P(a), f.P(b), f.P(c), outlined ? Line : 0f, C(fill), C(Look.Outline));
    }
}
