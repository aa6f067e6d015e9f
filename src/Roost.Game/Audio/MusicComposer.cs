namespace Roost.Game.Audio;

/// <summary>
/// Our background music, composed from a seed: a slow chord progression on a soft pad and bass,
/// and a kalimba-like melody that wanders the pentatonic scale, resting now and then. A few minutes
/// long before it repeats; notes that ring past the end sound at the start, so the loop has no seam.
/// </summary>
public static class MusicComposer
{
    public const int SampleRate = 22050;
    public const double BeatSeconds = 0.75;
    public const int BeatsPerChord = 8;

    // Progressions as scale degrees (0 = the tonic) of C major; each section takes one of them.
    private static readonly int[][] Progressions =
    [
        [0, 5, 3, 4],
        [0, 2, 3, 0],
        [5, 3, 0, 4],
        [3, 0, 1, 4],
        [0, 3, 5, 4],
        [1, 4, 0, 5],
    ];

    // Beats of a chord on which the bass plays.
    private static readonly int[][] BassRhythms = [[0, 4], [0, 3, 4, 7], [0, 6], [0, 2, 4, 6]];

    private static readonly int[] Major = [0, 2, 4, 5, 7, 9, 11];
    private static readonly int[] Pentatonic = [0, 2, 4, 7, 9];

    public static float[] Compose(int seed, int sections)
    {
        var random = new Random(seed);
        int chords = sections * 4;
        double chordSeconds = BeatSeconds * BeatsPerChord;
        var buffer = Synth.Buffer(chords * chordSeconds, SampleRate);
        int last = -1, beforeLast = -1;
        int melodyStep = 7;
        for (int section = 0; section < sections; section++)
        {
            int pick;
            do
            {
                pick = random.Next(Progressions.Length);
            }
            while (pick == last || pick == beforeLast);
            beforeLast = last;
            last = pick;
            // Each section voices its chords and walks its bass its own way.
            int inversion = random.Next(3);
            int[] bass = BassRhythms[random.Next(BassRhythms.Length)];
            // Every fourth section the melody rests, so the ear gets a breath.
            double density = section % 4 == 3 ? 0 : 0.45 + random.NextDouble() * 0.4;
            for (int c = 0; c < 4; c++)
            {
                int degree = Progressions[pick][c];
                double start = (section * 4 + c) * chordSeconds;
                Chord(buffer, start, chordSeconds, degree, inversion, bass);
                melodyStep = Melody(buffer, random, start, degree, density, melodyStep);
            }
        }

        Echo(buffer, delaySeconds: BeatSeconds * 0.75, feedback: 0.32, mix: 0.3);
        return SoundShaping.FinishLoop(buffer, 0.6f);
    }

    private static double ScaleMidi(int degree, int octave) =>
        48 + 12 * (octave + Math.DivRem(degree, 7, out int d) + (d < 0 ? -1 : 0)) + Major[(d + 7) % 7];

    private static void Chord(float[] buffer, double start, double seconds, int degree, int inversion, int[] bass)
    {
        for (int n = 0; n < 3; n++)
        {
            double hz = Synth.MidiHz(ScaleMidi(degree + 2 * n, 0) + (degree > 3 ? -12 : 0) + (n < inversion ? 24 : 12));
            Synth.AddTone(buffer, SampleRate, new ToneRecipe(start, seconds + 1.2, hz, hz, 0.07,
                Attack: 1.4, Decay: 0.12, Harmonic2: 0.12, DetuneRatio: 0.0025), wrap: true);
        }

        for (int i = 0; i < bass.Length; i++)
        {
            // Off-beat bass notes step up to the fifth.
            double hz = Synth.MidiHz(ScaleMidi(degree + (i % 2 == 1 && bass.Length > 2 ? 4 : 0), -1));
            Synth.AddTone(buffer, SampleRate, new ToneRecipe(start + bass[i] * BeatSeconds, 2.4, hz, hz, 0.2,
                Attack: 0.03, Decay: 1.1, Harmonic3: 0.08), wrap: true);
        }
    }

    /// <summary>A random walk over two octaves of the pentatonic; strong beats land on the chord.</summary>
    private static int Melody(float[] buffer, Random random, double start, int degree, double density, int step)
    {
        double beat = 0;
        while (beat < BeatsPerChord)
        {
            double length = random.NextDouble() switch { < 0.25 => 0.5, < 0.7 => 1, < 0.9 => 2, _ => 1.5 };
            length = Math.Min(length, BeatsPerChord - beat);
            if (random.NextDouble() < density)
            {
                step = Math.Clamp(step + random.Next(-2, 3), 0, 2 * Pentatonic.Length);
                bool strong = beat % 4 == 0;
                double midi = PentatonicMidi(step);
                if (strong)
                {
                    midi = NearestChordTone(midi, degree);
                }

                double hz = Synth.MidiHz(midi);
                Synth.AddTone(buffer, SampleRate, new ToneRecipe(start + beat * BeatSeconds, 1.6, hz, hz, strong ? 0.2 : 0.16,
                    Attack: 0.004, Decay: 2.6, Harmonic2: 0.22, Harmonic3: 0.05), wrap: true);
            }

            beat += length;
        }

        return step;
    }

    private static double PentatonicMidi(int step) => 67 + 12 * (step / Pentatonic.Length) + Pentatonic[step % Pentatonic.Length] - 7;

    private static double NearestChordTone(double midi, int degree)
    {
        double best = midi;
        double bestGap = double.MaxValue;
        for (int n = 0; n < 3; n++)
        {
            int pitchClass = (int)ScaleMidi(degree + 2 * n, 0) % 12;
            for (int octave = 4; octave <= 7; octave++)
            {
                double candidate = 12 * octave + pitchClass;
                double gap = Math.Abs(candidate - midi);
                if (gap < bestGap)
                {
                    bestGap = gap;
                    best = candidate;
                }
            }
        }

        return best;
    }

    /// <summary>A soft echo that runs round the loop, so its tail also reaches the start.</summary>
    private static void Echo(float[] buffer, double delaySeconds, double feedback, double mix)
    {
        int delay = (int)(delaySeconds * SampleRate);
        var wet = new float[buffer.Length];
        // Twice round: the second pass carries the end's echoes over to the start.
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 0; i < buffer.Length; i++)
            {
                int from = (i - delay + buffer.Length) % buffer.Length;
                wet[i] = (float)((buffer[from] + wet[from]) * feedback);
            }
        }

        for (int i = 0; i < buffer.Length; i++)
        {
            buffer[i] += (float)(wet[i] * mix);
        }
    }
}
