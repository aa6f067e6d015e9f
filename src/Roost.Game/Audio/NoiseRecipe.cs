namespace Roost.Game.Audio;

/// <summary>
/// A burst of filtered noise: a low-pass that may sweep from one cut-off to another, a high-pass,
/// an attack and exponential decay, and a tremolo (wing beats, an alarm's rattle).
/// </summary>
public readonly record struct NoiseRecipe(
    double Start,
    double Length,
    double Amp,
    double LowPassFromHz,
    double LowPassToHz,
    double HighPassHz = 0,
    double Attack = 0.005,
    double Decay = 0,
    double TremoloHz = 0,
    double TremoloDepth = 0);
