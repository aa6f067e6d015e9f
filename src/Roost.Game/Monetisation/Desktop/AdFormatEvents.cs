namespace Roost.Game.Monetisation.Desktop;

/// <summary>
/// The notifications of one format, as a mediation SDK delivers them: on the frame thread,
/// each with the advertisement it concerns. The network raises them; the game listens.
/// </summary>
public sealed class AdFormatEvents
{
    public AdFormatEvents(AdFormat format) => Format = format;

    public AdFormat Format { get; }

    public event Action<AdInfo>? Loaded;

    /// <summary>A load failed: the unit and the error code.</summary>
    public event Action<string, int>? LoadFailed;

    /// <summary>A loaded advertisement could not be shown: it and the error code.</summary>
    public event Action<AdInfo, int>? DisplayFailed;

    public event Action<AdInfo>? Displayed;

    public event Action<AdInfo>? Clicked;

    public event Action<AdInfo>? Hidden;

    /// <summary>A rewarded video was watched to its end.</summary>
    public event Action<AdInfo>? RewardReceived;

    public event Action<AdInfo>? RevenuePaid;

    public void RaiseLoaded(AdInfo ad) => Loaded?.Invoke(ad);

    public void RaiseLoadFailed(string adUnitId, int code) => LoadFailed?.Invoke(adUnitId, code);

    public void RaiseDisplayFailed(AdInfo ad, int code) => DisplayFailed?.Invoke(ad, code);

    public void RaiseDisplayed(AdInfo ad) => Displayed?.Invoke(ad);

    public void RaiseClicked(AdInfo ad) => Clicked?.Invoke(ad);

    public void RaiseHidden(AdInfo ad) => Hidden?.Invoke(ad);

    public void RaiseRewardReceived(AdInfo ad) => RewardReceived?.Invoke(ad);

    public void RaiseRevenuePaid(AdInfo ad) => RevenuePaid?.Invoke(ad);
}
