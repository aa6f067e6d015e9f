using System.Numerics;
using Roost.Game.Art;

namespace Roost.Game.Progression.Catalogues;

/// <summary>A branch skin's picture for one stand size, with the scale and offset it is shown at.</summary>
public sealed class Branch
{
    public TypeBranch typeBranch;
    public Vector2 scale = Vector2.One;
    public Vector2 offset;
}
