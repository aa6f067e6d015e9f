/*
 * Renders clips from the sound table and the bird calls and judges them by numbers taken from
 * their samples. The table is built once and serves both the tests and the data source that names
 * the effects to check. Effects are held to limits on length, level, offset and edges, calls are
 * compared pair by pair in spectrum and rhythm, and the music is checked at its loop join and
 * section by section. The WAV test needs no rendering, as it encodes six hand-picked samples. The
 * private helpers at the end do the measuring and hold no state.
 */
using System.Diagnostics;
using Roost.Game.Audio;
using Xunit.Abstractions;

namespace Roost.Game.Tests.Audio;

/// <summary>Our sounds, checked without listening: no clipping, no offset, soft edges, sensible loudness.</summary>
public sealed class SynthesisTests(ITestOutputHelper output)
{
    private static readonly IReadOnlyDictionary<string, SoundRecipe> Table = SoundTable.Build();

    public static TheoryData<string> Effects()
    {
        var data = new TheoryData<string>();
        foreach (var (name, recipe) in Table)
        {
            // Looping recipes are left out because the effect test caps a clip at 3 seconds and
            // wants quiet ends, while the music must last at least 180.
            if (!recipe.Loops)
            {
                data.Add(name);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void An_effect_is_clean_and_audible(string name)
    {
        var clip = SoundTable.Render(name, Table[name]);
        var s = clip.Samples;
        Assert.InRange(clip.Seconds, 0.03, 3.0);
        Assert.All(s, x => Assert.True(float.IsFinite(x)));
        Assert.InRange(Peak(s), 0.3f, 0.95f);
        // A mean away from zero would be a constant offset, which wastes headroom and can click at
        // the start and end.
        Assert.InRange(Math.Abs(Mean(s)), 0, 0.005);
        Assert.InRange(Rms(s), 0.02, 0.45);
        // Soft edges: the first and last millisecond stay near silence.
        int ms = clip.SampleRate / 1000;
        // The limits scale with the clip's own peak and are stricter at the end: with a peak of
        // 0.8 the first millisecond may reach 0.2, the last only 0.08.
        Assert.InRange(Peak(s.AsSpan(0, ms)), 0f, 0.25f * Peak(s));
        Assert.InRange(Peak(s.AsSpan(s.Length - ms)), 0f, 0.1f * Peak(s));
    }

    [Fact]
    public void The_ten_kinds_call_differently()
    {
        var calls = Enumerable.Range(0, AudioName.VoicedKinds).Select(BirdCalls.Render).ToList();
        for (int a = 0; a < calls.Count; a++)
        {
            // Starting at a + 1 visits each pair once and never compares a call with itself.
            for (int b = a + 1; b < calls.Count; b++)
            {
                // The ear tells calls apart by pitch or by rhythm; either will do.
                double d = Math.Max(Distance(calls[a], calls[b]), RhythmDistance(calls[a], calls[b]));
                Assert.True(d > 0.3, $"kinds {a} and {b} sound alike ({d:0.00})");
            }
        }

        // Each voiced kind needs its own clip name, and kinds outside that range must still map to
        // one: 13 shares the name of 3, and -100 that of 0.
        Assert.Equal(AudioName.VoicedKinds, Enumerable.Range(0, AudioName.VoicedKinds).Select(AudioName.BirdCallOf).Distinct().Count());
        Assert.Equal(AudioName.BirdCallOf(3), AudioName.BirdCallOf(13));
        Assert.Equal(AudioName.BirdCallOf(0), AudioName.BirdCallOf(-100));
    }

    [Fact]
    public void The_music_loops_without_a_seam_and_changes_over_its_length()
    {
        var watch = Stopwatch.StartNew();
        var clip = SoundTable.Render(AudioName.Music_BG_GamePlay, Table[AudioName.Music_BG_GamePlay]);
        output.WriteLine($"the game's music: {clip.Seconds:0} s made in {watch.ElapsedMilliseconds} ms");
        var s = clip.Samples;
        Assert.True(clip.Loops);
        Assert.InRange(clip.Seconds, 180, 600);
        Assert.InRange(Peak(s), 0.3f, 0.95f);
        Assert.InRange(Math.Abs(Mean(s)), 0, 0.002);
        // The join is no bigger a step than the music takes anywhere else.
        float join = Math.Abs(s[0] - s[^1]);
        // Playback goes from the last sample straight to the first, so that step is held against
        // the largest step between neighbours inside the clip, with a small allowance for
        // rounding.
        Assert.True(join <= LargestStep(s) + 1e-4f, $"the loop jumps by {join}");

        // No two 24-second sections are the same: the melody wanders.
        int section = (int)(MusicComposer.BeatSeconds * MusicComposer.BeatsPerChord * 4 * clip.SampleRate);
        var first = s.AsSpan(0, section).ToArray();
        // The integer division drops a partial section at the end, so each slice below has the
        // full length that Correlation needs.
        for (int k = 1; k < s.Length / section; k++)
        {
            Assert.True(Correlation(first, s.AsSpan(k * section, section)) < 0.5, $"section {k} repeats the first");
        }
    }

    [Fact]
    public void A_clip_reads_back_from_its_wav()
    {
        // The samples cover silence, both signs, both full-scale ends and one value beyond the
        // range. The expected numbers fit a scale of 32767 with rounding: 0.5 gives 16383.5 and is
        // stored as 16384, while 2 is held at 32767.
        var clip = new SoundClip("t", [0f, 0.5f, -0.5f, 1f, -1f, 2f], 8000, loops: false);
        var wav = WavEncoder.Encode(clip);
        // Six samples of two bytes each make the 12 bytes after the header.
        Assert.Equal(WavEncoder.HeaderBytes + 12, wav.Length);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(wav, 0, 4));
        // A standard WAV header keeps its sample rate at byte 24.
        Assert.Equal(8000, BitConverter.ToInt32(wav, 24));
        short[] read = Enumerable.Range(0, 6).Select(i => BitConverter.ToInt16(wav, WavEncoder.HeaderBytes + 2 * i)).ToArray();
        Assert.Equal(new short[] { 0, 16384, -16384, 32767, -32767, 32767 }, read);
    }

    private static float Peak(ReadOnlySpan<float> s)
    {
        float p = 0;
        foreach (float x in s)
        {
            p = Math.Max(p, Math.Abs(x));
        }

        return p;
    }

    private static double Mean(float[] s) => s.Average(x => (double)x);

    private static double Rms(float[] s) => Math.Sqrt(s.Average(x => (double)x * x));

    /// <summary>How far apart two sounds' loudness over time is (10 ms steps), 0 alike to 1 unrelated.</summary>
    private static double RhythmDistance(float[] a, float[] b)
    {
        // 441 samples are 10 ms at 44100 Hz, so a clip at another rate would get steps of another
        // length.
        const int step = 441;
        // Frames are counted on the longer sound. The shorter one reads as silence past its end,
        // so a difference in length also adds to the distance.
        int frames = Math.Max(a.Length, b.Length) / step;
        var x = new float[frames];
        var y = new float[frames];
        for (int f = 0; f < frames; f++)
        {
            x[f] = (float)Rms(a, f * step, step);
            y[f] = (float)Rms(b, f * step, step);
        }

        return 1 - Correlation(x, y);
    }

    /// <summary>
    /// RMS of one window, averaged over the samples that exist: a window cut off by the end uses
    /// the shorter count, and one wholly past the end gives 0.
    /// </summary>
    private static double Rms(float[] s, int from, int count)
    {
        double sum = 0;
        int n = 0;
        for (int i = from; i < from + count && i < s.Length; i++, n++)
        {
            sum += s[i] * s[i];
        }

        return n == 0 ? 0 : Math.Sqrt(sum / n);
    }

    /// <summary>
    /// Cosine similarity without subtracting the mean, so overall loudness cancels out. The
    /// absolute value makes an upside-down copy count as a repeat too. The loop runs over a, so b
    /// must be at least as long. A silent input gives 0/0, which is NaN and fails the comparison in
    /// either calling test.
    /// </summary>
    private static double Correlation(ReadOnlySpan<float> a, ReadOnlySpan<float> b)
    {
        double dot = 0, na = 0, nb = 0;
        for (int i = 0; i < a.Length; i++)
        {
            dot += a[i] * b[i];
            na += a[i] * a[i];
            nb += b[i] * b[i];
        }

        return Math.Abs(dot) / Math.Sqrt(na * nb);
    }

    private static float LargestStep(float[] s)
    {
        float step = 0;
        for (int i = 1; i < s.Length; i++)
        {
            step = Math.Max(step, Math.Abs(s[i] - s[i - 1]));
        }

        return step;
    }

    /// <summary>How far apart two sounds' spectra are, 0 alike to 1 unrelated (energy in 1/8-octave bands).</summary>
    private static double Distance(float[] a, float[] b)
    {
        // Band values are never negative, so the cosine stays between 0 and 1, and scaling one
        // sound's volume does not change the result.
        var x = Bands(a);
        var y = Bands(b);
        double dot = 0, nx = 0, ny = 0;
        for (int i = 0; i < x.Length; i++)
        {
            dot += x[i] * y[i];
            nx += x[i] * x[i];
            ny += y[i] * y[i];
        }

        return 1 - dot / Math.Sqrt(nx * ny);
    }

    private static double[] Bands(float[] s)
    {
        // A bank of tuned detectors (Goertzel) from 200 Hz to 8 kHz, summed over the sound's length.
        const int rate = 44100;
        // Band 0 sits at 200 Hz and band 42, the last, at 200 * 2^(42/8), about 7610 Hz.
        var bands = new double[43];
        // At most the first half second counts: 22050 samples hold 21 full blocks of 1024, and the
        // remainder is dropped. A sound shorter than one block leaves every band at 0.
        int n = Math.Min(s.Length, rate / 2);
        for (int band = 0; band < bands.Length; band++)
        {
            double hz = 200 * Math.Pow(2, band / 8.0);
            double w = 2 * Math.Cos(2 * Math.PI * hz / rate);
            double energy = 0;
            for (int start = 0; start + 1024 <= n; start += 1024)
            {
                // The detector starts from rest in each block, so p and q must be reset here and
                // not carried over.
                double p = 0, q = 0;
                for (int i = start; i < start + 1024; i++)
                {
                    double t = s[i] + w * p - q;
                    q = p;
                    p = t;
                }

                // This is the squared magnitude at the band's frequency, free of phase, so blocks
                // add up without cancelling each other.
                energy += p * p + q * q - w * p * q;
            }

            // Rounding can push a near-zero energy slightly below 0, and the square root would
            // then be NaN.
            bands[band] = Math.Sqrt(Math.Max(0, energy));
        }

        return bands;
    }
}
