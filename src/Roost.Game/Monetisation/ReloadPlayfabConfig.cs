namespace Roost.Game.Monetisation;

/// <summary>Message: the backend configuration should be read again; the backend connection listens for it.</summary>
public sealed class ReloadPlayfabConfig;
