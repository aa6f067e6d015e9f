using System.Numerics;
using Roost.Engine.Core;

namespace Roost.Game.Mechanics;

/// <summary>Lines the padlocks of a cage up side by side, key 1 on the left whichever way the stand faces.</summary>
public sealed class PadlockRow : Component
{
    public float spacing = 34f;

    protected override void Update() => Arrange();

    public void Arrange()
    {
        int n = transform.ChildCount;
        float direction = transform.LossyScale.X < 0f ? -1f : 1f;
        for (int i = 0; i < n; i++)
        {
            var child = transform.GetChild(i);
            child.LocalPosition = new Vector3((i - (n - 1) * 0.5f) * spacing * direction, 0f, child.LocalPosition.Z);
        }
    }
}
