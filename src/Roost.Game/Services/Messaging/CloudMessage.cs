namespace Roost.Game.Services.Messaging;

/// <summary>One pushed message: who sent it and its data fields.</summary>
public sealed record CloudMessage(string From, IReadOnlyDictionary<string, string> Data);
