namespace Roost.Game.Monetisation;

/// <summary>Raised on the message router after every store purchase.</summary>
public sealed class OnIAPSucsses
{
    /// <summary>Left empty on the desktop.</summary>
    public string googleItemID = "";
}
