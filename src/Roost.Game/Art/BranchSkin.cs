using Roost.Engine.Drawing;

namespace Roost.Game.Art;

/// <summary>One branch skin: its material and colours, its leaves, its ornament and its landing puff.</summary>
public sealed record BranchSkin(
    string Name,
    BranchMaterial Material,
    Color Bark,
    Color BarkLight,
    Color BarkDark,
    Color BarkEdge,
    Color Grain,
    Color CutFace,
    Color CutRing,
    Color LeafLight,
    Color LeafDark,
    Color LeafEdge,
    Color Vein,
    float LeafWidth,
    BranchOrnament Ornament,
    Color OrnamentColor,
    Color OrnamentAccent,
    GroundHitLook GroundHit);
