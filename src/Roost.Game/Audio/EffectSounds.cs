/*
 * Synthesises each effect in code and returns it as an array of samples. Every recipe follows the
 * same path: get a buffer of a set length in seconds, mix tones, bells or noise into it at chosen
 * start times, then pass it to SoundShaping.Finish with a level for that sound. Wings and Arpeggio
 * hold the two recipes that several sounds share. Noise seeds are fixed numbers, so a sound does
 * not vary by chance between calls. Nothing is cached here, so each call does the work again.
 */
namespace Roost.Game.Audio;

/// <summary>The game's effect sounds, each drawn from tones, bells and noise.</summary>
public static class EffectSounds
{
    /// <summary>
    /// Buffers, recipes and Finish must all be given this same rate, or times and pitches would
    /// drift apart.
    /// </summary>
    public const int SampleRate = 44100;

    /// <summary>
    /// A note number in semitones, not a frequency, so it has to go through Synth.MidiHz. Adding 4,
    /// 7 or 12 gives the major third, the fifth and the octave.
    /// </summary>
    private const double C5 = 72;

    /// <summary>
    /// At 17 beats a second for 0.55 seconds this holds about nine wing beats; FlyAway has about
    /// eighteen, faster and sweeping higher.
    /// </summary>
    public static float[] WingFlutter() => Wings(0.55, 17, 900, 1500, seed: 11);

    public static float[] FlyAway() => Wings(0.8, 22, 1100, 2600, seed: 12);

    public static float[] Landing()
    {
        var b = Synth.Buffer(0.16, SampleRate);
        // Soft noise gives the rustle and the falling tone below it the weight; both start at 0 so
        // they are heard as one touch.
        Synth.AddNoise(b, SampleRate, new NoiseRecipe(0, 0.15, 1.0, 500, 250, Decay: 30), seed: 13);
        Synth.AddTone(b, SampleRate, new ToneRecipe(0, 0.1, 180, 110, 0.5, Decay: 35));
        return SoundShaping.Finish(b, SampleRate, 0.5f);
    }

    /// <summary>
    /// Plays notes 72, 76, 79 and 84, a major chord up to the octave, starting 0.07 seconds apart.
    /// </summary>
    public static float[] StandComplete() => Arpeggio([C5, C5 + 4, C5 + 7, C5 + 12], 0.07, 0.5, peak: 0.7f);

    public static float[] Click()
    {
        var b = Synth.Buffer(0.05, SampleRate);
        Synth.AddTone(b, SampleRate, new ToneRecipe(0, 0.045, 1500, 1100, 1.0, Attack: 0.001, Decay: 90, Harmonic2: 0.2));
        return SoundShaping.Finish(b, SampleRate, 0.45f);
    }

    public static float[] WinSting()
    {
        // Six rising notes start 0.11 seconds apart, the last at 0.55. This buffer has already
        // been through Finish once, at full peak.
        var b = Arpeggio([C5 - 12, C5 - 5, C5, C5 + 4, C5 + 7, C5 + 12], 0.11, 1.6, peak: 1f);
        foreach (double m in (ReadOnlySpan<double>)[C5, C5 + 4, C5 + 7])
        {
            // The held chord enters at 0.66, the moment a seventh note would have come. Its slight
            // detuning sets it apart from the plain run.
            Synth.AddTone(b, SampleRate, new ToneRecipe(0.66, 1.0, Synth.MidiHz(m), Synth.MidiHz(m), 0.18, Attack: 0.02, Decay: 2.5, Harmonic2: 0.2, DetuneRatio: 0.003));
        }

        // A second Finish is needed because the chord was mixed in after the first one; this call
        // sets the final level.
        return SoundShaping.Finish(b, SampleRate, 0.8f);
    }

