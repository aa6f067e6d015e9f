namespace Roost.Game.Tests.Services;

/// <summary>A small record for JSON remote values.</summary>
public sealed record RewardRow(int Level, string Name);
