namespace Roost.Game.Audio;

/// <summary>How one named clip is made, at which sample rate, and whether it loops.</summary>
public sealed record SoundRecipe(Func<float[]> Render, int SampleRate, bool Loops = false);
