using System.Numerics;
using Roost.Engine.Drawing;

namespace Roost.Game.Art;

/// <summary>
/// Shows a key: a round bow (holding its number, if it has one), a collar, the shaft and two
/// teeth. Authored hanging from its bow, blade down; <c>angle</c> turns it about the bow.
/// </summary>
public static class KeyPainter
{
    /// <summary>From the bow's centre to the top of the bow, where a cord ties on.</summary>
    public const float BowTop = KeyArt.BowRadius;

    private static readonly Color LabelText = new(70, 44, 18);

    public static void Draw(IRenderer r, Vector2 bow, float unit, float angle, int number, string? text, float alpha)
    {
        alpha = Math.Clamp(alpha, 0f, 1f);
        if (alpha <= 0.01f || unit <= 0f)
        {
            return;
        }

        r.DrawSprite(KeyArt.Instance, new SpriteKey(KeyArt.Key, text == null ? 0 : 1, number), SpritePlace.At(bow, unit, angle), SpritePlace.Fade(alpha));
        if (text != null)
        {
            r.DrawText(text, bow + new Vector2(0f, -0.3f * unit), 11.5f * unit, LabelText.Faded(alpha), TextAlign.Center);
        }
    }

    /// <summary>The cord a carried key hangs by, from its knot, turned by <paramref name="angle"/> as the key swings.</summary>
    public static void DrawCord(IRenderer r, Vector2 knot, float unit, float angle, float alpha) =>
        r.DrawSprite(KeyArt.Instance, new SpriteKey(KeyArt.Cord), SpritePlace.At(knot, unit, angle), SpritePlace.Fade(Math.Clamp(alpha, 0f, 1f)));
}