    public static float[] LoseSting()
    {
        var b = Synth.Buffer(1.3, SampleRate);
        ReadOnlySpan<double> notes = [C5 + 7, C5 + 3, C5 + 2, C5 - 1];
        for (int i = 0; i < notes.Length; i++)
        {
            // Lowered by an octave, the notes become 67, 63, 62 and 59.
            double hz = Synth.MidiHz(notes[i] - 12);
            // Only the last note bends, by about a semitone down, and it also gets twice the
            // length and a vibrato. It starts at 0.66 and ends at 1.26, inside the 1.3 second
            // buffer.
            double glide = i == notes.Length - 1 ? 0.94 : 1.0;
            Synth.AddTone(b, SampleRate, new ToneRecipe(i * 0.22, i == notes.Length - 1 ? 0.6 : 0.3, hz, hz * glide, 0.5,
                Attack: 0.01, Decay: 3, Harmonic2: 0.3, Harmonic3: 0.1, VibratoHz: 5, VibratoDepth: i == notes.Length - 1 ? 0.01 : 0));
        }

        return SoundShaping.Finish(b, SampleRate, 0.7f);
    }

    /// <summary>The padlock: a small latch click then a dull clank.</summary>
    public static float[] Padlock()
    {
        var b = Synth.Buffer(0.4, SampleRate);
        Synth.AddNoise(b, SampleRate, new NoiseRecipe(0, 0.02, 0.8, 6000, 4000, HighPassHz: 1500, Attack: 0.001, Decay: 150), seed: 21);
        // The clank waits until 0.035, which leaves 15 milliseconds after the latch noise so the
        // two are heard apart. The low tone starts together with the bell to give it body.
        Synth.AddBell(b, SampleRate, 0.035, 980, 0.5, 14);
        Synth.AddTone(b, SampleRate, new ToneRecipe(0.035, 0.12, 220, 180, 0.4, Attack: 0.002, Decay: 30));
        return SoundShaping.Finish(b, SampleRate, 0.7f);
    }

    /// <summary>The cage door: a creak gliding down, then the door knocking home.</summary>
    public static float[] CageDoor()
    {
        var b = Synth.Buffer(0.7, SampleRate);
        // The fast vibrato of 23 a second roughens the falling tone into a creak.
        Synth.AddTone(b, SampleRate, new ToneRecipe(0, 0.45, 520, 340, 0.3, Attack: 0.05, Harmonic2: 0.5, Harmonic3: 0.4, VibratoHz: 23, VibratoDepth: 0.05));
        // Bell and noise both start at 0.47, just after the creak ends at 0.45, so the knock lands
        // on its own.
        Synth.AddBell(b, SampleRate, 0.47, 640, 0.5, 12);
        Synth.AddNoise(b, SampleRate, new NoiseRecipe(0.47, 0.08, 0.6, 1200, 600, Attack: 0.001, Decay: 60), seed: 22);
        return SoundShaping.Finish(b, SampleRate, 0.7f);
    }

    /// <summary>A key or hammer shows itself: a little sparkle.</summary>
    public static float[] Sparkle()
    {
        var b = Synth.Buffer(0.7, SampleRate);
        ReadOnlySpan<double> notes = [C5 + 19, C5 + 24, C5 + 28, C5 + 31];
        for (int i = 0; i < notes.Length; i++)
        {
            // Bells start 0.06 seconds apart and ring over one another, on notes 91, 96, 100 and
            // 103.
            Synth.AddBell(b, SampleRate, i * 0.06, Synth.MidiHz(notes[i]), 0.3, 7);
        }

        return SoundShaping.Finish(b, SampleRate, 0.55f);
    }

    public static float[] GetKey() => Arpeggio([C5 + 7, C5 + 12, C5 + 19], 0.08, 0.45, peak: 0.6f);

    /// <summary>A bird shut in an egg: a soft hollow knock, twice.</summary>
    public static float[] EggLock()
    {
        var b = Synth.Buffer(0.4, SampleRate);
        for (int i = 0; i < 2; i++)
        {
            // Each knock lasts 0.12 seconds and they start 0.14 apart, so a short gap keeps them
            // from merging.
            Synth.AddTone(b, SampleRate, new ToneRecipe(i * 0.14, 0.12, 420, 330, 0.6, Attack: 0.002, Decay: 40, Harmonic2: 0.3));
        }

        return SoundShaping.Finish(b, SampleRate, 0.6f);
    }

