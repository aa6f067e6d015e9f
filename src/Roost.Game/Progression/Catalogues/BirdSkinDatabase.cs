/*
 * Finds bird skin records by ids, pack or gift, and tells which skins the player owns or has in
 * use. Bind sets the world and runs Mend first; without a world, Skins is null. Records come from
 * the catalogue, ownership from the controller's lists, so a fresh claim counts only once those
 * are decoded again.
 */
using Roost.Game.Gameplay;
using Roost.Game.Monetisation;

namespace Roost.Game.Progression.Catalogues;

/// <summary>
/// The bird skins. Ownership reads the lists the skin controller decoded at the last gameplay
/// start or reload, not the profile text; with no controller or no owned list nothing is owned.
/// </summary>
public sealed class BirdSkinDatabase : SkinCatalogue<BirdSkinData>
{
    public List<BirdSkinData> listBirdSkinData = new();

    protected override List<BirdSkinData> Records => listBirdSkinData;

    private SkinController? Skins => World is null ? null : GamePlayController.InstanceIn(World)?.skinController;

    public BirdSkinData? GetDataWithType(TypePackIAP type) => ByPack(type);

    public BirdSkinData? GetBirdSkinData(int idBird, int idSkin) =>
        Last(listBirdSkinData, r => r.birdSkin.idBird == idBird && r.birdSkin.idSkin == idSkin);

    public BirdSkinData? GetBirdSkinData(BirdSkin birdSkin) => Last(listBirdSkinData, r => r.birdSkin.Equals(birdSkin));

    public BirdSkinData? GetBirdSkinData(TypePackIAP type) => ByPack(type);

    public BirdSkinData? GetBirdSkinData(GiftType birdType) => ByGift(birdType);

    public bool OwnedBirdSkin(TypePackIAP type) => OwnedAny(r => r.typePack == type);

    /// <summary>
    /// Contains compares by BirdSkin.Equals, so separately decoded skins match; a null list gives
    /// false.
    /// </summary>
    public bool OwnedBirdSkin(BirdSkin birdSkin) => Skins?.listOwnedSkin?.Contains(birdSkin) == true;

    public bool OwnedBirdSkin(GiftType type) => OwnedAny(r => r.birdType == type);

    public bool HasUsedBirdSkin(BirdSkin skin) => Skins?.listSkin?.Contains(skin) == true;

    /// <summary>
    /// Null when every skin is owned; without an owned list, all records are candidates.
    /// </summary>
    public BirdSkinData? GetRandomBirdSkinData() => RandomUnowned(listBirdSkinData, r => OwnedBirdSkin(r.birdSkin));

    /// <summary>
    /// One owned match is enough, even if a later record shares the pack or gift.
    /// </summary>
    private bool OwnedAny(Func<BirdSkinData, bool> match)
    {
        var owned = Skins?.listOwnedSkin;
        if (owned == null)
        {
            return false;
        }

        foreach (var record in listBirdSkinData)
        {
            if (match(record) && owned.Contains(record.birdSkin))
            {
                return true;
            }
        }

        return false;
    }

    protected override void Mend()
    {
        listBirdSkinData ??= new();
        base.Mend();
        // Look-ups dereference birdSkin; null records must already be gone here.
        listBirdSkinData.RemoveAll(static r => r.birdSkin is null);
    }
}
