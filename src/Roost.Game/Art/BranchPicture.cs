using System.Numerics;

namespace Roost.Game.Art;

/// <summary>
/// One entry of a branch picture set: its id (the thumbnail it serves), the look, and the
/// scale and offset the stand gives it. Scale x shortens the wood past the last bird (at most
/// 1), scale y thickens it; offset x slides the knot and leaves along, offset y sinks the wood.
/// </summary>
public readonly record struct BranchPicture(int Id, BranchLook Look, Vector2 Scale, Vector2 Offset);
