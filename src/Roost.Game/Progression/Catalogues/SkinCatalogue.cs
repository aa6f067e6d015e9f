/*
 * Scans the subclass's Records afresh on each look-up, so no index has to be kept in step when the
 * list changes.
 */
using Roost.Game.Monetisation;

namespace Roost.Game.Progression.Catalogues;

/// <summary>The look-ups every skin catalogue shares: by pack and by gift value.</summary>
public abstract class SkinCatalogue<T> : Catalogue where T : class, ISkinRecord
{
    protected abstract List<T> Records { get; }

    public bool HasInList(TypePackIAP type)
    {
        foreach (var record in Records)
        {
            if (record.Pack == type)
            {
                return true;
            }
        }

        return false;
    }

    protected T? ByPack(TypePackIAP type) => Last(Records, r => r.Pack == type);

    protected T? ByGift(GiftType type) => Last(Records, r => r.Gift == type);

    /// <summary>
    /// Null entries are dropped because the look-ups read Pack and Gift on each record without a
    /// null check.
    /// </summary>
    protected override void Mend() => Records.RemoveAll(static r => r is null);
}
