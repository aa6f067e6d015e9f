using Roost.Engine.Animation;

namespace Roost.Game.Art;

/// <summary>Short-hand for the mechanics' rigs: one bone property keyed as (time, value) pairs, eased between keys.</summary>
internal static class RigTrack
{
    public static BoneTimeline Of(string bone, BoneProperty property, params (float Time, float Value)[] keys)
    {
        var frames = new Keyframe[keys.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            frames[i] = new Keyframe(keys[i].Time, keys[i].Value);
        }

        return new BoneTimeline(bone, property, frames);
    }
}
