namespace Roost.Game.Services;

/// <summary>A login that cannot happen in this game: no backend to talk to.</summary>
public sealed class BackendUnavailableException(string message) : Exception(message);
