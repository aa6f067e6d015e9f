using System.Numerics;

namespace Roost.Game.Art;

/// <summary>
/// Everything needed to paint the bomb this frame, read off its skeleton. Offsets and
/// angles are in the bomb's own units; <see cref="Scale"/> 1 paints a ball 26 across.
/// </summary>
public struct BombPose
{
    /// <summary>The ball's resting centre, in design units.</summary>
    public Vector2 Position;

    public float Scale;

    /// <summary>Drawn the other way round: the cap and fuse lean towards the bird's tail in either column.</summary>
    public bool Mirrored;

    /// <summary>The ball's offset from its resting centre (it hops and falls).</summary>
    public Vector2 Offset;

    public float Rotation;

    public float SquashX;

    public float SquashY;

    /// <summary>The fuse's sway from its rest angle.</summary>
    public float FuseSwing;

    /// <summary>Size of the burning spark; 0 is out.</summary>
    public float Spark;

    /// <summary>0 calm .. 1 glowing red in a hurry.</summary>
    public float Heat;

    /// <summary>Reads the bones of a bomb skeleton into a pose.</summary>
    public static BombPose From(SkeletonGraphic graphic, Vector2 position, float scale, bool mirrored, float heat)
    {
        var ball = graphic.Bone(BombRig.Ball);
        var spark = graphic.Bone(BombRig.Spark);
        return new BombPose
        {
            Position = position,
            Scale = scale,
            Mirrored = mirrored,
            Offset = new Vector2(ball.X, ball.Y),
            Rotation = ball.Rotation,
            SquashX = ball.ScaleX,
            SquashY = ball.ScaleY,
            FuseSwing = graphic.Bone(BombRig.Fuse).Rotation,
            Spark = MathF.Max(0f, (spark.ScaleX + spark.ScaleY) * 0.5f),
            Heat = Math.Clamp(heat, 0f, 1f),
        };
    }
}
