namespace Roost.Game.Monetisation.Desktop;

/// <summary>
/// The ad mediation SDK as the game sees it. Everything answers through the notifications of
/// <see cref="EventsOf"/>: loads complete later, a show reports displayed, clicked, hidden and
/// revenue. Nothing here takes effect before <see cref="Initialised"/> has been raised.
/// </summary>
public interface IAdNetwork
{
    /// <summary>Raised once, after <see cref="Initialise"/>, when the SDK is up.</summary>
    event Action? Initialised;

    bool IsInitialised { get; }

    /// <summary>Whether the device is a tablet (banners are wider there).</summary>
    bool IsTablet { get; }

    bool VerboseLogging { get; set; }

    /// <summary>Hands the SDK key over and starts the SDK.</summary>
    void Initialise(string sdkKey);

    AdFormatEvents EventsOf(AdFormat format);

    /// <summary>Asks for an interstitial or a rewarded video for the unit; the answer is a loaded or load-failed notification.</summary>
    void Load(AdFormat format, string adUnitId);

    bool IsReady(AdFormat format, string adUnitId);

    /// <summary>Shows the loaded full-screen advertisement of the unit with the placement name; failures come back as display-failed.</summary>
    void Show(AdFormat format, string adUnitId, string placement);

    /// <summary>Makes the unit's banner: bottom centre, transparent behind, this many design units wide.</summary>
    void CreateBanner(string adUnitId, float width);

    /// <summary>Puts the banner on screen, loading it first when it has nothing to show.</summary>
    void ShowBanner(string adUnitId);

    void HideBanner(string adUnitId);
}
