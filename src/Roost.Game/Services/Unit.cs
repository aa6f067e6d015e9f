namespace Roost.Game.Services;

/// <summary>The empty value of a stream that only says "done".</summary>
public readonly record struct Unit;
