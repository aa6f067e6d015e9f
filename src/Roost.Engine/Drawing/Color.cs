namespace Roost.Engine.Drawing;

/// <summary>An 8-bit RGBA colour, independent of any backend.</summary>
public readonly record struct Color(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Color White = new(255, 255, 255);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Transparent = new(0, 0, 0, 0);

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color FromHex(string hex)
    {
        var s = hex.TrimStart('#');
        if (s.Length is not (6 or 8))
        {
            throw new FormatException($"Colour '{hex}' is not #RRGGBB or #RRGGBBAA.");
        }

        byte P(int i) => byte.Parse(s.AsSpan(i, 2), System.Globalization.NumberStyles.HexNumber);
        return new Color(P(0), P(2), P(4), s.Length == 8 ? P(6) : (byte)255);
    }

    public Color WithAlpha(float alpha) => this with { A = (byte)Math.Clamp(alpha * 255f, 0f, 255f) };

    /// <summary>Multiplies the existing alpha, used when a whole object fades.</summary>
    public Color Faded(float alpha) => this with { A = (byte)Math.Clamp(A * alpha, 0f, 255f) };

    /// <summary>Multiplies channel by channel, as a tinted sprite shows its colours.</summary>
    public Color Tinted(Color tint) => new(
        (byte)((R * tint.R + 127) / 255),
        (byte)((G * tint.G + 127) / 255),
        (byte)((B * tint.B + 127) / 255),
        (byte)((A * tint.A + 127) / 255));

    public static Color Lerp(Color a, Color b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new Color(
            (byte)(a.R + (b.R - a.R) * t),
            (byte)(a.G + (b.G - a.G) * t),
            (byte)(a.B + (b.B - a.B) * t),
            (byte)(a.A + (b.A - a.A) * t));
    }

    /// <summary>Darker (factor below 1) or lighter (above 1) shade, alpha kept.</summary>
    public Color Shade(float factor) => new(
        (byte)Math.Clamp(R * factor, 0f, 255f),
        (byte)Math.Clamp(G * factor, 0f, 255f),
        (byte)Math.Clamp(B * factor, 0f, 255f),
        A);
}
