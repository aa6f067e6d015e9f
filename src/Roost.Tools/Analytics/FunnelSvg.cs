/*
 * Draws the level funnel as one SVG string. Build takes the scale from the largest count, stacks a
 * row per band and puts the legend at the foot, while Bar draws a single bar with its number after
 * it. Interpolated text goes through Inv, because a decimal comma from the current culture would
 * spoil the coordinates.
 */
using System.Globalization;
using System.Security;
using System.Text;

namespace Roost.Tools.Analytics;

/// <summary>The level funnel as an SVG picture: a pair of bars per band, started over won.</summary>
public static class FunnelSvg
{
    private const int Width = 720;
    private const int Left = 90;
    private const int Right = 60;
    private const int Top = 48;
    private const int BarHeight = 14;
    private const int BandHeight = 38;
    private const string StartColour = "#0072B2";
    private const string WinColour = "#E69F00";

    public static string Build(string title, IReadOnlyList<LevelBand> bands)
    {
        // At least 1, because Bar divides by it even when every count is zero.
        int most = Math.Max(1, bands.Count == 0 ? 0 : bands.Max(b => Math.Max(b.Starts, b.Completions)));
        // The extra 36 hold the legend: three bands give 48 + 114 + 36 = 198, with the legend's
        // text at 182.
        int height = Top + bands.Count * BandHeight + 36;
        var svg = new StringBuilder();
        svg.Append(Inv($"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{Width}\" height=\"{height}\" viewBox=\"0 0 {Width} {height}\" font-family=\"sans-serif\" font-size=\"12\">\n"));
        svg.Append(Inv($"<rect width=\"{Width}\" height=\"{height}\" fill=\"white\"/>\n"));
        // The title and the band labels are escaped, since a bare & or < would make the XML
        // invalid.
        svg.Append(Inv($"<text x=\"{Width / 2}\" y=\"24\" text-anchor=\"middle\" font-size=\"16\">{SecurityElement.Escape(title)}</text>\n"));
        for (int i = 0; i < bands.Count; i++)
        {
            var b = bands[i];
            // Two bars of 14 with a gap of 2 fill 30 of the 38 pixels, which leaves 8 between
            // bands.
            int y = Top + i * BandHeight;
            svg.Append(Inv($"<text x=\"{Left - 8}\" y=\"{y + BarHeight + 4}\" text-anchor=\"end\">{SecurityElement.Escape(b.Label)}</text>\n"));
            Bar(svg, y, b.Starts, most, StartColour);
            Bar(svg, y + BarHeight + 2, b.Completions, most, WinColour);
        }

        int legend = height - 16;
        svg.Append(Inv($"<rect x=\"{Left}\" y=\"{legend - 10}\" width=\"12\" height=\"12\" fill=\"{StartColour}\"/><text x=\"{Left + 18}\" y=\"{legend}\">started</text>\n"));
        svg.Append(Inv($"<rect x=\"{Left + 90}\" y=\"{legend - 10}\" width=\"12\" height=\"12\" fill=\"{WinColour}\"/><text x=\"{Left + 108}\" y=\"{legend}\">won</text>\n"));
        svg.Append("</svg>\n");
        return svg.ToString();
    }

    private static void Bar(StringBuilder svg, int y, int value, int most, string colour)
    {
        // The right margin is kept for the number after the longest bar. That leaves 570 pixels,
        // so 50 out of a most of 200 is 142.5 long.
        int room = Width - Left - Right;
        double length = (double)value * room / most;
        svg.Append(Inv($"<rect x=\"{Left}\" y=\"{y}\" width=\"{length:0.#}\" height=\"{BarHeight}\" fill=\"{colour}\"/>"));
        svg.Append(Inv($"<text x=\"{Left + length + 4:0.#}\" y=\"{y + BarHeight - 3}\">{value}</text>\n"));
    }

    /// <summary>
    /// The FormattableString parameter delays formatting until the culture is given; a string
    /// parameter would arrive already formatted in the current one.
    /// </summary>
    private static string Inv(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
