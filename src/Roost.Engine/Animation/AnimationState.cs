namespace Roost.Engine.Animation;

/// <summary>
/// Plays animations of one <see cref="SkeletonData"/> on a few tracks; higher tracks
/// are applied over lower ones. Completion is what levels wait on, so it is never
/// lost: a name the data lacks plays an empty zero-length animation that completes on
/// the next update, and a long frame reports every cycle it skipped. Entries replaced
/// or cleared before completing report <see cref="TrackEntry.End"/> only.
/// Handlers may set or clear animations from inside <see cref="TrackEntry.Complete"/>;
/// an entry set there starts counting on the next update.
/// </summary>
public sealed class AnimationState
{
    // A handler that keeps queueing zero-length entries must not hang the frame.
    private const int MaxHandoversPerUpdate = 64;

    private readonly TrackEntry?[] _tracks;
    private long _updateSerial;
    private bool _updating;

    public AnimationState(SkeletonData data, int trackCount = 4)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentOutOfRangeException.ThrowIfLessThan(trackCount, 1);
        Data = data;
        _tracks = new TrackEntry?[trackCount];
    }

    public SkeletonData Data { get; }

    public int TrackCount => _tracks.Length;

    /// <summary>The entry playing on <paramref name="track"/>, or null.</summary>
    public TrackEntry? GetCurrent(int track)
    {
        CheckTrack(track);
        return _tracks[track];
    }

    /// <summary>Plays <paramref name="name"/> on the track at once, ending whatever was there.</summary>
    public TrackEntry SetAnimation(int track, string name, bool loop) =>
        SetAnimation(track, Find(name), loop);

    /// <inheritdoc cref="SetAnimation(int, string, bool)"/>
    public TrackEntry SetAnimation(int track, SkeletonAnimation animation, bool loop)
    {
        CheckTrack(track);
        ArgumentNullException.ThrowIfNull(animation);
        var entry = NewEntry(track, animation, loop);
        var old = _tracks[track];
        _tracks[track] = entry;
        old?.RaiseEnd();
        return entry;
    }

    /// <summary>
    /// Queues <paramref name="name"/> to start when the last entry on the track next
    /// completes a cycle (at once on an empty track, on the next update after a
    /// finished one-shot).
    /// </summary>
    public TrackEntry AddAnimation(int track, string name, bool loop) =>
        AddAnimation(track, Find(name), loop);

    /// <inheritdoc cref="AddAnimation(int, string, bool)"/>
    public TrackEntry AddAnimation(int track, SkeletonAnimation animation, bool loop)
    {
        CheckTrack(track);
        ArgumentNullException.ThrowIfNull(animation);
        var last = _tracks[track];
        if (last is null)
        {
            return SetAnimation(track, animation, loop);
        }

        while (last.Next is not null)
        {
            last = last.Next;
        }

        var entry = NewEntry(track, animation, loop);
        last.Next = entry;
        return entry;
    }

    /// <summary>Stops the track; its entry ends without completing and queued entries are dropped.</summary>
    public void ClearTrack(int track)
    {
        CheckTrack(track);
        var old = _tracks[track];
        _tracks[track] = null;
        old?.RaiseEnd();
    }

    public void ClearTracks()
    {
        for (var i = 0; i < _tracks.Length; i++)
        {
            ClearTrack(i);
        }
    }

    /// <summary>Advances every track by <paramref name="deltaTime"/> seconds and fires what completed.</summary>
    public void Update(float deltaTime)
    {
        // Time never runs backwards here; NaN counts as no time.
        var dt = deltaTime > 0 ? (double)deltaTime : 0;
        _updateSerial++;
        _updating = true;
        try
        {
            for (var i = 0; i < _tracks.Length; i++)
            {
                UpdateTrack(i, dt);
            }
        }
        finally
        {
            _updating = false;
        }
    }

    /// <summary>
    /// Poses the skeleton: following bones start from the setup pose, then each track's
    /// animation is written over them in track order. Overridden bones are untouched.
    /// </summary>
    public void Apply(Skeleton skeleton)
    {
        ArgumentNullException.ThrowIfNull(skeleton);
        skeleton.SetFollowingBonesToSetupPose();
        for (var i = 0; i < _tracks.Length; i++)
        {
            if (_tracks[i] is { } entry)
            {
                entry.Animation.Apply(skeleton, entry.AnimationTime);
            }
        }
    }

    private void UpdateTrack(int track, double dt)
    {
        var entry = _tracks[track];
        if (entry is not null && entry.StartedInUpdate == _updateSerial)
        {
            return; // set by a handler earlier in this update; it starts counting next time
        }

        for (var handovers = 0; entry is not null && handovers < MaxHandoversPerUpdate; handovers++)
        {
            entry.Advance(dt);
            var due = entry.DueCycles();
            var handOver = false;
            for (long n = 0; n < due; n++)
            {
                entry.RaiseComplete();
                if (_tracks[track] != entry)
                {
                    return; // the handler set or cleared the track
                }

                if (entry.Next is not null)
                {
                    handOver = true;
                    break;
                }
            }

            // A one-shot that finished earlier hands over as soon as something is queued.
            handOver |= entry.IsComplete && entry.Next is not null;
            if (!handOver)
            {
                return;
            }

            var next = entry.Next!;
            // Only the time past this frame's cycle end carries over, not time spent holding a finished pose.
            dt = Math.Min(entry.Overshoot(), dt);
            entry.Next = null;
            _tracks[track] = next;
            entry.RaiseEnd();
            if (_tracks[track] != next)
            {
                return; // the end handler changed the track
            }

            next.Restart(0);
            entry = next;
        }
    }

    private TrackEntry NewEntry(int track, SkeletonAnimation animation, bool loop) =>
        new(track, animation, loop) { StartedInUpdate = _updating ? _updateSerial : 0 };

    private SkeletonAnimation Find(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        return Data.FindAnimation(name) ?? SkeletonAnimation.Empty(name);
    }

    private void CheckTrack(int track)
    {
        if ((uint)track >= (uint)_tracks.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(track), track, $"This animation state has tracks 0 to {_tracks.Length - 1}.");
        }
    }
}
