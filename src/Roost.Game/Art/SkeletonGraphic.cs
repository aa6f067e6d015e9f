using Roost.Engine.Animation;

namespace Roost.Game.Art;

/// <summary>
/// A skeleton with its animation track: the mechanics' clocks, cages, eggs, padlocks and
/// bombs. Painters read its bones. Its mechanic ticks it every frame, shown or hidden, so a
/// completion that a sequence waits for always arrives.
/// </summary>
public sealed class SkeletonGraphic
{
    private readonly SkeletonData _data;

    public SkeletonGraphic(SkeletonData data)
    {
        _data = data;
        skeleton = new Skeleton(data);
        state = new AnimationState(data);
    }

    public readonly Skeleton skeleton;
    public readonly AnimationState state;

    /// <summary>The name of the look in use.</summary>
    public string? SkinName { get; private set; }

    public string? CurrentAnimation => state.GetCurrent(0)?.Animation.Name;

    public TrackEntry Play(string name, bool loop) => state.SetAnimation(0, name, loop);

    public void ClearTracks() => state.ClearTracks();

    /// <summary>Builds a new skin holding the named ones and puts it on.</summary>
    public void SetCombinedSkin(string newName, params string[] skinNames)
    {
        var combined = new Skin(newName);
        foreach (var name in skinNames)
        {
            if (_data.FindSkin(name) is { } source)
            {
                combined.AddSkin(source);
                SkinName = name;
            }
        }

        skeleton.SetSkin(combined);
        skeleton.SetSlotsToSetupPose();
    }

    public Bone Bone(string name) =>
        skeleton.FindBone(name) ?? throw new InvalidOperationException($"The skeleton has no bone '{name}'.");

    /// <summary>Steps the animation; the owner calls it every frame, shown or hidden.</summary>
    public void Tick(float dt)
    {
        state.Update(dt);
        state.Apply(skeleton);
    }
}
