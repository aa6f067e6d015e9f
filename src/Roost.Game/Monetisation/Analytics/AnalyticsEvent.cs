namespace Roost.Game.Monetisation.Analytics;

/// <summary>What was sent to one analytics service: when, to which service, the event and its parameters.</summary>
public sealed record AnalyticsEvent(DateTime Time, string Service, string Name, IReadOnlyList<AnalyticsParameter> Params)
{
    /// <summary>The event name a user property travels under; its parameters are "name" and "value".</summary>
    public const string UserProperty = "user_property";

    public bool IsUserProperty => Name == UserProperty;

    /// <summary>The text of a parameter, or null when the event does not carry it.</summary>
    public string? Param(string name)
    {
        foreach (var p in Params)
        {
            if (p.Name == name)
            {
                return p.Text;
            }
        }

        return null;
    }

    public override string ToString() =>
        $"{Service} {Name}" + (Params.Count == 0 ? "" : " " + string.Join(" ", Params.Select(p => $"{p.Name}={p.Text}")));
}
