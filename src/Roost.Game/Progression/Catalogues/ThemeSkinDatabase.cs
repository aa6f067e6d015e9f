/*
 * Binds the generic id catalogue to themes: the overrides supply the record list and the profile's
 * two theme values, and the public methods forward to inherited look-ups that work on them.
 */
using Roost.Game.Monetisation;

namespace Roost.Game.Progression.Catalogues;

/// <summary>The background themes; ownership is the profile's owned theme id list.</summary>
public sealed class ThemeSkinDatabase : IdSkinCatalogue<ThemeSkinData>
{
    public List<ThemeSkinData> listThemeSkinData = new();

    protected override List<ThemeSkinData> Records => listThemeSkinData;

    protected override string OwnedText(UseProfile profile) => profile.OwnedThemeSkin;

    protected override int CurrentId(UseProfile profile) => profile.CurrentTheme;

    public bool OwnedThemeSkin(TypePackIAP type) => OwnedByPack(type);

    public bool OwnedThemeSkin(int id) => OwnedById(id);

    public ThemeSkinData? GetThemeData(TypePackIAP type) => ByPack(type);

    public ThemeSkinData? GetThemeData(GiftType type) => ByGift(type);

    public ThemeSkinData? GetThemeData(int id) => ById(id);

    public bool HasUsedTheme(int id) => UsedId(id);

    public ThemeSkinData? GetRandomThemeData() => RandomUnownedById();

    /// <summary>
    /// The list is replaced first because the base step calls RemoveAll on Records, which would
    /// throw on a null list.
    /// </summary>
    protected override void Mend()
    {
        listThemeSkinData ??= new();
        base.Mend();
    }
}
