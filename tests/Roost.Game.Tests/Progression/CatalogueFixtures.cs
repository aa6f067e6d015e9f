/*
 * Builds single catalogue records with matching ids, gifts and packs, and gives short access to
 * the parts of a running board that catalogue tests read. A test puts records into a catalogue,
 * ties it to the board's world with Bound, then looks them up; ClearSkins first empties the
 * profile where granted skins would blur the result.
 */
using System.Numerics;
using Roost.Game.Art;
using Roost.Game.Monetisation;
using Roost.Game.Progression;
using Roost.Game.Progression.Catalogues;
using Roost.Game.Tests.Scenarios;

namespace Roost.Game.Tests.Progression;

/// <summary>Small hand-made catalogues bound to a running game, to show which record a look-up picks.</summary>
internal static class CatalogueFixtures
{
    /// <summary>A board that is not complete at the start: kinds 0 and 1 (bird ids 1 and 2).</summary>
    public static readonly string Level = LevelJson.Plain(4, [0, 0, 1], [1, 0], []);

    /// <summary>
    /// Returns the same catalogue it was given, so binding can be chained onto its creation.
    /// </summary>
    public static T Bound<T>(this T catalogue, TestBoard board) where T : Catalogue
    {
        catalogue.Bind(board.Host.World);
        return catalogue;
    }

    /// <summary>
    /// Kinds count from 1, hence the - 1: kind 3 with look 1 gives BirdSkin_1_1 + 2. This needs the
    /// enum members of a look to follow one another by kind. Passing a pack or gift overrides the
    /// matching one.
    /// </summary>
    public static BirdSkinData Bird(int kind, int look, TypePackIAP? pack = null, GiftType? gift = null) => new()
    {
        birdSkin = new BirdSkin(kind, look),
        birdType = gift ?? (GiftType)((look == 0 ? (int)GiftType.BirdSkin_1_0 : (int)GiftType.BirdSkin_1_1) + kind - 1),
        typePack = pack ?? (TypePackIAP)((look == 0 ? (int)TypePackIAP.BirdSkin_1_0_Pack : (int)TypePackIAP.BirdSkin_1_1_Pack) + kind - 1),
    };

    /// <summary>
    /// Ids count from 0, so id 2 is DefaultBranch + 2 and BranchSkin_0_Pack + 2, with no offset as
    /// for birds.
    /// </summary>
    public static BranchSkinData Branch(int id, TypePackIAP? pack = null, GiftType? gift = null) => new()
    {
        id = id,
        branchType = gift ?? GiftType.DefaultBranch + id,
        typePack = pack ?? TypePackIAP.BranchSkin_0_Pack + id,
    };

    public static ThemeSkinData Theme(int id, TypePackIAP? pack = null, GiftType? gift = null) => new()
    {
        id = id,
        themeType = gift ?? GiftType.DefaultTheme + id,
        typePack = pack ?? TypePackIAP.DefaultThemePack + id,
    };

    public static Data Picture(int id, float scaleX) => new() { id = id, scale = new Vector2(scaleX, 1f) };

    public static DataSuport Size(TypeBranch type, params Data[] pictures) => new() { typeBranch = type, lsBranhs = [.. pictures] };

    public static UseProfile Profile(this TestBoard board) => board.Host.Game.useProfile;

    public static DataContain Data(this TestBoard board) => board.Host.Game.dataContain;

    /// <summary>
    /// Usable only while the board's game play has a skin controller; the null check is waived
    /// here.
    /// </summary>
    public static SkinController Skins(this TestBoard board) => board.GamePlay.skinController!;

    /// <summary>Forgets every skin the game start granted, as on a profile that never had one.</summary>
    public static void ClearSkins(this TestBoard board) => board.Profile().Update(p =>
    {
        // Owned skins and current choices are reset in one update, so no choice is left pointing
        // at a skin no longer owned.
        p.OwnedBirdSkin = "";
        p.CurrentBirdSkin = "";
        p.OwnedBranchSkin = "";
        p.OwnedThemeSkin = "";
        p.CurrentBranchSkin = 0;
        p.CurrentTheme = 0;
    });
}
