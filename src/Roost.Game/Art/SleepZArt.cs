using System.Numerics;
using Roost.Engine.Drawing;

namespace Roost.Game.Art;

/// <summary>
/// One "z" of a sleeping bird at unit size, white-edged ink, centred; it grows as it rises
/// with the stroke kept, so each step of its growth is a variant.
/// </summary>
public sealed class SleepZArt : ISpriteArt
{
    /// <summary>Variants 0 to this - 1, from just born to about to vanish.</summary>
    public const int Steps = 8;

    private static readonly Color SleepInk = new(52, 64, 110);

    public static SleepZArt Instance { get; } = new();

    private SleepZArt() { }

    public int Version => 0;

    /// <summary>The letter's height at a step.</summary>
    public static float SizeAt(int step) => 5f + 4f * Math.Clamp(step, 0, Steps - 1) / (Steps - 1);

    public SpriteBounds BoundsOf(SpriteKey key) => SpriteBounds.Around(SizeAt(key.Variant) * 0.5f + 3f, SizeAt(key.Variant) * 0.5f + 3f);

    public void Paint(IRenderer r, SpriteKey key)
    {
        var size = SizeAt(key.Variant);
        ArtShapes.LetterZ(r, Vector2.Zero, size, 3.8f, Color.White.WithAlpha(0.9f));
        ArtShapes.LetterZ(r, Vector2.Zero, size, 2f, SleepInk);
    }
}
