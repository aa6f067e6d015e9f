/*
 * Runs the skin controller against a live board that is started anew for each test, since xUnit
 * builds a new instance per test. Claiming a gift or calling a change method writes the choice to
 * the profile, while the birds, stands and theme already on the board keep their look. They pick
 * up the stored choice when ReloadSkins runs or when the scene is loaded again. Several checks
 * compare the stored lists as exact text, so the order of entries and the JSON spacing matter.
 */
using Roost.Game.Gameplay;
using Roost.Game.Progression;
using Roost.Game.Progression.Catalogues;
using Roost.Game.Tests.Scenarios;
using static Roost.Game.Tests.Progression.CatalogueFixtures;

namespace Roost.Game.Tests.Progression;

/// <summary>The skin controller on a live board: free packs at every start, choosing a skin, and the board re-reading it.</summary>
public sealed class SkinsControllerTests : IDisposable
{
    /// <summary>
    /// Kinds 1 to 10, each with skin 0, in the compact form the profile stores:
    /// [{"idBird":1,"idSkin":0},...]. It is compared as a string, so a change in property order or
    /// spacing would fail the test.
    /// </summary>
    private static readonly string Defaults = "[" + string.Join(",", Enumerable.Range(1, 10).Select(k => $"{{\"idBird\":{k},\"idSkin\":0}}")) + "]";

    private readonly TestBoard _board = TestBoard.Start(CatalogueFixtures.Level);

    public void Dispose() => _board.Dispose();

    /// <summary>
    /// Loads the play scene again in the same world, so the profile survives while the board is
    /// rebuilt. Settling afterwards lets the new birds come in before a test looks at them.
    /// </summary>
    private void Restart()
    {
        _board.Host.World.Scenes.LoadImmediately(GamePlayScene.Name);
        _board.Settle();
    }

    [Fact]
    public void A_fresh_profile_gets_the_free_packs_at_the_first_start_and_keeps_its_choices_afterwards()
    {
        var profile = _board.Profile();
        Assert.Equal(Defaults, profile.OwnedBirdSkin);
        Assert.Equal(Defaults, profile.CurrentBirdSkin);
        Assert.Equal("[0]", profile.OwnedBranchSkin);
        Assert.Equal("[0]", profile.OwnedThemeSkin);
        Assert.Equal(10, _board.Skins().listSkin!.Count);
        Assert.Equal(10, _board.Skins().listOwnedSkin!.Count);

        // The claims happen before the second start, so this shows that handing out the free packs
        // again does not put the defaults back over them.
        var gifts = _board.Data().giftDatabase;
        gifts.Claim(GiftType.BirdSkin_3_1, 1, Reason.none);
        gifts.Claim(GiftType.SummerBranch, 1, Reason.none);
        gifts.Claim(GiftType.BirdSkin_2_1, 1, Reason.none);
        Restart();

        // The new board's birds come in wearing the look in use.
        Assert.All(_board.Stands.SelectMany(s => s.birdsOn), b => Assert.Equal(b.id == 1 ? "skin-2" : "skin-1", b.body.SkinName));

        // A kind has one entry in use, so the claimed skin 1 of bird 3 must replace the default
        // entry and not stand beside it.
        Assert.Contains("{\"idBird\":3,\"idSkin\":1}", profile.CurrentBirdSkin);
        Assert.DoesNotContain("{\"idBird\":3,\"idSkin\":0}", profile.CurrentBirdSkin);
        Assert.Equal(8, profile.CurrentBranchSkin);
        Assert.Equal("[0,8]", profile.OwnedBranchSkin);
        Assert.True(_board.Data().birdSkinDatabase.HasUsedBirdSkin(new BirdSkin(3, 1)));
    }

