using Roost.Game.Monetisation;

namespace Roost.Game.Progression.Catalogues;

/// <summary>
/// Branches and themes: a skin is an id, owned when the profile's id list holds it. The list
/// is decoded on every call, so a grant made anywhere counts at once.
/// </summary>
public abstract class IdSkinCatalogue<T> : SkinCatalogue<T> where T : class, IIdSkinRecord
{
    /// <summary>The profile's stored list of owned ids (empty text when there is none).</summary>
    protected abstract string OwnedText(UseProfile profile);

    /// <summary>The id the profile has in use.</summary>
    protected abstract int CurrentId(UseProfile profile);

    protected T? ById(int id) => Last(Records, r => r.Id == id);

    protected bool OwnedByPack(TypePackIAP type)
    {
        var owned = OwnedIds();
        if (owned == null)
        {
            return false;
        }

        foreach (var record in Records)
        {
            if (record.Pack == type && owned.Contains(record.Id))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>An id with no record is not owned, whatever the profile says.</summary>
    protected bool OwnedById(int id) => ById(id) != null && OwnedIds()?.Contains(id) == true;

    protected bool UsedId(int id) => Profile is { } profile && CurrentId(profile) == id;

    protected T? RandomUnownedById() => RandomUnowned(Records, r => OwnedById(r.Id));

    private List<int>? OwnedIds() => Profile is { } profile ? ProfileLists.DecodeIds(OwnedText(profile), World?.Log) : null;
}
