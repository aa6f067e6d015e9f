/*
 * Checks which record a catalogue look-up returns when several share a key, and that a key with no
 * record gives null. The tests build small bird, branch and theme catalogues with
 * CatalogueFixtures and tie them to the board through Bound before asking anything. A duplicate is
 * told from its twin by reference, because two records built from the same numbers carry the same
 * keys. The last test reads the gift catalogue that the board itself loaded.
 */
using Roost.Game.Art;
using Roost.Game.Monetisation;
using Roost.Game.Progression;
using Roost.Game.Progression.Catalogues;
using Roost.Game.Tests.Scenarios;
using static Roost.Game.Tests.Progression.CatalogueFixtures;

namespace Roost.Game.Tests.Progression;

/// <summary>Record look-ups answer the LAST match, stand-picture look-ups the FIRST, and no match is no record.</summary>
public sealed class CataloguesLookupTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each case, so no board is shared between cases
    /// and Dispose ends the one this case started.
    /// </summary>
    private readonly TestBoard _board = TestBoard.Start(Level, settle: false);

    public void Dispose() => _board.Dispose();

    /// <summary>
    /// Names the look-up to exercise, since an attribute can hold an enum value but not a record or
    /// a call.
    /// </summary>
    public enum BirdKey { Pack, PackWithType, Gift, Skin, Ids }

    [Theory]
    [InlineData(BirdKey.Pack)]
    [InlineData(BirdKey.PackWithType)]
    [InlineData(BirdKey.Gift)]
    [InlineData(BirdKey.Skin)]
    [InlineData(BirdKey.Ids)]
    public void Two_bird_records_with_one_key_give_the_later(BirdKey key)
    {
        // Two records share kind 3 look 1, its pack and its gift; a third stands between them.
        var early = Bird(3, 1);
        var later = Bird(3, 1);
        var birds = new BirdSkinDatabase { listBirdSkinData = [early, Bird(4, 0), later] }.Bound(_board);

        // The keys are taken from the record passed in, so the pack and gift cases cannot drift
        // from what the fixture built. The last two cases spell out kind 3 look 1 themselves.
        BirdSkinData? Find(BirdSkinData r) => key switch
        {
            BirdKey.Pack => birds.GetBirdSkinData(r.typePack),
            BirdKey.PackWithType => birds.GetDataWithType(r.typePack),
            BirdKey.Gift => birds.GetBirdSkinData(r.birdType),
            BirdKey.Skin => birds.GetBirdSkinData(new BirdSkin(3, 1)),
            _ => birds.GetBirdSkinData(3, 1),
        };

        // The keys come from the early record, yet the later one must come back. Assert.Same is
        // needed because an equality check could not tell which of the two was returned.
        Assert.Same(later, Find(early));
        // The absent keys are chosen close to real ones: (3, 0) differs from a listed bird in its
        // look alone, and (1, 3) is 3, 1 with the numbers swapped, so a look-up that ignored the
        // look or mixed up its arguments would fail.
        Assert.Null(key switch
        {
            BirdKey.Pack or BirdKey.PackWithType => birds.GetBirdSkinData(TypePackIAP.BirdSkin_9_1_Pack),
            BirdKey.Gift => birds.GetBirdSkinData(GiftType.BirdSkin_9_1),
            BirdKey.Skin => birds.GetBirdSkinData(new BirdSkin(3, 0)),
            _ => birds.GetBirdSkinData(1, 3),
        });
    }

    public enum IdKey { Pack, Gift, Id }

    [Theory]
    [InlineData(IdKey.Pack)]
    [InlineData(IdKey.Gift)]
    [InlineData(IdKey.Id)]
    public void Two_branch_or_theme_records_with_one_key_give_the_later(IdKey key)
    {
        var earlyBranch = Branch(2);
        var laterBranch = Branch(2);
        var branches = new BranchSkinDatabase { listBranchSkinData = [earlyBranch, Branch(3), laterBranch] }.Bound(_board);
        var earlyTheme = Theme(5);
        var laterTheme = Theme(5);
        var themes = new ThemeSkinDatabase { listThemeSkinData = [earlyTheme, Theme(6), laterTheme] }.Bound(_board);

        // Both catalogues are asked by the same sort of key, once for a listed id (branch 2, theme
        // 5) and once for an absent one. The pack and gift names must therefore belong to those
        // ids, so changing an id above means changing the names here.
        var (branch, missingBranch, theme, missingTheme) = key switch
        {
            IdKey.Pack => (branches.GetBranchSkinData(TypePackIAP.BranchSkin_2_Pack), branches.GetBranchSkinData(TypePackIAP.BranchSkin_9_Pack),
                themes.GetThemeData(TypePackIAP.MoonlightThemePack), themes.GetThemeData(TypePackIAP.WinterThemePack)),
            IdKey.Gift => (branches.GetBranchSkinData(GiftType.ParkBranch), branches.GetBranchSkinData(GiftType.WinterBranch),
                themes.GetThemeData(GiftType.MoonlightTheme), themes.GetThemeData(GiftType.WinterTheme)),
            _ => (branches.GetBranchSkinData(2), branches.GetBranchSkinData(9), themes.GetThemeData(5), themes.GetThemeData(9)),
        };

        Assert.Same(laterBranch, branch);
        Assert.Same(laterTheme, theme);
        Assert.Null(missingBranch);
        Assert.Null(missingTheme);
    }

    [Fact]
    public void Stand_pictures_give_the_first_match_at_every_level()
    {
        // Duplicates sit at three depths: two supports with id 4, two Branch_5 sizes inside the
        // first, and two pictures numbered 2 inside the first of those. The scales differ so that
        // the number read back shows which picture was reached.
        var firstSupport = new BranchDataSuport
        {
            id = 4,
            lsDataSuports =
            [
                Size(TypeBranch.Branch_5, Picture(2, 0.5f), Picture(7, 0.6f), Picture(2, 0.7f)),
                Size(TypeBranch.Branch_5, Picture(2, 0.9f)),
            ],
        };
        var branches = new BranchSkinDatabase { lsBranchDataSuports = [new BranchDataSuport { id = 3 }, firstSupport, new BranchDataSuport { id = 4 }] }.Bound(_board);

        var support = branches.GetBranchDataSuport(4);
        Assert.Same(firstSupport, support);
        // A wrong choice of size would give 0.9 in the next check, and the later support with id 4
        // has no sizes set at all.
        var size = support!.GetDataSuport(TypeBranch.Branch_5)!;
        Assert.Equal(0.5f, size.GetData(2)!.scale.X);
        // GetData(2) stops at the first picture numbered 2, with scale 0.5, while
        // GetSpecialData(2) gives the third picture, at index 2, with scale 0.7. Asking it for 3
        // or -1 gives null and must not throw.
        Assert.Equal(0.7f, size.GetSpecialData(2)!.scale.X);
        Assert.Null(size.GetData(3));
        Assert.Null(size.GetSpecialData(3));
        Assert.Null(size.GetSpecialData(-1));
        Assert.Null(support.GetDataSuport(TypeBranch.Branch_6));
        Assert.Null(branches.GetBranchDataSuport(8));
    }

    [Theory]
    [InlineData(TypePackIAP.BirdSkin_2_0_Pack, true, false, false)]
    [InlineData(TypePackIAP.BranchSkin_1_Pack, false, true, false)]
    [InlineData(TypePackIAP.AutumnThemePack, false, false, true)]
    [InlineData(TypePackIAP.NoAdsPack, false, false, false)]
    public void HasInList_finds_a_pack_only_in_its_own_catalogue(TypePackIAP pack, bool bird, bool branch, bool theme)
    {
        // The wanted pack belongs to the second record of its catalogue, so a search that looked
        // no further than the first would fail. NoAdsPack belongs to none of the three.
        var birds = new BirdSkinDatabase { listBirdSkinData = [Bird(1, 0), Bird(2, 0)] }.Bound(_board);
        var branches = new BranchSkinDatabase { listBranchSkinData = [Branch(0), Branch(1)] }.Bound(_board);
        var themes = new ThemeSkinDatabase { listThemeSkinData = [Theme(0), Theme(1)] }.Bound(_board);

        Assert.Equal(bird, birds.HasInList(pack));
        Assert.Equal(branch, branches.HasInList(pack));
        Assert.Equal(theme, themes.HasInList(pack));
    }

    [Fact]
    public void Gift_pictures_are_found_by_gift_value_and_a_gift_without_an_entry_has_none()
    {
        var gifts = _board.Data().giftDatabase;

        Assert.True(gifts.GetGift(GiftType.BirdSkin_4_1, out var bird));
        // The picture is checked by shop kind, id and look together, because an id such as 4 alone
        // would not say whether a bird, a branch or a theme was meant.
        Assert.Equal((ShopType.Bird, 4, 1), (bird!.getGiftSprite!.kind, bird.getGiftSprite.id, bird.getGiftSprite.look));
        Assert.Equal(ShopType.Branch, gifts.GetIconItem(GiftType.ChinaBranch)!.kind);
        Assert.Equal(9, gifts.GetIconItem(GiftType.ChinaTheme)!.id);
        // A gift may have an icon and still no animation: ChinaTheme has icon id 9 but gives null
        // here.
        Assert.Null(gifts.GetAnimItem(GiftType.ChinaTheme));
        Assert.False(gifts.GetGift(GiftType.Coin, out _));
        Assert.Null(gifts.GetIconItem(GiftType.Coin));
        Assert.Null(gifts.GetAnimItem((GiftType)3));
    }
}
