using Roost.Game.Monetisation;

namespace Roost.Game.Progression.Catalogues;

/// <summary>
/// One bird skin: which kind and look, the gift value that grants it and the pack that sells
/// it. Its pictures are drawn from the ids (Art.SkinPictures), so the record names none.
/// </summary>
public sealed class BirdSkinData : ISkinRecord
{
    public BirdSkin birdSkin = new();
    public GiftType birdType;
    public TypePackIAP typePack;

    TypePackIAP ISkinRecord.Pack => typePack;

    GiftType ISkinRecord.Gift => birdType;
}
