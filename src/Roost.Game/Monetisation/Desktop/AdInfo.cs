namespace Roost.Game.Monetisation.Desktop;

/// <summary>What a notification says about the advertisement it concerns.</summary>
/// <param name="AdUnitIdentifier">The unit the advertisement was loaded for.</param>
/// <param name="NetworkName">The network that filled it.</param>
/// <param name="Revenue">What its impression earned, in US dollars (0 until it is shown).</param>
public readonly record struct AdInfo(string AdUnitIdentifier, AdFormat Format, string NetworkName, double Revenue)
{
    public string FormatName => AdFormatNames.Of(Format);
}
