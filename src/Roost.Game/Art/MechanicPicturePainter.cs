using System.Numerics;
using Roost.Engine.Drawing;

namespace Roost.Game.Art;

/// <summary>
/// The pictures on the tutorial cards: a bomb with its count, an egg with a hammer, a sleeping
/// bird with its alarm clock, a caged bird with its key and a caged branch with a padlock.
/// Authored for a badge of <see cref="Radius"/> design units, scaled by <c>unit</c>; the still
/// parts are sprites of <see cref="MechanicPictureArt"/>, the birds are the board's birds.
/// </summary>
public static class MechanicPicturePainter
{
    public const float Radius = 34f;

    private const string BombCount = "5";

    private static readonly Color Spark = new(255, 168, 40);
    private static readonly Color SparkCore = new(255, 238, 130);

    public static void Draw(IRenderer r, MechanicPicture picture, Vector2 at, float unit, float time, float alpha)
    {
        alpha = Math.Clamp(alpha, 0f, 1f);
        if (alpha <= 0f || unit <= 0f)
        {
            return;
        }

        var u = unit;
        var tint = SpritePlace.Fade(alpha);
        switch (picture)
        {
            case MechanicPicture.Bomb:
                Still(r, MechanicPictureArt.Bomb, at, u, tint);
                r.DrawText(BombCount, at + new Vector2(-2f, -6f) * u, 18f * u, Color.White.Faded(alpha), TextAlign.Center);

                // The spark flickers so the card reads as "hurry".
                var flicker = 0.5f + 0.5f * MathF.Sin(time * 19f);
                var tip = at + new Vector2(21f, 21.5f) * u;
                Engine.Particles.BasicSprites.DrawDisc(r, tip, (4.2f + 1.6f * flicker) * u, Spark.WithAlpha(0.85f * alpha));
                Engine.Particles.BasicSprites.DrawDisc(r, tip, (2f + 0.8f * flicker) * u, SparkCore.Faded(alpha));
                break;
            case MechanicPicture.Egg:
                Still(r, MechanicPictureArt.Egg, at, u, tint);
                break;
            case MechanicPicture.SleepingBird:
                DrawBird(r, at + new Vector2(-6f, -19f) * u, 0.6f * u, 5, asleep: true, time, alpha);
                Still(r, MechanicPictureArt.Clock, at + new Vector2(17f, -11f) * u, u, tint);
                break;
            case MechanicPicture.CagedBranch:
                Still(r, MechanicPictureArt.Branch, at, u, tint);
                DrawBird(r, at + new Vector2(-3f, -8f) * u, 0.42f * u, 3, asleep: false, time, alpha);
                Still(r, MechanicPictureArt.BranchCage, at, u, tint);
                break;
            default:
                DrawBird(r, at + new Vector2(-5f, -17f) * u, 0.5f * u, 1, asleep: false, time, alpha);
                Still(r, MechanicPictureArt.BirdCage, at, u, tint);

                // The key that opens it, swinging a little.
                var swing = MathF.Sin(time * 2.4f) * 6f;
                r.DrawSprite(MechanicPictureArt.Instance, new SpriteKey(MechanicPictureArt.Key), SpritePlace.At(at + new Vector2(21f, -4f) * u, u, -90f + swing), tint);
                break;
        }
    }

    private static void Still(IRenderer r, int part, Vector2 at, float u, Color tint) =>
        r.DrawSprite(MechanicPictureArt.Instance, new SpriteKey(part), SpritePlace.At(at, u), tint);

    /// <summary>A bird standing in a picture, feet at a local point.</summary>
    internal static void DrawBird(IRenderer r, Vector2 feet, float scale, int kind, bool asleep, float time, float alpha)
    {
        var pose = BirdPose.Standing(feet, kind);
        pose.Scale = scale;
        pose.Alpha = alpha;
        pose.Time = time;
        pose.HeadBob = MathF.Sin(time * 2.2f) * 0.8f * scale;
        if (asleep)
        {
            pose.Asleep = true;
            pose.EyeOpen = 0f;
        }

        BirdPainter.Draw(r, pose);
    }
}
