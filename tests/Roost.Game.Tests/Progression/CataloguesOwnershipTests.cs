/*
 * Checks who owns a skin, which skin is in use and what the random pickers may return. Birds are
 * answered from the lists held by the skin controller, which GetBirdSkin fills from the profile,
 * so bird tests set those lists or call GetBirdSkin first. Branches and themes are answered from
 * the profile, so a changed string or a claim shows at once. The random pickers build on the same
 * ownership data and return null when no unowned record is left.
 */
using Roost.Game.Monetisation;
using Roost.Game.Progression;
using Roost.Game.Progression.Catalogues;
using Roost.Game.Tests.Scenarios;
using static Roost.Game.Tests.Progression.CatalogueFixtures;

namespace Roost.Game.Tests.Progression;

/// <summary>Who owns what: birds through the skin controller's decoded lists, branches and themes from the profile on every call.</summary>
public sealed class CataloguesOwnershipTests : IDisposable
{
    private readonly TestBoard _board = TestBoard.Start(Level, settle: false);

    public void Dispose() => _board.Dispose();

    [Fact]
    public void Without_lists_nothing_is_owned_or_in_use()
    {
        // The order matters: the profile is cleared first, then GetBirdSkin decodes it again, so
        // the controller's lists reflect the cleared profile and not the one the board started
        // with.
        _board.ClearSkins();
        _board.Skins().GetBirdSkin();
        var data = _board.Data();

        // The list is null here, not empty, so the ownership calls below must cope with null and
        // answer false. Even id 0 and the default theme count as not owned.
        Assert.Null(_board.Skins().listOwnedSkin);
        Assert.False(data.birdSkinDatabase.OwnedBirdSkin(TypePackIAP.BirdSkin_1_0_Pack));
        Assert.False(data.birdSkinDatabase.OwnedBirdSkin(new BirdSkin(1, 0)));
        Assert.False(data.birdSkinDatabase.OwnedBirdSkin(GiftType.BirdSkin_1_0));
        Assert.False(data.birdSkinDatabase.HasUsedBirdSkin(new BirdSkin(1, 0)));
        Assert.False(data.branchSkinDatabase.OwnedBranchSkin(0));
        Assert.False(data.branchSkinDatabase.OwnedBranchSkin(TypePackIAP.BranchSkin_0_Pack));
        Assert.False(data.themeSkinDatabase.OwnedThemeSkin(0));
        Assert.False(data.themeSkinDatabase.OwnedThemeSkin(TypePackIAP.DefaultThemePack));
    }

    [Fact]
    public void Bird_ownership_reads_the_controllers_lists_not_the_profile_text()
    {
        var birds = _board.Data().birdSkinDatabase;
        var skins = _board.Skins();
        // The lists name 3, 1 while the profile text says that nothing is owned, so the true
        // answers below can come from the lists alone.
        skins.listOwnedSkin = [new BirdSkin(3, 1)];
        skins.listSkin = [new BirdSkin(3, 1)];
        _board.Profile().OwnedBirdSkin = "[]";

        Assert.True(birds.OwnedBirdSkin(new BirdSkin(3, 1)));
        Assert.True(birds.OwnedBirdSkin(TypePackIAP.BirdSkin_3_1_Pack));
        Assert.True(birds.OwnedBirdSkin(GiftType.BirdSkin_3_1));
        Assert.True(birds.HasUsedBirdSkin(new BirdSkin(3, 1)));
        // Same kind, other look: both numbers must match for a bird to count as owned or in use.
        Assert.False(birds.OwnedBirdSkin(new BirdSkin(3, 0)));
        Assert.False(birds.OwnedBirdSkin(TypePackIAP.BirdSkin_3_0_Pack));
        Assert.False(birds.OwnedBirdSkin(GiftType.BirdSkin_4_1));
        Assert.False(birds.HasUsedBirdSkin(new BirdSkin(3, 0)));
    }

    [Fact]
    public void A_bird_pack_counts_as_owned_when_any_of_its_records_is()
    {
        // The first record, 5, 0, is sold in the pack that the second, 5, 1, has by default. Only
        // 5, 0 is owned, while the pack look-up returns the later record, 5, 1. Ownership must
        // therefore test all records of the pack, as going through GetBirdSkinData would answer
        // false.
        var birds = new BirdSkinDatabase { listBirdSkinData = [Bird(5, 0, TypePackIAP.BirdSkin_5_1_Pack), Bird(5, 1)] }.Bound(_board);
        _board.Skins().listOwnedSkin = [new BirdSkin(5, 0)];

        Assert.True(birds.OwnedBirdSkin(TypePackIAP.BirdSkin_5_1_Pack));
        Assert.Same(birds.listBirdSkinData[1], birds.GetBirdSkinData(TypePackIAP.BirdSkin_5_1_Pack));
    }

    public enum Kind { Branch, Theme }

