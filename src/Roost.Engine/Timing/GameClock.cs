namespace Roost.Engine.Timing;

/// <summary>
/// The one source of time. Game time is scaled by <see cref="TimeScale"/>;
/// real time is not. The host advances it once per frame; nothing else reads the
/// system clock, so tests step frames at exactly 60 Hz.
/// </summary>
public sealed class GameClock
{
    /// <summary>Seconds of one frame at 60 frames per second.</summary>
    public const float FixedStep = 1f / 60f;

    public float TimeScale { get; set; } = 1f;

    public float DeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    public double Time { get; private set; }

    public double RealTime { get; private set; }

    public long FrameCount { get; private set; }

    /// <summary>Starts a new frame that lasted <paramref name="realSeconds"/> of real time.</summary>
    public void Tick(float realSeconds)
    {
        if (realSeconds < 0f || float.IsNaN(realSeconds))
        {
            realSeconds = 0f;
        }

        UnscaledDeltaTime = realSeconds;
        DeltaTime = realSeconds * TimeScale;
        RealTime += realSeconds;
        Time += DeltaTime;
        FrameCount++;
    }
}
