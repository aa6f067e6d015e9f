namespace Roost.Game.Art;

/// <summary>A drawn branch picture: which leaves and knot it wears (1..4), the seed of its grain and its skin.</summary>
public readonly record struct BranchLook(int Thumbnail, int Grain, int Skin = 0)
{
    /// <summary>The picture a stand shows until a picture set gives it another.</summary>
    public static readonly BranchLook Template = new(1, 0);
}
