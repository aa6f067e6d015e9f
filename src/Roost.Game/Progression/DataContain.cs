using Roost.Engine.Core;
using Roost.Game.Monetisation;
using Roost.Game.Progression.Catalogues;

namespace Roost.Game.Progression;

/// <summary>
/// The one place every catalogue is reached from: gifts, the level reward table, the three
/// skin catalogues and the pack catalogue, all read from the packaged files when the game starts.
/// </summary>
public sealed class DataContain : Component
{
    public const string GiftsFile = "Gifts";
    public const string AccumulationRewardsFile = "AccumulationRewards";
    public const string BirdSkinsFile = "BirdSkins";
    public const string BranchSkinsFile = "BranchSkins";
    public const string ThemesFile = "Themes";
    public const string IapPacksFile = "IapPacks";

    public GiftDatabase giftDatabase = new();
    public AccumulationRewardDatabase accumulationRewardDatabase = new();
    public BirdSkinDatabase birdSkinDatabase = new();
    public BranchSkinDatabase branchSkinDatabase = new();
    public ThemeSkinDatabase themeSkinDatabase = new();

    /// <summary>The pack catalogue; the purchase controller and the free packs of every gameplay start read it.</summary>
    public IAPDatabase iapDatabase = new();

    protected override void Awake() => Load();

    /// <summary>Reads every catalogue again from the packaged files.</summary>
    public void Load()
    {
        var json = CatalogueJsonContext.Default;
        giftDatabase = CatalogueFile.Load(World, GiftsFile, json.GiftDatabase);
        accumulationRewardDatabase = CatalogueFile.Load(World, AccumulationRewardsFile, json.AccumulationRewardDatabase);
        birdSkinDatabase = CatalogueFile.Load(World, BirdSkinsFile, json.BirdSkinDatabase);
        branchSkinDatabase = CatalogueFile.Load(World, BranchSkinsFile, json.BranchSkinDatabase);
        themeSkinDatabase = CatalogueFile.Load(World, ThemesFile, json.ThemeSkinDatabase);
        iapDatabase = CatalogueFile.Load(World, IapPacksFile, json.IAPDatabase);
    }
}
