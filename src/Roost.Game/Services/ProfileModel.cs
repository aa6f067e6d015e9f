namespace Roost.Game.Services;

/// <summary>The backend's profile of the logged-in player; only the linked accounts are read so far.</summary>
public sealed class ProfileModel
{
    public string CountryCode { get; set; } = "";

    public string GId { get; set; } = "";

    public string FacebookId { get; set; } = "";

    public string GoogleId { get; set; } = "";

    public string GameCenterId { get; set; } = "";

    public string AppleId { get; set; } = "";
}
