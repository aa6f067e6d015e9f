using Roost.Engine.Drawing;

namespace Roost.Game.Art;

/// <summary>
/// One metal per key number, shared by a key and its padlock so the pair reads at a glance;
/// the number printed on both tells them apart without colour.
/// </summary>
public static class KeyColors
{
    private static readonly Color[] Metals =
    [
        new(232, 180, 48),  // 0 and 1: gold
        new(232, 180, 48),
        new(86, 156, 232),  // 2: blue
        new(226, 96, 120),  // 3: rose
        new(92, 184, 96),   // 4: green
        new(168, 120, 220), // 5: violet
        new(236, 140, 60),  // 6: copper
    ];

    /// <summary>The metal of key <paramref name="number"/> (0 is the plain key of a single cage).</summary>
    public static Color Metal(int number) => Metals[(uint)number < (uint)Metals.Length ? number : 0];

    internal static MetalTone Tone(int number)
    {
        var face = Metal(number);
        return new MetalTone(face.Shade(0.42f), face, Color.Lerp(face, Color.White, 0.6f), 1.1f);
    }
}
