using Raylib_cs;

namespace Roost.Backend;

/// <summary>
/// Holds a window to 60 frames a second by waiting after each frame, outside the frame's own
/// work, so that work can be timed apart from the wait. A late frame is not caught up in a burst.
/// </summary>
public sealed class FramePacer
{
    /// <summary>Seconds between shown frames.</summary>
    public const double FramePeriod = 1.0 / 60.0;

    private double _nextFrameAt;

    public void Wait()
    {
        double now = Raylib.GetTime();
        _nextFrameAt = Math.Max(_nextFrameAt + FramePeriod, now - FramePeriod);
        if (_nextFrameAt > now)
        {
            Raylib.WaitTime(_nextFrameAt - now);
        }
    }
}
