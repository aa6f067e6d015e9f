using System.Globalization;
using Roost.Game.Localisation;

namespace Roost.Game.Monetisation.Desktop;

/// <summary>
/// The words on the mock advertisement in the player's language, looked up once when it opens
/// (the countdown lines too), so drawing it allocates nothing.
/// </summary>
/// <param name="RewardIn">"Reward in 3" for each whole second left.</param>
public sealed record AdTexts(string Advertisement, string Earned, string NoRewardHint, string Tagline, string Play, IReadOnlyList<string> RewardIn, string Badge)
{
    /// <summary>Seconds the countdown can show: 0 to 9.</summary>
    public const int CountdownSteps = 10;

    public static readonly AdTexts Empty = new("", "", "", "", "", Enumerable.Repeat("", CountdownSteps).ToArray(), "");

    public static AdTexts In(Localization table)
    {
        string template = table.Get(TextKeys.RewardIn);
        var rewardIn = new string[CountdownSteps];
        for (int i = 0; i < rewardIn.Length; i++)
        {
            rewardIn[i] = Format(template, i);
        }

        return new AdTexts(
            table.Get(TextKeys.Advertisement),
            table.Get(TextKeys.RewardEarned),
            table.Get(TextKeys.NoRewardHint),
            table.Get(TextKeys.AdTagline),
            table.Get(TextKeys.AdPlayFree),
            rewardIn,
            table.Get(TextKeys.AdBadge));
    }

    // A translation with a broken placeholder still shows its words and the number.
    private static string Format(string template, int seconds)
    {
        string number = seconds.ToString(CultureInfo.InvariantCulture);
        try
        {
            return string.Format(CultureInfo.InvariantCulture, template, number);
        }
        catch (FormatException)
        {
            return template + " " + number;
        }
    }
}
