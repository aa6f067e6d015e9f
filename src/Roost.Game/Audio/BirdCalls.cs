namespace Roost.Game.Audio;

/// <summary>The calls of the ten bird kinds.</summary>
public static class BirdCalls
{
    public const int SampleRate = 44100;

    // One line per kind, in kind order: notes, pitch, glide within a note, step between notes, lengths, warble.
    private static readonly BirdVoice[] Voices =
    [
        new(2, 3300, 0.80, 0.78, 0.13, 0.05),                     // vermillion: a falling "tee-yu"
        new(3, 2700, 1.30, 1.10, 0.06, 0.04),                     // blue: three rising chips
        new(7, 4300, 0.95, 1.00, 0.028, 0.022),                   // yellow: a quick trill
        new(1, 2100, 1.40, 1.00, 0.38, 0.0, 6, 0.03),             // green: a long rising whistle
        new(2, 5200, 0.97, 1.00, 0.05, 0.09, 0, 0, 0.2),          // orange: a high bright "tsip-tsip"
        new(2, 1150, 0.85, 0.90, 0.22, 0.08, 4, 0.02, 0.35),      // purple: a soft coo
        new(1, 3800, 1.70, 1.00, 0.2, 0.0),                       // sky blue: one high upward sweep
        new(2, 1800, 0.90, 1.05, 0.08, 0.06, 90, 0.12, 0.5),      // charcoal: a rough "chack"
        new(3, 4100, 0.97, 0.89, 0.08, 0.035),                    // white: three falling sweet notes
        new(1, 1500, 1.05, 1.00, 0.32, 0.0, 34, 0.1, 0.3),        // brown: a low warble
    ];

    public static int Kinds => Voices.Length;

    public static BirdVoice VoiceOf(int kind) => Voices[((kind % Voices.Length) + Voices.Length) % Voices.Length];

    public static float[] Render(int kind)
    {
        var voice = VoiceOf(kind);
        double length = voice.Notes * (voice.NoteSeconds + voice.GapSeconds) + 0.03;
        var buffer = Synth.Buffer(length, SampleRate);
        double hz = voice.BaseHz;
        for (int n = 0; n < voice.Notes; n++)
        {
            double start = 0.005 + n * (voice.NoteSeconds + voice.GapSeconds);
            Synth.AddTone(buffer, SampleRate, new ToneRecipe(start, voice.NoteSeconds, hz, hz * voice.Glide, 0.6,
                Attack: Math.Min(0.012, voice.NoteSeconds / 4), Decay: 3 / voice.NoteSeconds * 0.4,
                Harmonic2: voice.Harmonic2, VibratoHz: voice.WarbleHz, VibratoDepth: voice.WarbleDepth));
            hz *= voice.Step;
        }

        return SoundShaping.Finish(buffer, SampleRate, 0.6f);
    }
}
