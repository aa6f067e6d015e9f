using System.Numerics;

namespace Roost.Game.Art;

/// <summary>
/// The branch picture sets, one per stand size. Each holds two pictures per thumbnail, the
/// right column's then the left column's, so a branch and the one facing it never match.
/// </summary>
public static class BranchPictures
{
    private static readonly BranchPicture[][] Sets = [Set(TypeBranch.Branch_4, 1f), Set(TypeBranch.Branch_5, 1.05f), Set(TypeBranch.Branch_6, 1.1f)];

    /// <summary>The entry at a position of a size's set, or null past its end.</summary>
    public static BranchPicture? At(TypeBranch type, int index)
    {
        var set = SetOf(type);
        return index >= 0 && index < set.Length ? set[index] : null;
    }

    /// <summary>The first entry of a size's set with this id, or null.</summary>
    public static BranchPicture? WithId(TypeBranch type, int id)
    {
        foreach (var picture in SetOf(type))
        {
            if (picture.Id == id)
            {
                return picture;
            }
        }

        return null;
    }

    private static BranchPicture[] SetOf(TypeBranch type) => Sets[Math.Clamp((int)type, 0, Sets.Length - 1)];

    // Bigger stands carry more birds, so their wood is a little thicker.
    private static BranchPicture[] Set(TypeBranch type, float thickness)
    {
        int grain = (int)type * 8;
        return
        [
            new(1, new(1, grain), new(1f, thickness), new(0f, 0f)),
            new(1, new(1, grain + 1), new(0.9f, 0.96f * thickness), new(8f, -0.5f)),
            new(2, new(2, grain + 2), new(0.95f, 1.04f * thickness), new(-6f, 0f)),
            new(2, new(2, grain + 3), new(1f, 0.94f * thickness), new(10f, -1f)),
            new(3, new(3, grain + 4), new(0.85f, 1.02f * thickness), new(4f, -0.5f)),
            new(3, new(3, grain + 5), new(0.95f, 1.06f * thickness), new(-8f, 0f)),
            new(4, new(4, grain + 6), new(1f, 0.98f * thickness), new(-4f, -1f)),
            new(4, new(4, grain + 7), new(0.9f, 1.02f * thickness), new(6f, 0f)),
        ];
    }
}
