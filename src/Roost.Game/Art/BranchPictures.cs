using System.Numerics;

namespace Roost.Game.Art;

/// <summary>
/// The branch picture sets of every branch skin, one per stand size. Each holds two pictures
/// per thumbnail, the right column's then the left column's, so a branch and the one facing it
/// never match. An unknown skin gets the default branch's sets.
/// </summary>
public static class BranchPictures
{
    private static readonly BranchPicture[][][] Sets = BuildSets();

    /// <summary>The default branch's entry at a position of a size's set, or null past its end.</summary>
    public static BranchPicture? At(TypeBranch type, int index) => At(0, type, index);

    /// <summary>A skin's entry at a position of a size's set, or null past its end.</summary>
    public static BranchPicture? At(int skin, TypeBranch type, int index)
    {
        var set = SetOf(skin, type);
        return index >= 0 && index < set.Length ? set[index] : null;
    }

    /// <summary>The first entry of the default branch's set for a size with this id, or null.</summary>
    public static BranchPicture? WithId(TypeBranch type, int id) => WithId(0, type, id);

    /// <summary>The first entry of a skin's set for a size with this id, or null.</summary>
    public static BranchPicture? WithId(int skin, TypeBranch type, int id)
    {
        foreach (var picture in SetOf(skin, type))
        {
            if (picture.Id == id)
            {
                return picture;
            }
        }

        return null;
    }

    private static BranchPicture[] SetOf(int skin, TypeBranch type)
    {
        var sets = Sets[BranchSkins.Known(skin)];
        return sets[Math.Clamp((int)type, 0, sets.Length - 1)];
    }

    private static BranchPicture[][][] BuildSets()
    {
        var all = new BranchPicture[BranchSkins.Count][][];
        for (var skin = 0; skin < all.Length; skin++)
        {
            all[skin] = [Set(skin, TypeBranch.Branch_4, 1f), Set(skin, TypeBranch.Branch_5, 1.05f), Set(skin, TypeBranch.Branch_6, 1.1f)];
        }

        return all;
    }

    // Bigger stands carry more birds, so their wood is a little thicker; each skin seeds its own grain.
    private static BranchPicture[] Set(int skin, TypeBranch type, float thickness)
    {
        int grain = (int)type * 8 + skin * 24;
        return
        [
            new(1, new(1, grain, skin), new(1f, thickness), new(0f, 0f)),
            new(1, new(1, grain + 1, skin), new(0.9f, 0.96f * thickness), new(8f, -0.5f)),
            new(2, new(2, grain + 2, skin), new(0.95f, 1.04f * thickness), new(-6f, 0f)),
            new(2, new(2, grain + 3, skin), new(1f, 0.94f * thickness), new(10f, -1f)),
            new(3, new(3, grain + 4, skin), new(0.85f, 1.02f * thickness), new(4f, -0.5f)),
            new(3, new(3, grain + 5, skin), new(0.95f, 1.06f * thickness), new(-8f, 0f)),
            new(4, new(4, grain + 6, skin), new(1f, 0.98f * thickness), new(-4f, -1f)),
            new(4, new(4, grain + 7, skin), new(0.9f, 1.02f * thickness), new(6f, 0f)),
        ];
    }
}
