namespace Roost.Game.Hosting;

/// <summary>How a line of moves played on the live board ended: won or not, how far it got, and why it stopped.</summary>
public sealed record ReplayOutcome(bool Won, int MovesPlayed, string? Problem);