    [Fact]
    public void Changing_a_bird_skin_replaces_that_kind_only_and_moves_it_to_the_end()
    {
        var skins = _board.Skins();

        skins.ChangeBirdSkin(new BirdSkin(2, 1));

        var used = ProfileLists.DecodeBirds(_board.Profile().CurrentBirdSkin)!;
        // The order counts as well: kinds 1, 3, 4 and so on to 10 keep their places, and the
        // changed kind 2 comes last.
        var expected = Enumerable.Range(1, 10).Where(k => k != 2).Select(k => new BirdSkin(k, 0)).Append(new BirdSkin(2, 1)).ToList();
        Assert.Equal(expected, used);
        Assert.Equal(expected, skins.listSkin);
    }

    [Fact]
    public void Changing_a_bird_skin_with_no_list_starts_one()
    {
        _board.ClearSkins();

        _board.Skins().ChangeBirdSkin(new BirdSkin(6, 1));

        Assert.Equal("[{\"idBird\":6,\"idSkin\":1}]", _board.Profile().CurrentBirdSkin);
    }

    [Fact]
    public void Reloading_switches_the_live_birds_of_that_kind_and_no_other()
    {
        // Stand 0 holds kinds 0 and 1: bird ids 1 and 2.
        var birds = _board.Stands.SelectMany(s => s.birdsOn).ToList();
        Assert.All(birds, b => Assert.Equal("skin-1", b.body.SkinName));

        // The gift names birds from 1 while the board's ids start at 0, so kind 2 is worn by the
        // birds with id 1, and its skin 1 shows as "skin-2". The claim alone must not redraw them.
        _board.Data().giftDatabase.Claim(GiftType.BirdSkin_2_1, 1, Reason.none);
        Assert.All(birds, b => Assert.Equal("skin-1", b.body.SkinName));

        _board.Skins().ReloadSkins();
        Assert.All(birds, b => Assert.Equal(b.id == 1 ? "skin-2" : "skin-1", b.body.SkinName));
        Assert.Contains(new BirdSkin(2, 1), _board.Skins().listOwnedSkin!);

        _board.Skins().ChangeBirdSkin(new BirdSkin(2, 0));
        _board.Skins().ReloadSkins();
        Assert.All(birds, b => Assert.Equal("skin-1", b.body.SkinName));
    }

    [Fact]
    public void Reloading_makes_stands_theme_decorations_and_ground_hits_read_the_new_choice()
    {
        var skins = _board.Skins();
        var birds = _board.Stands.SelectMany(s => s.birdsOn).ToList();
        var theme = _board.GamePlay.themeController!;
        // Makes sure some stand starts with another icon variant; otherwise the check after the
        // reload could pass without the reload doing anything.
        Assert.Contains(_board.Stands, s => s.iconVariant != s.idForSetUpThumnail);

        skins.ChangeBranch(4);
        // Both changes are only stored at this point, which is why the theme controller still
        // reports 0 until the reload.
        skins.ChangeTheme(7);
        Assert.Equal(0, theme.themeId);

        skins.ReloadSkins();

        Assert.All(_board.Stands, s => Assert.Equal(s.idForSetUpThumnail, s.iconVariant));
        Assert.Equal(7, theme.themeId);
        // Each bird keeps its puff (its particles are pooled) but it now lands as branch 4 says.
        var puff = Roost.Game.Art.BranchSkins.Get(4).GroundHit;
        // Branches 0 and 4 must land differently, or the comparison below could not tell a
        // refreshed puff from an old one.
        Assert.NotEqual(Roost.Game.Art.BranchSkins.Get(0).GroundHit, puff);
        Assert.All(birds, b => Assert.Equal((puff.Gravity, puff.Drag, puff.MinSize, puff.MaxSize),
            (b.particleSystemEffectGround!.Gravity, b.particleSystemEffectGround.Drag, b.particleSystemEffectGround.MinSize, b.particleSystemEffectGround.MaxSize)));
        // The board plays on with the new skins.
        _board.Move(0, 2);
        Assert.Equal([1], _board.Top(2));
    }
}
