using System.Numerics;
using Roost.Engine.Drawing;
using static Roost.Game.Art.BirdShape;

namespace Roost.Game.Art;

/// <summary>
/// The "z"s that drift up from a sleeping bird's head, away from the way it faces. The sleep
/// effect of the sleeping-bird mechanic shows them over the bird; allocation free.
/// </summary>
public static class SleepZPainter
{
    // Larger and bolder than a face detail: the player must see at a glance who sleeps.
    private const float ZSize = 1.35f;

    public static void Draw(IRenderer r, in BirdPose pose, float alpha)
    {
        alpha = Math.Clamp(alpha, 0f, 1f);
        if (alpha <= 0f)
        {
            return;
        }

        var scale = pose.Scale > 0f ? pose.Scale : 1f;
        var unit = scale * ZSize;
        var away = pose.FacingRight ? -1f : 1f;
        var baseAt = pose.Position + new Vector2(away * 2f, HeadY + HeadR + 2f + pose.HeadBob) * scale;
        for (var i = 0; i < 3; i++)
        {
            var phase = (pose.Time * 0.4f + i / 3f) % 1f;
            var fade = MathF.Sin(phase * MathF.PI) * alpha;
            var at = baseAt + new Vector2(away * (3f + phase * 9f + MathF.Sin(phase * 6f) * 1.5f), 2f + phase * 20f) * unit;
            var step = (int)MathF.Round(phase * (SleepZArt.Steps - 1));
            r.DrawSprite(SleepZArt.Instance, new SpriteKey(0, step), SpritePlace.At(at, unit), SpritePlace.Fade(fade));
        }
    }
}
