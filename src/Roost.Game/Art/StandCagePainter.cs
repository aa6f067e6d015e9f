using System.Numerics;
using Roost.Engine.Drawing;
using Roost.Game.Gameplay;

namespace Roost.Game.Art;

/// <summary>
/// Shows the cage over a whole stand, in the stand's own units (x from the closed end at the
/// screen edge, y up from the branch): a dim back wall with thin bars behind the birds, and in
/// front bars, a top beam, a rail under the branch and a door at the open end that slides up.
/// </summary>
public static class StandCagePainter
{
    /// <summary>Past the screen edge, so the cage seems to run into the wall.</summary>
    public const float Left = -34f;

    /// <summary>The rail under the branch, where the padlocks hang.</summary>
    public const float RailY = -17f;

    public const float BeamY = 74f;

    /// <summary>Inner height the door slides through.</summary>
    public const float Height = BeamY - RailY;

    /// <summary>Where the padlock row sits: under the rail, halfway along the stand.</summary>
    public const float PadlockY = RailY - 10f;

    /// <summary>The open end of the cage, a little past the branch's sawn tip.</summary>
    public static float Right(int slots) => StandGeometry.BranchLength(slots) + 10f;

    public static float PadlockX(int slots) => (Left + Right(slots) - StandCageArt.DoorWidth) * 0.5f + 10f;

    public static void DrawBack(IRenderer r, Vector2 origin, float scale, bool mirrored, int slots, float alpha)
    {
        alpha = Math.Clamp(alpha, 0f, 1f);
        if (alpha > 0.01f)
        {
            r.DrawSprite(StandCageArt.Instance, new SpriteKey(StandCageArt.Back, slots), SpritePlace.At(origin, scale, scale, mirrored, 0f), SpritePlace.Fade(alpha));
        }
    }

    public static void DrawFront(IRenderer r, Vector2 origin, float scale, bool mirrored, int slots, float doorLift, float alpha)
    {
        alpha = Math.Clamp(alpha, 0f, 1f);
        if (alpha <= 0.01f)
        {
            return;
        }

        var f = SpritePlace.At(origin, scale, scale, mirrored, 0f);
        var tint = SpritePlace.Fade(alpha);
        r.DrawSprite(StandCageArt.Instance, new SpriteKey(StandCageArt.Bars, slots), f, tint);
        r.DrawSprite(StandCageArt.Instance, new SpriteKey(StandCageArt.Door), Matrix3x2.CreateTranslation(Right(slots), doorLift) * f, tint);
        r.DrawSprite(StandCageArt.Instance, new SpriteKey(StandCageArt.Frame, slots), f, tint);
    }
}
