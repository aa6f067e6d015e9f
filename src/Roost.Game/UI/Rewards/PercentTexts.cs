/*
 * Builds both label tables when the type is first used and then serves labels by index.
 */
using System.Collections.Immutable;
using System.Globalization;

namespace Roost.Game.UI.Rewards;

/// <summary>The bar's labels, made once: a number running up to 100 writes no new text each frame.</summary>
public static class PercentTexts
{
    private static readonly ImmutableArray<string> Bare = Make("{0}");
    private static readonly ImmutableArray<string> WithSign = Make("{0}%");

    /// <summary>"40".</summary>
    public static string Number(int percent) => Pick(Bare, "{0}", percent);

    /// <summary>"40%".</summary>
    public static string Percent(int percent) => Pick(WithSign, "{0}%", percent);

    /// <summary>
    /// The percent is itself the index, so 40 picks entry 40. A value outside the table, such as −1
    /// or 101, is formatted on each call instead.
    /// </summary>
    private static string Pick(ImmutableArray<string> made, string format, int percent) =>
        percent is >= 0 and <= 100 ? made[percent] : string.Format(CultureInfo.InvariantCulture, format, percent);

    private static ImmutableArray<string> Make(string format)
    {
        // The capacity must match the 101 entries from 0 to 100, because MoveToImmutable throws
        // when count and capacity differ.
        var texts = ImmutableArray.CreateBuilder<string>(101);
        for (int i = 0; i <= 100; i++)
        {
            texts.Add(string.Format(CultureInfo.InvariantCulture, format, i));
        }

        return texts.MoveToImmutable();
    }
}
