using Roost.Game.Monetisation;

namespace Roost.Game.Progression.Catalogues;

/// <summary>One branch skin: its id, gift value, pack and its picture per stand size (branch4 is its shop picture).</summary>
public sealed class BranchSkinData : IIdSkinRecord
{
    public int id;
    public GiftType branchType;
    public TypePackIAP typePack;
    public Branch branch4 = new();
    public Branch branch5 = new();
    public Branch branch6 = new();

    int IIdSkinRecord.Id => id;

    TypePackIAP ISkinRecord.Pack => typePack;

    GiftType ISkinRecord.Gift => branchType;
}
