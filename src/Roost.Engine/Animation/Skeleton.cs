namespace Roost.Engine.Animation;

/// <summary>
/// A live instance of <see cref="SkeletonData"/>: its own bones (current values and
/// modes), its skin, and slot attachments the game changed at run time.
/// </summary>
public sealed class Skeleton
{
    private readonly Bone[] _bones;
    private readonly Dictionary<string, Bone> _byName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string?> _slotChanges = new(StringComparer.Ordinal);

    public Skeleton(SkeletonData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        Data = data;
        _bones = new Bone[data.Bones.Count];
        for (var i = 0; i < _bones.Length; i++)
        {
            var boneData = data.Bones[i];
            var parent = boneData.Parent is null ? null : _byName[boneData.Parent];
            _bones[i] = new Bone(boneData, parent);
            _byName.Add(boneData.Name, _bones[i]);
        }
    }

    public SkeletonData Data { get; }

    /// <summary>Bones in the data's order, parents first.</summary>
    public IReadOnlyList<Bone> Bones => _bones;

    public Skin? Skin { get; private set; }

    public Bone? FindBone(string name) => _byName.GetValueOrDefault(name);

    /// <summary>Shows <paramref name="skin"/> (null for none). Run-time slot changes stay until <see cref="SetSlotsToSetupPose"/>.</summary>
    public void SetSkin(Skin? skin) => Skin = skin;

    /// <summary>What <paramref name="slot"/> shows: a run-time change if there is one, else the skin's attachment, else null.</summary>
    public string? GetAttachment(string slot)
    {
        ArgumentNullException.ThrowIfNull(slot);
        return _slotChanges.TryGetValue(slot, out var changed) ? changed : Skin?.GetAttachment(slot);
    }

    /// <summary>Changes what one slot shows (null hides it) until the slots are reset.</summary>
    public void SetAttachment(string slot, string? attachment)
    {
        ArgumentNullException.ThrowIfNull(slot);
        _slotChanges[slot] = attachment;
    }

    /// <summary>Drops run-time slot changes, so every slot shows what the skin says.</summary>
    public void SetSlotsToSetupPose() => _slotChanges.Clear();

    /// <summary>Puts every bone's values, overridden ones included, back to the setup pose; modes stay.</summary>
    public void SetBonesToSetupPose()
    {
        foreach (var bone in _bones)
        {
            bone.SetToSetupPose();
        }
    }

    internal void SetFollowingBonesToSetupPose()
    {
        foreach (var bone in _bones)
        {
            if (bone.Mode == BoneMode.Follow)
            {
                bone.SetToSetupPose();
            }
        }
    }
}
