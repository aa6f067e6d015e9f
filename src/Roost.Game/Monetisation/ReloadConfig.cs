namespace Roost.Game.Monetisation;

/// <summary>Message: the remote configuration should be read again (nothing sends it yet).</summary>
public sealed class ReloadConfig;