    /// <summary>The egg cracking open: a crackle of tiny snaps and a bright pop.</summary>
    public static float[] EggCrack()
    {
        var b = Synth.Buffer(0.45, SampleRate);
        // The fixed seed makes the crackle come out alike on each call while its snaps still look
        // irregular.
        var random = new Random(31);
        for (int i = 0; i < 9; i++)
        {
            // Starts fall between 0.01 and 0.26 in no particular order and may overlap. With 0.012
            // seconds each, they are over by 0.272, before the pop at 0.28.
            double at = 0.01 + random.NextDouble() * 0.25;
            // Seeds 32 to 40 give every snap its own noise; a shared seed would repeat one burst
            // nine times.
            Synth.AddNoise(b, SampleRate, new NoiseRecipe(at, 0.012, 0.5 + random.NextDouble() * 0.5, 7000, 5000, HighPassHz: 1800, Attack: 0.0005, Decay: 300), seed: 32 + i);
        }

        Synth.AddTone(b, SampleRate, new ToneRecipe(0.28, 0.12, 900, 1800, 0.4, Attack: 0.002, Decay: 25));
        return SoundShaping.Finish(b, SampleRate, 0.7f);
    }

    /// <summary>The hammer swung in: a whoosh.</summary>
    public static float[] Whoosh()
    {
        var b = Synth.Buffer(0.45, SampleRate);
        // The slow attack of 0.25 seconds takes over half the sound, so it swells while the band
        // sweeps upward, as something passing by does.
        Synth.AddNoise(b, SampleRate, new NoiseRecipe(0, 0.44, 1.0, 400, 2800, HighPassHz: 200, Attack: 0.25, Decay: 4), seed: 41);
        return SoundShaping.Finish(b, SampleRate, 0.55f);
    }

    /// <summary>The hammer lands: a thud with a ring of metal.</summary>
    public static float[] HammerHit()
    {
        var b = Synth.Buffer(0.6, SampleRate);
        // The thud, the noise and the bell all start at 0 so that they fuse into one blow; only
        // their decays differ, and the bell's is the slowest.
        Synth.AddTone(b, SampleRate, new ToneRecipe(0, 0.18, 150, 80, 0.8, Attack: 0.001, Decay: 22));
        Synth.AddNoise(b, SampleRate, new NoiseRecipe(0, 0.06, 0.7, 3000, 800, Attack: 0.001, Decay: 70), seed: 42);
        Synth.AddBell(b, SampleRate, 0.0, 1250, 0.35, 9);
        return SoundShaping.Finish(b, SampleRate, 0.8f);
    }

    public static float[] BombBeep()
    {
        var b = Synth.Buffer(0.14, SampleRate);
        // Start and end frequency are equal, which holds the pitch steady.
        Synth.AddTone(b, SampleRate, new ToneRecipe(0, 0.13, 1760, 1760, 0.8, Attack: 0.003, Harmonic3: 0.25));
        return SoundShaping.Finish(b, SampleRate, 0.45f);
    }

    public static float[] Explosion()
    {
        var b = Synth.Buffer(1.4, SampleRate);
        // The band closes from 2500 to 200 Hz, so the blast begins sharp and ends as a rumble,
        // over a tone that sinks from 90 to 38 Hz.
        Synth.AddNoise(b, SampleRate, new NoiseRecipe(0, 1.38, 1.0, 2500, 200, Attack: 0.002, Decay: 3.2), seed: 51);
        Synth.AddTone(b, SampleRate, new ToneRecipe(0, 0.9, 90, 38, 0.9, Attack: 0.003, Decay: 4));
        return SoundShaping.Finish(b, SampleRate, 0.9f);
    }

    /// <summary>The alarm clock shows up: tick, tock.</summary>
    public static float[] TickTock()
    {
        var b = Synth.Buffer(0.5, SampleRate);
        // The high decay value cuts each bell down to a tick, and the second one is pitched lower
        // to make the tock.
        Synth.AddBell(b, SampleRate, 0.0, 2400, 0.4, 60);
        Synth.AddBell(b, SampleRate, 0.25, 1800, 0.4, 60);
        return SoundShaping.Finish(b, SampleRate, 0.55f);
    }

