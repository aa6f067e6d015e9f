/*
 * Renders tones, bells and noise by adding samples into a caller's buffer, so sounds layer and a
 * finishing pass can set the level. Buffer makes the silent array; AddTone and AddNoise each walk
 * one recipe sample by sample and shape it with Envelope, while AddBell only issues several
 * AddTone calls. Nothing is kept between calls: phases and filter memory start afresh for each
 * sound.
 */
namespace Roost.Game.Audio;

/// <summary>
/// The few building blocks our sounds are made of, mixed into a sample buffer. A loop's notes
/// that run past its end continue at its start, so the loop joins without a seam.
/// </summary>
public static class Synth
{
    // Every note ends on a short ramp so it never stops on a click.
    private const double ReleaseSeconds = 0.012;

    /// <summary>
    /// Rounds up so a part sample still fits, and never returns an empty array, whose zero length
    /// would break the modulo in Reachable.
    /// </summary>
    public static float[] Buffer(double seconds, int sampleRate) => new float[Math.Max(1, (int)Math.Ceiling(seconds * sampleRate))];

    public static void AddTone(float[] buffer, int sampleRate, in ToneRecipe tone, bool wrap = false)
    {
        int start = (int)(tone.Start * sampleRate);
        int count = (int)(tone.Length * sampleRate);
        double dt = 1.0 / sampleRate;
        // The glide is exponential, covering equal musical intervals in equal times: 440 to 880 Hz
        // passes about 622 halfway. A non-positive end gives 0, which holds FromHz.
        double glide = tone.FromHz > 0 && tone.ToHz > 0 ? Math.Log(tone.ToHz / tone.FromHz) : 0;
        double phase = 0;
        double detunedPhase = 0;
        for (int i = 0; i < count; i++)
        {
            int at = start + i;
            if (!Reachable(buffer, ref at, wrap))
            {
                break;
            }

            double t = i * dt;
            double along = count > 1 ? i / (double)(count - 1) : 0;
            double hz = tone.FromHz * Math.Exp(glide * along);
            if (tone.VibratoDepth > 0)
            {
                hz *= 1 + tone.VibratoDepth * Math.Sin(2 * Math.PI * tone.VibratoHz * t);
            }

            // Phase is summed step by step, so glide and vibrato bend the pitch without a jump in
            // the wave.
            phase += 2 * Math.PI * hz * dt;
            double s = Math.Sin(phase) + tone.Harmonic2 * Math.Sin(2 * phase) + tone.Harmonic3 * Math.Sin(3 * phase);
            if (tone.DetuneRatio > 0)
            {
                // The second voice drifts against the first and beats slowly: 440 Hz with 0.0025
                // beats about 1.1 times a second.
                detunedPhase += 2 * Math.PI * hz * (1 + tone.DetuneRatio) * dt;
                s = 0.5 * (s + Math.Sin(detunedPhase));
            }

            buffer[at] += (float)(s * tone.Amp * Envelope(t, tone.Length, tone.Attack, tone.Decay));
        }
    }

    /// <summary>A struck metal or glass: a few inharmonic partials, the high ones dying first.</summary>
    public static void AddBell(float[] buffer, int sampleRate, double start, double hz, double amp, double decay, bool wrap = false)
    {
        ReadOnlySpan<double> ratios = [1.0, 2.76, 5.40, 8.93];
        ReadOnlySpan<double> levels = [1.0, 0.45, 0.22, 0.1];
        // After 6 / decay seconds the first partial is down to e^-6, about 0.0025, so the rest is
        // not rendered.
        double length = Math.Min(4.0, 6.0 / decay);
        for (int p = 0; p < ratios.Length; p++)
        {
            double f = hz * ratios[p];
            // Partials near half the sample rate would fold back as false pitches. At 22050 the
            // limit is 9922.5 Hz, so a 2000 Hz bell loses its 10800 Hz partial.
            if (f >= sampleRate * 0.45)
            {
                continue;
            }

            AddTone(buffer, sampleRate, new ToneRecipe(start, length, f, f, amp * levels[p], Attack: 0.002, Decay: decay * (1 + p)), wrap);
        }
    }

    public static void AddNoise(float[] buffer, int sampleRate, in NoiseRecipe noise, int seed)
    {
        var random = new Random(seed);
        int start = (int)(noise.Start * sampleRate);
        int count = (int)(noise.Length * sampleRate);
        double dt = 1.0 / sampleRate;
        double low = 0;
        double lowHigh = 0;
        double high = 0;
        double lastIn = 0;
        double hpAlpha = noise.HighPassHz > 0 ? Math.Exp(-2 * Math.PI * noise.HighPassHz * dt) : 0;
        for (int i = 0; i < count && start + i < buffer.Length; i++)
        {
            double t = i * dt;
            double along = count > 1 ? i / (double)(count - 1) : 0;
            double cut = noise.LowPassFromHz + (noise.LowPassToHz - noise.LowPassFromHz) * along;
            // Recomputed per sample because the cut-off sweeps, linearly in Hz.
            double lpAlpha = 1 - Math.Exp(-2 * Math.PI * cut * dt);
            double white = random.NextDouble() * 2 - 1;
            // Two poles make the band soft rather than hissy.
            low += lpAlpha * (white - low);
            lowHigh += lpAlpha * (low - lowHigh);
            double s = lowHigh;
            if (noise.HighPassHz > 0)
            {
                // Passes on changes in the input, while a steady level dies away.
                high = hpAlpha * (high + lowHigh - lastIn);
                lastIn = lowHigh;
                s = high;
            }

            // Starts at its quietest, 1 - depth, and peaks half a cycle later.
            double tremolo = noise.TremoloDepth > 0 ? 1 - noise.TremoloDepth * (0.5 + 0.5 * Math.Cos(2 * Math.PI * noise.TremoloHz * t)) : 1;
            buffer[start + i] += (float)(s * noise.Amp * tremolo * Envelope(t, noise.Length, noise.Attack, noise.Decay));
        }
    }

    /// <summary>Attack, exponential decay, and the closing ramp.</summary>
    public static double Envelope(double t, double length, double attack, double decay)
    {
        // Decay also runs during the attack, so a slow attack peaks below 1: attack 1.4 with decay
        // 0.12 reaches about 0.85.
        double a = attack > 0 ? Math.Min(1, t / attack) : 1;
        double d = decay > 0 ? Math.Exp(-decay * t) : 1;
        double left = length - t;
        double r = left < ReleaseSeconds ? Math.Max(0, left / ReleaseSeconds) : 1;
        return a * d * r;
    }

    public static double MidiHz(double midi) => 440.0 * Math.Pow(2, (midi - 69) / 12.0);

    private static bool Reachable(float[] buffer, ref int at, bool wrap)
    {
        if (at >= 0 && at < buffer.Length)
        {
            return true;
        }

        if (!wrap)
        {
            return false;
        }

        // C# remainders keep the sign, hence the second step: in a buffer of 10, 12 becomes 2 and
        // -3 becomes 7.
        at = ((at % buffer.Length) + buffer.Length) % buffer.Length;
        return true;
    }
}
