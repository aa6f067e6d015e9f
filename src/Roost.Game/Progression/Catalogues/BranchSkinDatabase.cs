using Roost.Game.Art;
using Roost.Game.Monetisation;

namespace Roost.Game.Progression.Catalogues;

/// <summary>The branch skins and their stand pictures; ownership is the profile's owned branch id list.</summary>
public sealed class BranchSkinDatabase : IdSkinCatalogue<BranchSkinData>
{
    public List<BranchSkinData> listBranchSkinData = new();
    public List<BranchDataSuport> lsBranchDataSuports = new();

    // Every stand asks on its own; a skin without pictures is said once per game.
    private readonly HashSet<int> _reportedPictures = new();

    protected override List<BranchSkinData> Records => listBranchSkinData;

    protected override string OwnedText(UseProfile profile) => profile.OwnedBranchSkin;

    protected override int CurrentId(UseProfile profile) => profile.CurrentBranchSkin;

    /// <summary>The FIRST stand picture set of that branch id.</summary>
    public BranchDataSuport? GetBranchDataSuport(int id) => First(lsBranchDataSuports, d => d.id == id);

    /// <summary>A stand found no picture of this skin for its size and thumbnail and shows the default branch's: one line per skin.</summary>
    public void ReportMissingPicture(int id, TypeBranch typeBranch, int thumbnail)
    {
        if (_reportedPictures.Add(id))
        {
            World?.Log.Error($"Branch skin {id} has no stand picture for {typeBranch} thumbnail {thumbnail}; the default branch's is shown.");
        }
    }

    public bool OwnedBranchSkin(TypePackIAP type) => OwnedByPack(type);

    public bool OwnedBranchSkin(int id) => OwnedById(id);

    public BranchSkinData? GetBranchSkinData(TypePackIAP type) => ByPack(type);

    public BranchSkinData? GetBranchSkinData(GiftType branchType) => ByGift(branchType);

    public BranchSkinData? GetBranchSkinData(int id) => ById(id);

    public bool HasUsedBranch(int id) => UsedId(id);

    public BranchSkinData? GetRandomBranchData() => RandomUnownedById();

    protected override void Mend()
    {
        listBranchSkinData ??= new();
        lsBranchDataSuports ??= new();
        base.Mend();
        listBranchSkinData.RemoveAll(static r => r.branch4 is null || r.branch5 is null || r.branch6 is null);
        lsBranchDataSuports.RemoveAll(static s => s is null);
        foreach (var support in lsBranchDataSuports)
        {
            support.lsDataSuports ??= new();
            support.lsDataSuports.RemoveAll(static d => d is null);
            foreach (var size in support.lsDataSuports)
            {
                size.lsBranhs ??= new();
                size.lsBranhs.RemoveAll(static d => d is null);
                foreach (var picture in size.lsBranhs)
                {
                    picture.look ??= new();
                }
            }
        }
    }
}
