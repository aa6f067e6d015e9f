using Roost.Engine.Core;
using Roost.Game.Progression;
using Roost.Game.Progression.Catalogues;

namespace Roost.Game.UI.Rewards;

/// <summary>
/// The bird skin, branch skin and theme a reward offers; any may be none. A checkpoint's prize
/// the player already owns gives way to a random unowned one of its kind, so a prize is always new.
/// </summary>
public sealed class RewardPrizes
{
    public static readonly RewardPrizes None = new(null, null, null);

    public RewardPrizes(BirdSkinData? bird, BranchSkinData? branch, ThemeSkinData? theme)
    {
        Bird = bird;
        Branch = branch;
        Theme = theme;
    }

    public BirdSkinData? Bird { get; }

    public BranchSkinData? Branch { get; }

    public ThemeSkinData? Theme { get; }

    public bool Any => Bird != null || Branch != null || Theme != null;

    /// <summary>The checkpoint's three prizes by gift value, each owned one replaced by a random unowned one.</summary>
    public static RewardPrizes Of(DataContain data, AccumulationRewardData checkpoint, ILog log)
    {
        var bird = data.birdSkinDatabase.GetBirdSkinData(checkpoint.birdType);
        if (bird != null && data.birdSkinDatabase.OwnedBirdSkin(bird.birdSkin))
        {
            bird = data.birdSkinDatabase.GetRandomBirdSkinData();
        }

        var branch = data.branchSkinDatabase.GetBranchSkinData(checkpoint.branchType);
        if (branch != null && data.branchSkinDatabase.OwnedBranchSkin(branch.id))
        {
            branch = data.branchSkinDatabase.GetRandomBranchData();
        }

        var theme = data.themeSkinDatabase.GetThemeData(checkpoint.themeType);
        if (theme != null && data.themeSkinDatabase.OwnedThemeSkin(theme.id))
        {
            theme = data.themeSkinDatabase.GetRandomThemeData();
        }

        if (data.birdSkinDatabase.GetBirdSkinData(checkpoint.birdType) == null
            || data.branchSkinDatabase.GetBranchSkinData(checkpoint.branchType) == null
            || data.themeSkinDatabase.GetThemeData(checkpoint.themeType) == null)
        {
            log.Error($"level reward checkpoint {checkpoint.id} names a skin the catalogues lack ({checkpoint.birdType}, {checkpoint.branchType}, {checkpoint.themeType}); that prize is left out");
        }

        return new RewardPrizes(bird, branch, theme);
    }

    /// <summary>One random unowned skin of each kind, as offered after the last checkpoint.</summary>
    public static RewardPrizes Random(DataContain data) => new(
        data.birdSkinDatabase.GetRandomBirdSkinData(),
        data.branchSkinDatabase.GetRandomBranchData(),
        data.themeSkinDatabase.GetRandomThemeData());
}
