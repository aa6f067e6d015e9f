/*
 * Copies bones, animations and skins into arrays that keep declaration order, and indexes each by
 * name with ordinal, case-sensitive keys. The constructor handles bones first, since the animation
 * check looks up every timeline's bone in the finished bone index; a bad reference or duplicate
 * name throws. Skeleton later walks the bones in the same order to build its live ones.
 */
namespace Roost.Engine.Animation;

/// <summary>
/// Everything skeletons of one kind share: the bones' setup pose (parents first),
/// the named animations and the named skins. Checked once when built and read-only
/// afterwards, so one instance can serve every bird on the board.
/// </summary>
public sealed class SkeletonData
{
    private readonly BoneData[] _bones;
    /// <summary>
    /// Position in _bones by name. While the constructor loops, it holds only the bones already
    /// passed, which turns the parent lookup into an order check.
    /// </summary>
    private readonly Dictionary<string, int> _boneIndex = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SkeletonAnimation> _animations = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Skin> _skins = new(StringComparer.Ordinal);
    private readonly SkeletonAnimation[] _animationList;
    private readonly Skin[] _skinList;

    public SkeletonData(IEnumerable<BoneData> bones, IEnumerable<SkeletonAnimation> animations, IEnumerable<Skin> skins)
    {
        ArgumentNullException.ThrowIfNull(bones);
        ArgumentNullException.ThrowIfNull(animations);
        ArgumentNullException.ThrowIfNull(skins);
        _bones = [.. bones];
        _animationList = [.. animations];
        _skinList = [.. skins];

        for (var i = 0; i < _bones.Length; i++)
        {
            var bone = _bones[i];
            // With "root" then "wing" under "root", the index holds "root" when "wing" is checked.
            // Reversed, "wing" meets an empty index and throws. A bone naming itself fails too, as
            // its name is added afterwards. Skeleton's constructor relies on this order to look up
            // parents.
            if (bone.Parent is not null && !_boneIndex.ContainsKey(bone.Parent))
            {
                throw new ArgumentException($"Bone '{bone.Name}' names parent '{bone.Parent}', which is not declared before it.", nameof(bones));
            }

            if (!_boneIndex.TryAdd(bone.Name, i))
            {
                throw new ArgumentException($"Bone '{bone.Name}' is declared twice.", nameof(bones));
            }
        }

        foreach (var animation in _animationList)
        {
            foreach (var timeline in animation.Timelines)
            {
                // SkeletonAnimation.Apply skips bones it cannot find, so a misspelled name would
                // otherwise just not move.
                if (!_boneIndex.ContainsKey(timeline.Bone))
                {
                    throw new ArgumentException($"Animation '{animation.Name}' drives bone '{timeline.Bone}', which the skeleton does not have.", nameof(animations));
                }
            }

            if (!_animations.TryAdd(animation.Name, animation))
            {
                throw new ArgumentException($"Animation '{animation.Name}' is declared twice.", nameof(animations));
            }
        }

        foreach (var skin in _skinList)
        {
            if (!_skins.TryAdd(skin.Name, skin))
            {
                throw new ArgumentException($"Skin '{skin.Name}' is declared twice.", nameof(skins));
            }

            // Freezes the caller's own instance, not a copy: its SetAttachment and AddSkin throw
            // from here on.
            skin.MakeReadOnly();
        }
    }

    /// <summary>Bones in declaration order; a parent always comes before its children.</summary>
    public IReadOnlyList<BoneData> Bones => _bones;

    public IReadOnlyList<SkeletonAnimation> Animations => _animationList;

    public IReadOnlyList<Skin> Skins => _skinList;

    public BoneData? FindBone(string name) =>
        _boneIndex.TryGetValue(name, out var i) ? _bones[i] : null;

    public SkeletonAnimation? FindAnimation(string name) =>
        _animations.GetValueOrDefault(name);

    public Skin? FindSkin(string name) =>
        _skins.GetValueOrDefault(name);
}
