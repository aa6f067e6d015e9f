namespace Roost.Game.Audio;

/// <summary>
/// One pitched note: a glide from one frequency to another, a quick attack then an exponential
/// decay, a few harmonics and an optional vibrato. Times in seconds, decay per second.
/// </summary>
public readonly record struct ToneRecipe(
    double Start,
    double Length,
    double FromHz,
    double ToHz,
    double Amp,
    double Attack = 0.005,
    double Decay = 0,
    double Harmonic2 = 0,
    double Harmonic3 = 0,
    double VibratoHz = 0,
    double VibratoDepth = 0,
    double DetuneRatio = 0);
