/*
 * Loads the shipped catalogues, mostly through a started game, and checks that skins, gifts,
 * packs, icons, pictures and checkpoints agree with one another. Later tests spoil or leave out
 * one file before the game starts, then expect a single error naming it, an empty catalogue in its
 * place and the others at full size. The expected sizes come from 10 bird kinds in 2 looks, 11
 * branches and 11 themes, 42 skins in all, so a new skin means changing these numbers too.
 */
using Roost.Game.Art;
using Roost.Game.Monetisation;
using Roost.Game.Progression;
using Roost.Game.Progression.Catalogues;
using Roost.Game.Tests.Scenarios;

namespace Roost.Game.Tests.Progression;

/// <summary>The shipped catalogues are complete and consistent; a missing or broken one costs only its own skins.</summary>
public sealed class CataloguesFileTests
{
    private static readonly string Level = LevelJson.Plain(4, [0, 0, 1], [1, 0], []);

    [Fact]
    public void The_shipped_catalogues_cover_every_skin_gift_and_pack_without_a_complaint()
    {
        using var board = TestBoard.Start(Level);
        var data = board.Host.Game.dataContain;

        // Only errors that mention a catalogue count here, in this exact lower-case spelling.
        Assert.DoesNotContain(board.Log.Errors, e => e.Contains("catalogue", StringComparison.Ordinal));
        for (int kind = 1; kind <= 10; kind++)
        {
            for (int look = 0; look <= 1; look++)
            {
                var bird = data.birdSkinDatabase.GetBirdSkinData(kind, look);
                Assert.NotNull(bird);
                // Looking up by gift and by pack must lead back to the very same record, which
                // fails if either value belongs to another skin.
                Assert.Same(bird, data.birdSkinDatabase.GetBirdSkinData(bird.birdType));
                Assert.Same(bird, data.birdSkinDatabase.GetBirdSkinData(bird.typePack));
                Assert.NotNull(data.giftDatabase.GetIconItem(bird.birdType));
            }
        }

        for (int id = 0; id <= 10; id++)
        {
            var branch = data.branchSkinDatabase.GetBranchSkinData(id)!;
            // The enum members must run in id order without gaps: id 3 has to be DefaultBranch +
            // 3. Inserting a member in the middle breaks every later skin.
            Assert.Equal(GiftType.DefaultBranch + id, branch.branchType);
            Assert.Equal(TypePackIAP.BranchSkin_0_Pack + id, branch.typePack);
            var theme = data.themeSkinDatabase.GetThemeData(id)!;
            Assert.Equal(GiftType.DefaultTheme + id, theme.themeType);
            Assert.Equal(TypePackIAP.DefaultThemePack + id, theme.typePack);
            var pictures = data.branchSkinDatabase.GetBranchDataSuport(id)!;
            foreach (var size in Enum.GetValues<TypeBranch>())
            {
                Assert.NotEmpty(pictures.GetDataSuport(size)!.lsBranhs);
            }

            Assert.NotNull(data.giftDatabase.GetIconItem(branch.branchType));
            Assert.NotNull(data.giftDatabase.GetIconItem(theme.themeType));
        }
    }

    public static TheoryData<int> BranchIds() => new(Enumerable.Range(0, 11));

    [Theory]
    [MemberData(nameof(BranchIds))]
    public void Every_skin_has_two_stand_pictures_per_thumbnail_laid_out_as_the_default_and_grained_apart(int skin)
    {
        // Reads the catalogue directly, without starting a game, since only its records matter
        // here.
        var catalogue = ShippedCatalogues.Branches();
        // Skin 0 sets the layout that the others are measured against.
        var plain = catalogue.GetBranchDataSuport(0)!;
        var pictures = catalogue.GetBranchDataSuport(skin)!;
        var grains = new HashSet<int>();

        foreach (var size in Enum.GetValues<TypeBranch>())
        {
            var set = pictures.GetDataSuport(size)!.lsBranhs;
            // The order counts as well: the two pictures of a thumbnail stand side by side, from 1
            // to 4.
            Assert.Equal([1, 1, 2, 2, 3, 3, 4, 4], set.Select(d => d.id));
            var layout = plain.GetDataSuport(size)!.lsBranhs;
            // Scale and offset must equal the default's, so a change of skin alters the look of a
            // branch but not its place or size.
            Assert.Equal(layout.Select(d => (d.scale, d.offset)), set.Select(d => (d.scale, d.offset)));
            Assert.All(set, d => Assert.Equal(d.id, d.look.thumbnail));
            // Gathers grains over all sizes of this skin; the set drops repeats, so a grain used
            // twice lowers the total. Eight pictures in each of three sizes give the 24 expected
            // below.
            grains.UnionWith(set.Select(d => d.look.grain));
        }

        // A branch and the one facing it never share a grain, nor do two sizes.
        Assert.Equal(24, grains.Count);
    }

