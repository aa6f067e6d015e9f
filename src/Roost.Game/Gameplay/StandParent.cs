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

    public void ScaleWithNumStand(int numStand) => ScaleWithNumStand(numStand, StandGeometry.FittedLength(4));

    /// <summary>Lays the column out for <paramref name="numStand"/> stands whose longest fitted branch is <paramref name="longestReach"/> long.</summary>
    public void ScaleWithNumStand(int numStand, float longestReach)
    {
        if (GameUIParentScale == null)
        {
            return;
        }

        var layout = ColumnLayout.For(numStand);
        GameUIParentScale.LocalScale = new Vector3(layout.Scale, layout.Scale, 1f);
        float columnX = isRight ? layout.RightX : layout.LeftX;
        if (standRect != null)
        {
            var p = standRect.LocalPosition;
            standRect.LocalPosition = new Vector3(columnX, p.Y, p.Z);
        }

        if (gridLayout != null)
        {
            // The stands follow the column x inwards; the grid sits in the scaled column, so unscale it.
            float inward = layout.InwardShift(columnX, isRight, longestReach) / layout.Scale;
            var g = gridLayout.transform.LocalPosition;
            gridLayout.transform.LocalPosition = new Vector3(isRight ? -inward : inward, g.Y, g.Z);
            gridLayout.spacing = layout.Spacing;
            gridLayout.Arrange();
        }
    }
}
