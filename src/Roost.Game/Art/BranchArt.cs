using System.Numerics;
using Roost.Engine.Drawing;

namespace Roost.Game.Art;

/// <summary>
/// Branch pictures as sprites: one per length (whole local units, the variant) and picture
/// (leaves, grain, thickness, decoration shift and skin packed in the look), painted growing to the
/// right from its closed end at the origin, the perch line along y = 0, at scale 1.
/// </summary>
public sealed class BranchArt : ISpriteArt
{
    public const int MaxLength = 4000;

    public static BranchArt Instance { get; } = new();

    private BranchArt()
    {
    }

    public int Version => 1;

    /// <summary>The sprite of a pose's picture at a length in local units.</summary>
    public static SpriteKey KeyOf(in BranchPose pose, int length)
    {
        var thumb = Math.Clamp(pose.Thumbnail, 1, 4) - 1;
        var thickness = pose.ThicknessScale > 0f ? Math.Clamp(pose.ThicknessScale, 0.5f, 1.5f) : 1f;
        var shift = float.IsFinite(pose.DecorShift) ? Math.Clamp(pose.DecorShift, -63f, 63f) : 0f;
        var look = thumb
            | ((pose.Grain & 0x3FF) << 2)
            | ((int)MathF.Round((thickness - 0.5f) * 100f) << 12)
            | (((int)MathF.Round(shift) + 64) << 19)
            | (BranchSkins.Known(pose.Skin) << 26);
        return new SpriteKey(0, Math.Clamp(length, 0, MaxLength), look);
    }

    public SpriteBounds BoundsOf(SpriteKey key) =>
        new(new Vector2(-BranchWoodPainter.Overhang - 4f, -64f), new Vector2(Math.Clamp(key.Variant, 0, MaxLength) + 38f, 30f));

    public void Paint(IRenderer r, SpriteKey key)
    {
        var look = key.Look;
        var pose = BranchPose.Between(Vector2.Zero, new Vector2(Math.Clamp(key.Variant, 0, MaxLength), 0f), (look & 3) + 1, rightSide: false);
        pose.Grain = (look >> 2) & 0x3FF;
        pose.ThicknessScale = 0.5f + ((look >> 12) & 0x7F) / 100f;
        pose.DecorShift = ((look >> 19) & 0x7F) - 64;
        pose.Skin = (look >> 26) & 0xF;
        BranchWoodPainter.Paint(r, new BranchFrame(pose), pose.Thumbnail);
    }
}
