namespace Roost.Game.Hosting;

/// <summary>Whether the development keys (Q, C, E, R on the birds) are on for this run.</summary>
public sealed record DevelopmentOptions(bool KeysEnabled);
