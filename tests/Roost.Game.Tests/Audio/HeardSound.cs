namespace Roost.Game.Tests.Audio;

/// <summary>One request that reached the front: what, on which channel, how loud, at what pitch.</summary>
public sealed record HeardSound(string Kind, int Channel, string Clip, float Volume, float Pitch);
