using System.Numerics;
using Roost.Engine.Core;

namespace Roost.Engine.Tests.Core;

/// <summary>A pointer target covering a square around its object; writes its name into a shared list when tapped.</summary>
internal sealed class TapTarget : Component, IPointerTarget
{
    private readonly List<string> _hits;

    public TapTarget(List<string> hits, int layer, float halfSize = 1000f)
    {
        _hits = hits;
        PointerLayer = layer;
        HalfSize = halfSize;
    }

    public int PointerLayer { get; set; }

    public bool Interactable { get; set; } = true;

    public float HalfSize { get; }

    public List<Vector2> Points { get; } = new();

    public bool HitTest(Vector2 designPoint)
    {
        var d = designPoint - transform.Position2;
        return MathF.Abs(d.X) <= HalfSize && MathF.Abs(d.Y) <= HalfSize;
    }

    public void OnPointerDown(Vector2 designPoint)
    {
        _hits.Add(gameObject.Name);
        Points.Add(designPoint);
    }
}
