using System.Buffers.Binary;

namespace Roost.Tests;

/// <summary>A 16-bit WAV capture cut into short windows, each with its loudness.</summary>
public sealed class PcmSignal
{
    public const int HeaderBytes = 44;

    private readonly short[] _samples;

    public PcmSignal(byte[] wav)
    {
        if (wav.Length < HeaderBytes)
        {
            throw new InvalidDataException($"the capture holds {wav.Length} bytes, not even a WAV header: the device was never opened");
        }

        Format = BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(20));
        Channels = BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(22));
        SampleRate = BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(24));
        Bits = BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(34));
        _samples = new short[(wav.Length - HeaderBytes) / 2];
        for (int i = 0; i < _samples.Length; i++)
        {
            _samples[i] = BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(HeaderBytes + 2 * i));
        }
    }

    public int Format { get; }

    public int Channels { get; }

    public int SampleRate { get; }

    public int Bits { get; }

    public double Seconds => _samples.Length / (double)(Channels * SampleRate);

    /// <summary>Samples at the very ends of the 16-bit range: a mix that went past full scale.</summary>
    public int ClippedSamples => _samples.Count(s => s is short.MaxValue or short.MinValue + 1 or short.MinValue);

    public int Peak => _samples.Length == 0 ? 0 : _samples.Max(s => Math.Abs((int)s));

    /// <summary>Root-mean-square level of each window of the given length, over all channels.</summary>
    public double[] Loudness(double windowSeconds)
    {
        int length = Math.Max(1, (int)(windowSeconds * SampleRate) * Channels);
        var levels = new double[_samples.Length / length];
        for (int w = 0; w < levels.Length; w++)
        {
            double sum = 0;
            for (int i = w * length; i < (w + 1) * length; i++)
            {
                sum += _samples[i] * (double)_samples[i];
            }

            levels[w] = Math.Sqrt(sum / length);
        }

        return levels;
    }

    /// <summary>How many separate stretches of sound the windows hold, gaps of at least <paramref name="minGap"/> quiet windows apart.</summary>
    public static int Bursts(double[] levels, double quiet, int minGap)
    {
        int bursts = 0;
        int gap = minGap;
        foreach (double level in levels)
        {
            if (level > quiet)
            {
                if (gap >= minGap)
                {
                    bursts++;
                }

                gap = 0;
            }
            else
            {
                gap++;
            }
        }

        return bursts;
    }
}