    [Fact]
    public void Every_skin_has_a_shop_pack_and_every_checkpoint_names_skins_that_exist_in_rising_order()
    {
        using var board = TestBoard.Start(Level);
        var data = board.Host.Game.dataContain;
        var packs = data.iapDatabase;

        foreach (var pack in packs.lstPacksNotInapp)
        {
            // A pack must belong to at least one of the three skin catalogues; its name is the
            // failure message.
            Assert.True(data.birdSkinDatabase.HasInList(pack.type) || data.branchSkinDatabase.HasInList(pack.type) || data.themeSkinDatabase.HasInList(pack.type), pack.namePack);
            Assert.NotEqual(TypeBuy.Inapp, pack.typeBuy);
        }

        // Counts distinct types, so two packs for one skin cannot hide a skin that has none.
        Assert.Equal(20 + 11 + 11, packs.lstPacksNotInapp.Select(p => p.type).Distinct().Count());
        Assert.All([TypePackIAP.NoAdsCoinPack, TypePackIAP.NoAdsHeartPack, TypePackIAP.NoAdsPack], t =>
        {
            var pack = packs.GetPack(t)!;
            Assert.Equal(TypeBuy.Inapp, pack.typeBuy);
            Assert.NotEmpty(pack.itemsResult);
            Assert.StartsWith("$", pack.defaultPrice, StringComparison.Ordinal);
        });

        var table = data.accumulationRewardDatabase.listAccumulationReward;
        Assert.NotEmpty(table);
        for (int i = 0; i < table.Count; i++)
        {
            Assert.Equal(i + 1, table[i].id);
            // The first entry has no predecessor, and testing i == 0 first keeps the index from
            // reaching -1. Equal checkpoints fail too, as the levels must strictly rise.
            Assert.True(i == 0 || table[i]._checkpointLevel > table[i - 1]._checkpointLevel);
            Assert.NotNull(data.birdSkinDatabase.GetBirdSkinData(table[i].birdType));
            Assert.NotNull(data.branchSkinDatabase.GetBranchSkinData(table[i].branchType));
            Assert.NotNull(data.themeSkinDatabase.GetThemeData(table[i].themeType));
        }
    }

    /// <summary>
    /// Each entry breaks in its own way, among them text cut off midway, an unknown gift name, a
    /// list or null where an object belongs, a number too large for 32 bits and a character JSON
    /// does not allow.
    /// </summary>
    public static TheoryData<string, string> BadFiles => new()
    {
        { DataContain.BirdSkinsFile, "{ \"listBirdSkinData\": [ {\"birdSkin\": " },
        { DataContain.BirdSkinsFile, "{ \"listBirdSkinData\": [ {\"birdType\": \"NoSuchGift\"} ] }" },
        { DataContain.BranchSkinsFile, "[1, 2, 3]" },
        { DataContain.ThemesFile, "null" },
        { DataContain.GiftsFile, "{ \"giftList\": { \"Coin\": 5 } }" },
        { DataContain.IapPacksFile, "{ \"lstPacksInapp\": [ {\"type\": 99999999999} ] }" },
        { DataContain.AccumulationRewardsFile, "\u0000" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_broken_catalogue_is_one_line_naming_it_and_empty_while_the_others_load(string name, string text)
    {
        // The file is replaced while the content is prepared, before the game reads it.
        using var board = TestBoard.Start(Level, prepare: content => WithCatalogues(content, name, text));
        var data = board.Host.Game.dataContain;

        // Single covers the whole log, so a second error of any kind fails the test as well.
        var line = Assert.Single(board.Log.Errors);
        Assert.Contains(name + ".json", line);
        // Only the broken catalogue may be empty; for a bad themes file this expects 20 birds, 0
        // themes and 42 packs.
        Assert.Equal(name == DataContain.BirdSkinsFile ? 0 : 20, data.birdSkinDatabase.listBirdSkinData.Count);
        Assert.Equal(name == DataContain.ThemesFile ? 0 : 11, data.themeSkinDatabase.listThemeSkinData.Count);
        Assert.Equal(name == DataContain.IapPacksFile ? 0 : 42, data.iapDatabase.lstPacksNotInapp.Count);
        Assert.NotEmpty(board.Stands);
    }

    [Fact]
    public void A_missing_catalogue_is_one_line_naming_it_and_the_game_still_plays()
    {
        // Passing null for the text leaves the file out instead of giving it bad content.
        using var board = TestBoard.Start(Level, prepare: content => WithCatalogues(content, DataContain.IapPacksFile, null));
        var data = board.Host.Game.dataContain;

        var line = Assert.Single(board.Log.Errors);
        Assert.Contains("Catalogues/" + DataContain.IapPacksFile, line);
        Assert.Contains("missing", line);
        Assert.Empty(data.iapDatabase.lstPacksNotInapp);
        Assert.Null(data.iapDatabase.GetPackAll(TypePackIAP.NoAdsPack));
        // Without packs nothing is free, so nothing was granted.
        Assert.Equal("", board.Host.Game.useProfile.OwnedBirdSkin);
        // Stand 0 holds 0, 0, 1 from the bottom up, so its top bird, the 1, goes to the empty
        // stand 2.
        board.Move(0, 2);
        Assert.Equal([1], board.Top(2));
    }

    private static void WithCatalogues(string content, string name, string? text) => ShippedCatalogues.CopyInto(content, name, text);
}