    /// <summary>
    /// Id 12 is in the stored text yet not owned, because the catalogues run from 0 to 10 and an id
    /// without a record does not count. Empty or unreadable text means nothing is owned and must
    /// not throw.
    /// </summary>
    [Theory]
    // stored list, id asked, owned by id, owned by that id's pack
    [InlineData(Kind.Branch, "[0,3]", 3, true, true)]
    [InlineData(Kind.Branch, "[0,3]", 4, false, false)]
    [InlineData(Kind.Branch, "[0,12]", 12, false, false)]
    [InlineData(Kind.Branch, "", 0, false, false)]
    [InlineData(Kind.Branch, "not json", 0, false, false)]
    [InlineData(Kind.Theme, "[0,3]", 3, true, true)]
    [InlineData(Kind.Theme, "[0,3]", 4, false, false)]
    [InlineData(Kind.Theme, "[0,12]", 12, false, false)]
    [InlineData(Kind.Theme, "", 0, false, false)]
    public void Branch_and_theme_ownership_reads_the_stored_id_list(Kind kind, string stored, int id, bool byId, bool byPack)
    {
        var data = _board.Data();
        if (kind == Kind.Branch)
        {
            _board.Profile().OwnedBranchSkin = stored;
            Assert.Equal(byId, data.branchSkinDatabase.OwnedBranchSkin(id));
            // Adding the id to the first pack relies on the pack values being consecutive in id
            // order: 3 gives BranchSkin_3_Pack. The theme case does the same from
            // DefaultThemePack.
            Assert.Equal(byPack, data.branchSkinDatabase.OwnedBranchSkin(TypePackIAP.BranchSkin_0_Pack + id));
        }
        else
        {
            _board.Profile().OwnedThemeSkin = stored;
            Assert.Equal(byId, data.themeSkinDatabase.OwnedThemeSkin(id));
            Assert.Equal(byPack, data.themeSkinDatabase.OwnedThemeSkin(TypePackIAP.DefaultThemePack + id));
        }
    }

    [Fact]
    public void Branch_and_theme_ownership_follows_a_grant_at_once_and_in_use_is_the_current_id()
    {
        var data = _board.Data();
        Assert.False(data.branchSkinDatabase.OwnedBranchSkin(6));

        data.giftDatabase.Claim(GiftType.DesertBranch, 1, Reason.none);
        data.giftDatabase.Claim(GiftType.DesertTheme, 1, Reason.none);

        // The same data object answers differently after the claims, with no refresh in between,
        // unlike the birds.
        Assert.True(data.branchSkinDatabase.OwnedBranchSkin(6));
        Assert.True(data.themeSkinDatabase.OwnedThemeSkin(6));
        Assert.True(data.branchSkinDatabase.HasUsedBranch(6));
        Assert.True(data.themeSkinDatabase.HasUsedTheme(6));
        // One branch and one theme are current at a time, so using branch 6 puts 0 out of use. The
        // two are independent: changing the theme to 2 below leaves branch 6 in use.
        Assert.False(data.branchSkinDatabase.HasUsedBranch(0));
        _board.Skins().ChangeTheme(2);
        Assert.True(data.themeSkinDatabase.HasUsedTheme(2));
        Assert.True(data.branchSkinDatabase.HasUsedBranch(6));
    }

    [Fact]
    public void Random_choices_give_none_when_all_are_owned_and_the_one_left_when_one_is_not()
    {
        var data = _board.Data();
        var allBirds = data.birdSkinDatabase.listBirdSkinData.Select(r => r.birdSkin).ToList();
        // Bird ownership goes into the controller's list, while the branch and theme lists go into
        // the profile as text, because that is where each catalogue looks.
        _board.Skins().listOwnedSkin = allBirds;
        _board.Profile().OwnedBranchSkin = "[0,1,2,3,4,5,6,7,8,9,10]";
        _board.Profile().OwnedThemeSkin = "[0,1,2,3,4,5,6,7,8,9,10]";

        Assert.Null(data.birdSkinDatabase.GetRandomBirdSkinData());
        Assert.Null(data.branchSkinDatabase.GetRandomBranchData());
        Assert.Null(data.themeSkinDatabase.GetRandomThemeData());

        _board.Skins().listOwnedSkin = allBirds.Where(s => !s.Equals(new BirdSkin(7, 1))).ToList();
        _board.Profile().OwnedBranchSkin = "[0,1,2,3,4,5,6,7,8,10]";
        // Id 99 matches no theme. It brings the list to eleven entries, as many as there are
        // themes, so a picker that compared counts would wrongly find everything owned; theme 0
        // must still be offered.
        _board.Profile().OwnedThemeSkin = "[1,2,3,4,5,6,7,8,9,10,99]";
        // One draw could hit the remaining record by luck, about 1 in 11 for a branch, so the draw
        // is repeated.
        for (int i = 0; i < 20; i++)
        {
            Assert.Equal(new BirdSkin(7, 1), data.birdSkinDatabase.GetRandomBirdSkinData()!.birdSkin);
            Assert.Equal(9, data.branchSkinDatabase.GetRandomBranchData()!.id);
            Assert.Equal(0, data.themeSkinDatabase.GetRandomThemeData()!.id);
        }
    }

    [Fact]
    public void Random_choices_with_no_list_may_pick_any_record()
    {
        _board.ClearSkins();
        _board.Skins().GetBirdSkin();
        var data = _board.Data();

        // 400 draws are ample to meet all records. If draws are even, a given one of 20 birds is
        // missed with chance 0.95 to the power 400, about one in a billion.
        var birds = Enumerable.Range(0, 400).Select(_ => data.birdSkinDatabase.GetRandomBirdSkinData()!.birdSkin).Distinct().Count();
        var branches = Enumerable.Range(0, 400).Select(_ => data.branchSkinDatabase.GetRandomBranchData()!.id).Distinct().Count();
        var themes = Enumerable.Range(0, 400).Select(_ => data.themeSkinDatabase.GetRandomThemeData()!.id).Distinct().Count();

        Assert.Equal(20, birds);
        Assert.Equal(11, branches);
        Assert.Equal(11, themes);
    }

    [Fact]
    public void Random_choices_follow_the_games_seed()
    {
        // Drawing moves the board's random state on, so each board is drawn from once, with the
        // same number of draws. Were the generator shared between boards, the second array would
        // continue the sequence and not repeat it.
        static int[] Draws(TestBoard board) => Enumerable.Range(0, 12).Select(_ => board.Data().branchSkinDatabase.GetRandomBranchData()!.id).ToArray();
        using var other = TestBoard.Start(Level, settle: false);

        Assert.Equal(Draws(_board), Draws(other));
    }
}
