namespace Roost.Game.Monetisation.Analytics;

/// <summary>One parameter of an event: text, or a number where the receiving service wants one.</summary>
public readonly record struct AnalyticsParameter(string Name, string Text, double? Number = null)
{
    public static AnalyticsParameter Of(string name, double number) =>
        new(name, number.ToString("R", System.Globalization.CultureInfo.InvariantCulture), number);
}
