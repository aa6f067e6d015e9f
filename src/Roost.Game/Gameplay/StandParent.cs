using System.Numerics;
using Roost.Engine.Core;

namespace Roost.Game.Gameplay;

/// <summary>One column of stands: its scale, its x and the spacing of its grid.</summary>
public sealed class StandParent : Component
{
    public Transform? GameUIParentScale;
    public Transform? standRect;
    public StandColumn? gridLayout;
    public bool isRight;

    public void ScaleWithNumStand(int numStand)
    {
        if (GameUIParentScale == null)
        {
            return;
        }

        var layout = ColumnLayout.For(numStand);
        GameUIParentScale.LocalScale = new Vector3(layout.Scale, layout.Scale, 1f);
        if (standRect != null)
        {
            var p = standRect.LocalPosition;
            standRect.LocalPosition = new Vector3(isRight ? layout.RightX : layout.LeftX, p.Y, p.Z);
        }

        if (gridLayout != null)
        {
            gridLayout.spacing = layout.Spacing;
            gridLayout.Arrange();
        }
    }
}