    /// <summary>The alarm clock rings: a bell rattled by its hammer.</summary>
    public static float[] AlarmRing()
    {
        var b = Synth.Buffer(1.1, SampleRate);
        Synth.AddTone(b, SampleRate, new ToneRecipe(0, 1.05, 2650, 2650, 0.5, Attack: 0.01, Decay: 1.2, Harmonic2: 0.1, Harmonic3: 0.2));
        // At about 1.4 times the first tone, this is no whole-number harmonic of it, which gives
        // the pair a metallic clang.
        Synth.AddTone(b, SampleRate, new ToneRecipe(0, 1.05, 3720, 3720, 0.25, Attack: 0.01, Decay: 1.6));
        // Scales the finished mix, so both tones share the same strikes. The factor swings between
        // 0.1 and 1, which leaves some ringing between strikes and never raises a sample above its
        // mixed level.
        for (int i = 0; i < b.Length; i++)
        {
            // The hammer strikes about 24 times a second.
            b[i] *= (float)(0.55 + 0.45 * Math.Sin(2 * Math.PI * 24 * i / SampleRate));
        }

        return SoundShaping.Finish(b, SampleRate, 0.6f);
    }

    /// <summary>A sleeping bird: a slow soft snore in and out.</summary>
    public static float[] Snore()
    {
        var b = Synth.Buffer(1.4, SampleRate);
        // The breath in has the rattling tremolo; the breath out starts at 0.85, after a short
        // pause, and is half as strong, higher and smooth.
        Synth.AddNoise(b, SampleRate, new NoiseRecipe(0, 0.8, 1.0, 500, 350, HighPassHz: 90, Attack: 0.35, Decay: 1.5, TremoloHz: 38, TremoloDepth: 0.5), seed: 61);
        Synth.AddNoise(b, SampleRate, new NoiseRecipe(0.85, 0.5, 0.5, 1400, 900, HighPassHz: 300, Attack: 0.2, Decay: 4), seed: 62);
        return SoundShaping.Finish(b, SampleRate, 0.4f);
    }

    public static float[] WakeUp()
    {
        var b = Synth.Buffer(0.35, SampleRate);
        // The first chirp rises a full octave and ends at 0.14; the second starts higher at 0.17,
        // so two separate calls are heard.
        Synth.AddTone(b, SampleRate, new ToneRecipe(0, 0.14, 1400, 2800, 0.6, Attack: 0.01, Harmonic2: 0.2));
        Synth.AddTone(b, SampleRate, new ToneRecipe(0.17, 0.16, 2000, 3600, 0.6, Attack: 0.01, Harmonic2: 0.2));
        return SoundShaping.Finish(b, SampleRate, 0.6f);
    }

    /// <summary>Wing beats: noise in a band, opened and closed at the beat rate, rising a little.</summary>
    private static float[] Wings(double seconds, double beatsPerSecond, double fromHz, double toHz, int seed)
    {
        var b = Synth.Buffer(seconds, SampleRate);
        // The noise fills the whole buffer, and the tremolo cuts it into beats. Its depth of 0.85
        // is short of full, so the beats stay joined by a faint rush of air.
        Synth.AddNoise(b, SampleRate, new NoiseRecipe(0, seconds, 1.0, fromHz, toHz, HighPassHz: 250, Attack: 0.05, Decay: 1.5,
            TremoloHz: beatsPerSecond, TremoloDepth: 0.85), seed);
        return SoundShaping.Finish(b, SampleRate, 0.45f);
    }

    /// <summary>
    /// Each note sounds from its own start to the end of the buffer, so notes pile up into a chord.
    /// The last start, (count - 1) * step, must stay below seconds, or that note would have no
    /// length left: StandComplete's last note starts at 0.21 and keeps 0.29 of its 0.5 seconds.
    /// </summary>
    private static float[] Arpeggio(ReadOnlySpan<double> midi, double step, double seconds, float peak)
    {
        var b = Synth.Buffer(seconds, SampleRate);
        for (int i = 0; i < midi.Length; i++)
        {
            double hz = Synth.MidiHz(midi[i]);
            Synth.AddTone(b, SampleRate, new ToneRecipe(i * step, seconds - i * step, hz, hz, 0.4, Attack: 0.004, Decay: 5, Harmonic2: 0.25));
            // A faint bell an octave above each note adds a bright edge to its start.
            Synth.AddBell(b, SampleRate, i * step, hz * 2, 0.08, 10);
        }

        return SoundShaping.Finish(b, SampleRate, peak);
    }
}
