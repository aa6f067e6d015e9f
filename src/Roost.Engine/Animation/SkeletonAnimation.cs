namespace Roost.Engine.Animation;

/// <summary>A named clip: a duration and the bone timelines it plays. Immutable.</summary>
public sealed class SkeletonAnimation
{
    private readonly BoneTimeline[] _timelines;

    /// <param name="name">Name the game plays it by.</param>
    /// <param name="duration">Length of one cycle in seconds; zero is allowed and completes at once.</param>
    /// <param name="timelines">The bone values it drives.</param>
    public SkeletonAnimation(string name, float duration, params BoneTimeline[] timelines)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(timelines);
        if (!float.IsFinite(duration) || duration < 0)
        {
            throw new ArgumentOutOfRangeException(nameof(duration), duration, $"Animation '{name}' needs a finite duration of zero or more.");
        }

        Name = name;
        Duration = duration;
        _timelines = (BoneTimeline[])timelines.Clone();
    }

    public string Name { get; }

    public float Duration { get; }

    public IReadOnlyList<BoneTimeline> Timelines => _timelines;

    /// <summary>An animation that drives nothing and lasts no time, standing in for a name that is not there.</summary>
    public static SkeletonAnimation Empty(string name) => new(name, 0f);

    /// <summary>Writes the values at <paramref name="time"/> into the skeleton's following bones.</summary>
    public void Apply(Skeleton skeleton, float time)
    {
        ArgumentNullException.ThrowIfNull(skeleton);
        var timelines = _timelines;
        for (var i = 0; i < timelines.Length; i++)
        {
            var timeline = timelines[i];
            var bone = skeleton.FindBone(timeline.Bone);
            if (bone is { Mode: BoneMode.Follow })
            {
                bone.Set(timeline.Property, timeline.Sample(time));
            }
        }
    }
}
