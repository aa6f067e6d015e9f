namespace Roost.Game.Audio;

/// <summary>
/// How one bird kind calls: a run of notes, each gliding, with a step between notes,
/// a warble and some harmonics, so the ten kinds can be told apart by ear.
/// </summary>
public readonly record struct BirdVoice(
    int Notes,
    double BaseHz,
    double Glide,
    double Step,
    double NoteSeconds,
    double GapSeconds,
    double WarbleHz = 0,
    double WarbleDepth = 0,
    double Harmonic2 = 0.15);
