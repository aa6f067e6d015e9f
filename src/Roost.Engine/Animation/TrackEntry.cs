namespace Roost.Engine.Animation;

/// <summary>
/// One animation playing (or queued) on a track of an <see cref="AnimationState"/>.
/// <see cref="Complete"/> fires each time a cycle ends: once for a one-shot, once per
/// loop for a looping entry, on the first update for a zero-length or missing
/// animation. <see cref="End"/> fires once when the entry leaves its track for any
/// reason (replaced, cleared, or handed over to the entry queued after it). An entry
/// replaced or cleared before a cycle ends gets <see cref="End"/> but no
/// <see cref="Complete"/> for that cycle.
/// </summary>
public sealed class TrackEntry
{
    // Tolerance so a cycle summed from frame times (three 0.1f frames come to a hair
    // under 0.3f) still completes on the frame that reaches its length.
    private const double CycleEpsilon = 1e-4;

    private double _time;

    internal TrackEntry(int trackIndex, SkeletonAnimation animation, bool loop)
    {
        TrackIndex = trackIndex;
        Animation = animation;
        Loop = loop;
    }

    /// <summary>Fired after each completed cycle, with this entry.</summary>
    public event Action<TrackEntry>? Complete;

    /// <summary>Fired once when this entry stops being played on its track.</summary>
    public event Action<TrackEntry>? End;

    public int TrackIndex { get; }

    public SkeletonAnimation Animation { get; }

    public bool Loop { get; }

    /// <summary>Seconds this entry has been playing.</summary>
    public float TrackTime => (float)_time;

    /// <summary>Where in the clip the entry is: wraps for a loop, holds the last frame for a finished one-shot.</summary>
    public float AnimationTime
    {
        get
        {
            var duration = (double)Animation.Duration;
            if (duration <= 0)
            {
                return 0f;
            }

            return (float)(Loop ? _time % duration : Math.Min(_time, duration));
        }
    }

    /// <summary>How many times <see cref="Complete"/> has fired.</summary>
    public long CompletedCycles { get; private set; }

    /// <summary>True once a one-shot has played through (a loop never is).</summary>
    public bool IsComplete => !Loop && CompletedCycles > 0;

    /// <summary>True once the entry has left its track; it fires nothing more.</summary>
    public bool IsEnded { get; private set; }

    /// <summary>The entry queued to take over when this one next completes a cycle.</summary>
    public TrackEntry? Next { get; internal set; }

    /// <summary>The update that created the entry from a handler, or 0.</summary>
    internal long StartedInUpdate { get; init; }

    internal void Advance(double seconds) => _time += seconds;

    internal void Restart(double time) => _time = time;

    /// <summary>Cycles finished by now that have not been reported yet.</summary>
    internal long DueCycles()
    {
        var duration = (double)Animation.Duration;
        if (duration <= 0)
        {
            // Nothing to wait for: a one-shot completes once, a loop once per update.
            return Loop || CompletedCycles == 0 ? 1 : 0;
        }

        var reached = (long)Math.Floor((_time + CycleEpsilon) / duration);
        if (!Loop)
        {
            reached = Math.Min(reached, 1);
        }

        return Math.Max(0, reached - CompletedCycles);
    }

    /// <summary>Time past the end of the last reported cycle, carried into the next entry.</summary>
    internal double Overshoot() =>
        Math.Max(0, _time - (CompletedCycles * (double)Animation.Duration));

    internal void RaiseComplete()
    {
        CompletedCycles++;
        Complete?.Invoke(this);
    }

    internal void RaiseEnd()
    {
        if (IsEnded)
        {
            return;
        }

        IsEnded = true;
        End?.Invoke(this);
    }
}
