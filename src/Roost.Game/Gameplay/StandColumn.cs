using System.Numerics;
using Roost.Engine.Core;

namespace Roost.Game.Gameplay;

/// <summary>Lays the stands of one column out top to bottom, centred on the column.</summary>
public sealed class StandColumn : Component
{
    public float spacing = 100f;

    protected override void Update() => Arrange();

    public void Arrange()
    {
        int n = transform.ChildCount;
        float step = StandGeometry.CellHeight + spacing;
        float top = (n - 1) * step / 2f;
        for (int i = 0; i < n; i++)
        {
            var child = transform.GetChild(i);
            var p = child.LocalPosition;
            child.LocalPosition = new Vector3(p.X, top - i * step, p.Z);
        }
    }
}
