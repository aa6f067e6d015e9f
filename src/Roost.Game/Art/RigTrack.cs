using Roost.Engine.Animation;

namespace Roost.Game.Art;

/// <summary>Short ways to write a rig's bone timelines as (time, value) pairs.</summary>
internal static class RigTrack
{
    /// <summary>Eases in and out between keys.</summary>
    public static BoneTimeline Smooth(string bone, BoneProperty property, params (float Time, float Value)[] keys) =>
        Make(bone, property, Interpolation.Smooth, keys);

    /// <summary>Straight lines between keys, for steady turns such as a clock hand.</summary>
    public static BoneTimeline Linear(string bone, BoneProperty property, params (float Time, float Value)[] keys) =>
        Make(bone, property, Interpolation.Linear, keys);

    private static BoneTimeline Make(string bone, BoneProperty property, Interpolation interpolation, (float Time, float Value)[] keys)
    {
        var frames = new Keyframe[keys.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            frames[i] = new Keyframe(keys[i].Time, keys[i].Value, interpolation);
        }

        return new BoneTimeline(bone, property, frames);
    }

    /// <summary>A look: one skin whose "look" slot names it.</summary>
    public static Skin Look(string name, string slot, string look)
    {
        var skin = new Skin(name);
        skin.SetAttachment(slot, look);
        return skin;
    }
}
