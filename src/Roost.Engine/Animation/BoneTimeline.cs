namespace Roost.Engine.Animation;

/// <summary>Keyframes for one property of one bone, sampled by time.</summary>
public sealed class BoneTimeline
{
    private readonly Keyframe[] _keys;

    /// <param name="bone">Name of the bone this timeline drives.</param>
    /// <param name="property">The value it drives.</param>
    /// <param name="keys">At least one key, in time order.</param>
    public BoneTimeline(string bone, BoneProperty property, params Keyframe[] keys)
    {
        ArgumentException.ThrowIfNullOrEmpty(bone);
        ArgumentNullException.ThrowIfNull(keys);
        if (keys.Length == 0)
        {
            throw new ArgumentException($"Timeline of bone '{bone}' has no keys.", nameof(keys));
        }

        for (var i = 0; i < keys.Length; i++)
        {
            if (!float.IsFinite(keys[i].Time) || !float.IsFinite(keys[i].Value) || (i > 0 && keys[i].Time < keys[i - 1].Time))
            {
                throw new ArgumentException($"Timeline of bone '{bone}' {property}: key {i} is out of order or not finite.", nameof(keys));
            }
        }

        Bone = bone;
        Property = property;
        _keys = (Keyframe[])keys.Clone();
    }

    public string Bone { get; }

    public BoneProperty Property { get; }

    public IReadOnlyList<Keyframe> Keys => _keys;

    /// <summary>Time of the last key.</summary>
    public float End => _keys[^1].Time;

    /// <summary>The value at <paramref name="time"/>; held flat before the first key and after the last.</summary>
    public float Sample(float time)
    {
        var keys = _keys;
        if (time <= keys[0].Time)
        {
            return keys[0].Value;
        }

        for (var i = 1; i < keys.Length; i++)
        {
            if (time < keys[i].Time)
            {
                var from = keys[i - 1];
                var t = (time - from.Time) / (keys[i].Time - from.Time);
                return from.Interpolation switch
                {
                    Interpolation.Stepped => from.Value,
                    Interpolation.Linear => from.Value + (keys[i].Value - from.Value) * t,
                    _ => from.Value + (keys[i].Value - from.Value) * (t * t * (3f - 2f * t)),
                };
            }
        }

        return keys[^1].Value;
    }
}
