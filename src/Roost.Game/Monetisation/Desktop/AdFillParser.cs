/*
 * Turns text into an AdFill: TryParse does the matching and reports failure by its result, and
 * Parse turns that failure into an exception that lists Choices.
 */
namespace Roost.Game.Monetisation.Desktop;

/// <summary>Reads an <see cref="AdFill"/> from "always", "never", "random", "nofill" or "nodisplay", in any case.</summary>
public static class AdFillParser
{
    public const string Choices = "always, never, random, nofill or nodisplay";

    public static bool TryParse(string? text, out AdFill fill)
    {
        switch (text?.Trim().ToLowerInvariant())
        {
            case "always":
                fill = AdFill.Always;
                return true;
            case "never":
                fill = AdFill.Never;
                return true;
            case "random":
                fill = AdFill.Random;
                return true;
            case "nofill":
                fill = AdFill.NoFill;
                return true;
            case "nodisplay":
                fill = AdFill.NoDisplay;
                return true;
            default:
                // Always is also a valid answer, so only the false result tells a failure apart.
                fill = AdFill.Always;
                return false;
        }
    }

    /// <exception cref="FormatException">The text names no fill.</exception>
    public static AdFill Parse(string? text) =>
        TryParse(text, out var fill) ? fill : throw new FormatException($"ad fill '{text}' is not {Choices}");
}
