namespace Roost.Game.Monetisation.Store;

/// <summary>
/// One product as the game registers it. The desktop store has no back office, so the
/// registration also carries the title and the price in US dollars it sells at.
/// </summary>
public sealed record ProductDefinition(string id, ProductType type, string title, decimal priceUsd);
