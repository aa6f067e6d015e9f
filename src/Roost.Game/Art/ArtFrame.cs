using System.Numerics;

namespace Roost.Game.Art;

/// <summary>
/// A local drawing frame: art is authored facing right with y up, then placed,
/// mirrored, scaled (non-uniformly for squash) and rotated here.
/// </summary>
internal readonly struct ArtFrame
{
    private readonly Vector2 _origin;
    private readonly float _sx;
    private readonly float _sy;
    private readonly float _cos;
    private readonly float _sin;
    private readonly float _rotation;
    private readonly float _dir;

    public ArtFrame(Vector2 origin, float scaleX, float scaleY, bool mirrored, float rotationDegrees)
    {
        _origin = origin;
        _sx = scaleX;
        _sy = scaleY;
        _dir = mirrored ? -1f : 1f;
        _rotation = rotationDegrees;
        (_sin, _cos) = MathF.SinCos(rotationDegrees * (MathF.PI / 180f));
    }

    /// <summary>Average scale, for line widths and circle radii.</summary>
    public float Unit => (_sx + _sy) * 0.5f;

    public Vector2 P(float x, float y)
    {
        var lx = x * _dir * _sx;
        var ly = y * _sy;
        return _origin + new Vector2(lx * _cos - ly * _sin, lx * _sin + ly * _cos);
    }

    public Vector2 P(Vector2 local) => P(local.X, local.Y);

    /// <summary>A local angle as a world angle (an ellipse's axis is symmetric, so mirroring negates it).</summary>
    public float Angle(float localDegrees) => _dir * localDegrees + _rotation;

    public Vector2 Radii(float rx, float ry) => new(rx * _sx, ry * _sy);

    /// <summary>The same frame moved by a local offset (a bobbing head rides on the body).</summary>
    public ArtFrame Shifted(float x, float y) => new(P(x, y), _sx, _sy, _dir < 0, _rotation);
}
