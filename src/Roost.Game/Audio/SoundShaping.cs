namespace Roost.Game.Audio;

/// <summary>The last pass over every sound: no offset, soft edges, a set peak.</summary>
public static class SoundShaping
{
    public const double FadeInSeconds = 0.004;
    public const double FadeOutSeconds = 0.015;

    /// <summary>Finishes a one-off sound: centred, faded in and out, scaled to <paramref name="peak"/>.</summary>
    public static float[] Finish(float[] samples, int sampleRate, float peak)
    {
        RemoveOffset(samples);
        int fadeIn = Math.Min(samples.Length / 2, (int)(FadeInSeconds * sampleRate));
        int fadeOut = Math.Min(samples.Length / 2, (int)(FadeOutSeconds * sampleRate));
        for (int i = 0; i < fadeIn; i++)
        {
            samples[i] *= i / (float)fadeIn;
        }

        for (int i = 0; i < fadeOut; i++)
        {
            samples[samples.Length - 1 - i] *= i / (float)fadeOut;
        }

        Normalise(samples, peak);
        return samples;
    }

    /// <summary>Finishes a loop: centred and scaled; its ends already meet, so they are not faded.</summary>
    public static float[] FinishLoop(float[] samples, float peak)
    {
        RemoveOffset(samples);
        Normalise(samples, peak);
        return samples;
    }

    private static void RemoveOffset(float[] samples)
    {
        double sum = 0;
        foreach (float s in samples)
        {
            sum += s;
        }

        float mean = (float)(sum / samples.Length);
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] -= mean;
        }
    }

    private static void Normalise(float[] samples, float peak)
    {
        float max = 0f;
        foreach (float s in samples)
        {
            max = Math.Max(max, Math.Abs(s));
        }

        if (max <= 1e-9f || float.IsNaN(max))
        {
            return;
        }

        float gain = peak / max;
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] *= gain;
        }
    }
}
