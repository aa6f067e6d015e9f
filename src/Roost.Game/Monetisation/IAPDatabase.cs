using Roost.Game.Progression.Catalogues;

namespace Roost.Game.Monetisation;

/// <summary>The purchase catalogue: store products and the packs had in the game (videos, free).</summary>
public sealed class IAPDatabase : Catalogue
{
    public List<IAPPack> lstPacksInapp = new();
    public List<IAPPack> lstPacksNotInapp = new();

    /// <summary>The FIRST store product of that type.</summary>
    public IAPPack? GetPack(TypePackIAP type)
    {
        World?.Log.Info("========= Pack ====== " + lstPacksInapp.Count);
        foreach (var pack in lstPacksInapp)
        {
            World?.Log.Info("========= lstPacksInapp[i].type ====== " + pack.type);
            if (pack.type == type)
            {
                return pack;
            }
        }

        return null;
    }

    /// <summary>The FIRST non-store pack of that type.</summary>
    public IAPPack? GetPackNotInapp(TypePackIAP type) => First(lstPacksNotInapp, p => p.type == type);

    /// <summary>A store product first, else a non-store pack.</summary>
    public IAPPack? GetPackAll(TypePackIAP type)
    {
        World?.Log.Info("==========type ======== " + type);
        return GetPack(type) ?? GetPackNotInapp(type);
    }

    protected override void Mend()
    {
        lstPacksInapp ??= new();
        lstPacksNotInapp ??= new();
        foreach (var list in (List<IAPPack>[])[lstPacksInapp, lstPacksNotInapp])
        {
            list.RemoveAll(static p => p is null);
            foreach (var pack in list)
            {
                pack.itemsResult ??= new();
                pack.world = World;
            }
        }
    }
}
