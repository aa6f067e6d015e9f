using System.Numerics;
using Roost.Engine.Drawing;

namespace Roost.Game.Art;

/// <summary>Shows a padlock: a rounded body with a keyhole or a number, under a shackle that can spring open.</summary>
public static class PadlockPainter
{
    private static readonly Color Label = new(255, 252, 240);
    private static readonly Color LabelShadow = new(40, 30, 24, 150);

    /// <summary>
    /// <paramref name="centre"/> is the body's centre; <paramref name="lift"/> raises the shackle and
    /// <paramref name="swing"/> turns it (degrees) once it is free; <paramref name="text"/> null shows a keyhole.
    /// </summary>
    public static void Draw(IRenderer r, Vector2 centre, float unit, float rotation, float lift, float swing, int number, string? text, float alpha)
    {
        alpha = Math.Clamp(alpha, 0f, 1f);
        if (alpha <= 0.01f || unit <= 0f)
        {
            return;
        }

        var body = SpritePlace.At(centre, unit, rotation);
        var tint = SpritePlace.Fade(alpha);
        var hinge = SpritePlace.Local(-PadlockArt.ShackleRadius, PadlockArt.Height * 0.5f - 1f + Math.Min(lift, PadlockArt.MaxLift), swing);
        r.DrawSprite(PadlockArt.Instance, new SpriteKey(PadlockArt.Shackle), hinge * body, tint);
        r.DrawSprite(PadlockArt.Instance, new SpriteKey(PadlockArt.Body, text == null ? 0 : 1, number), body, tint);
        if (text == null)
        {
            return;
        }

        var size = 12f * unit;
        var at = Vector2.Transform(new Vector2(0f, -0.4f), body);
        r.DrawText(text, at + new Vector2(0.7f, -0.7f) * unit, size, LabelShadow.Faded(alpha), TextAlign.Center);
        r.DrawText(text, at, size, Label.Faded(alpha), TextAlign.Center);
    }
}
