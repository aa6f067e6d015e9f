namespace Roost.Game.Audio;

/// <summary>A finished sound: mono samples in [-1, 1] at a sample rate, and whether it loops.</summary>
public sealed class SoundClip
{
    public SoundClip(string name, float[] samples, int sampleRate, bool loops)
    {
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
        Loops = loops;
    }

    public string Name { get; }

    public float[] Samples { get; }

    public int SampleRate { get; }

    public bool Loops { get; }

    public double Seconds => Samples.Length / (double)SampleRate;
}
