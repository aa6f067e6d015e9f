/*
 * Checks what claiming a gift writes to the profile. Tests put stored text in place, call Claim
 * and compare the owned and in-use values, and some also compare the number of saves. A bird goes
 * into two JSON lists, a branch or theme into an id list and a current id, and other gifts must
 * not cause a save. Claim changes the profile but not the skin controller's decoded lists, which
 * wait for GetBirdSkin.
 */
using Roost.Game.Progression;
using Roost.Game.Progression.Catalogues;
using Roost.Game.Tests.Scenarios;
using static Roost.Game.Tests.Progression.CatalogueFixtures;

namespace Roost.Game.Tests.Progression;

/// <summary>What a gift does to the profile: skins are owned and put in use, everything else changes nothing.</summary>
public sealed class GiftsClaimTests : IDisposable
{
    /// <summary>
    /// These texts are compared character by character with what the profile stores, so property
    /// order and spacing matter. They are constants because attributes can join nothing else.
    /// </summary>
    private const string K3L0 = "{\"idBird\":3,\"idSkin\":0}";
    private const string K3L1 = "{\"idBird\":3,\"idSkin\":1}";
    private const string K4L0 = "{\"idBird\":4,\"idSkin\":0}";
    private const string K5L0 = "{\"idBird\":5,\"idSkin\":0}";

    private readonly TestBoard _board = TestBoard.Start(Level, settle: false);

    /// <summary>
    /// Runs after the board field is set, so cases start with no skins in the profile.
    /// </summary>
    public GiftsClaimTests() => _board.ClearSkins();

    public void Dispose() => _board.Dispose();

    private GiftDatabase Gifts => _board.Data().giftDatabase;

    /// <summary>
    /// A look replaces the one of its kind in use and goes to the end: with 3, 0 and 4, 0 in use,
    /// 3, 1 leaves 4, 0 then 3, 1. If that kind is not in use, the look is owned but not used. If
    /// nothing was owned, or the text is unreadable, both lists start again with the gift alone.
    /// </summary>
    [Theory]
    // owned before, in use before, gift, owned after, in use after
    [InlineData("", "", GiftType.BirdSkin_3_0, "[" + K3L0 + "]", "[" + K3L0 + "]")]
    [InlineData("", "[" + K3L0 + "]", GiftType.BirdSkin_5_0, "[" + K5L0 + "]", "[" + K5L0 + "]")]
    [InlineData("[" + K3L0 + "]", "[" + K3L0 + "]", GiftType.BirdSkin_3_0, "[" + K3L0 + "]", "[" + K3L0 + "]")]
    [InlineData("[" + K3L0 + "," + K4L0 + "]", "[" + K3L0 + "," + K4L0 + "]", GiftType.BirdSkin_3_1,
        "[" + K3L0 + "," + K4L0 + "," + K3L1 + "]", "[" + K4L0 + "," + K3L1 + "]")]
    [InlineData("[" + K3L0 + "," + K4L0 + "," + K3L1 + "]", "[" + K4L0 + "," + K3L1 + "]", GiftType.BirdSkin_3_1,
        "[" + K3L0 + "," + K4L0 + "," + K3L1 + "]", "[" + K4L0 + "," + K3L1 + "]")]
    [InlineData("[" + K4L0 + "]", "[" + K4L0 + "]", GiftType.BirdSkin_3_1, "[" + K4L0 + "," + K3L1 + "]", "[" + K4L0 + "]")]
    [InlineData("[" + K3L0 + "," + K3L1 + "]", "[" + K3L0 + "]", GiftType.BirdSkin_3_1, "[" + K3L0 + "," + K3L1 + "]", "[" + K3L1 + "]")]
    [InlineData("", "[" + K3L0 + "]", GiftType.BirdSkin_3_1, "[" + K3L1 + "]", "[" + K3L1 + "]")]
    [InlineData("not json", "", GiftType.BirdSkin_3_0, "[" + K3L0 + "]", "[" + K3L0 + "]")]
    public void A_bird_gift_owns_the_look_and_puts_it_in_use_as_its_kind_allows(string owned, string used, GiftType gift, string ownedAfter, string usedAfter)
    {
        var profile = _board.Profile();
        profile.OwnedBirdSkin = owned;
        profile.CurrentBirdSkin = used;
        // Read after the two assignments, so a save caused by them is not counted as the claim's.
        int saves = _board.Host.Settings.SavesWritten;

        Gifts.Claim(gift, 1, Reason.none);

        Assert.Equal(ownedAfter, profile.OwnedBirdSkin);
        Assert.Equal(usedAfter, profile.CurrentBirdSkin);
        // Written back even when nothing changed, in one save.
        Assert.Equal(saves + 1, _board.Host.Settings.SavesWritten);
    }

    [Theory]
    [InlineData(GiftType.AutumnBranch, true)]
    [InlineData(GiftType.WinterBranch, true)]
    [InlineData(GiftType.AutumnTheme, false)]
    [InlineData(GiftType.WinterTheme, false)]
    public void A_new_branch_or_theme_is_owned_and_used_and_a_second_claim_keeps_the_players_choice(GiftType gift, bool isBranch)
    {
        var profile = _board.Profile();
        // Branch and theme gifts are numbered in id order from their default, so the distance to
        // it is the id.
        int id = isBranch ? gift - GiftType.DefaultBranch : gift - GiftType.DefaultTheme;
        string Owned() => isBranch ? profile.OwnedBranchSkin : profile.OwnedThemeSkin;
        int Current() => isBranch ? profile.CurrentBranchSkin : profile.CurrentTheme;

        Gifts.Claim(gift, 1, Reason.none);
        Assert.Equal($"[{id}]", Owned());
        Assert.Equal(id, Current());

        // Stands for a player who has gone back to look 0. The next claim is of something already
        // owned and must not override that.
        if (isBranch)
        {
            profile.CurrentBranchSkin = 0;
        }
        else
        {
            profile.CurrentTheme = 0;
        }

        Gifts.Claim(gift, 1, Reason.none);
        Assert.Equal($"[{id}]", Owned());
        Assert.Equal(0, Current());
        // The neighbouring gift is new, so its id is added after the first and becomes current.
        // The list keeps the order of claims, not of ids.
        Gifts.Claim(gift - 1, 1, Reason.none);
        Assert.Equal($"[{id},{id - 1}]", Owned());
        Assert.Equal(id - 1, Current());
    }

    [Theory]
    [InlineData(GiftType.Coin)]
    [InlineData(GiftType.Health)]
    [InlineData(GiftType.None)]
    [InlineData(GiftType.RandomSkin)]
    [InlineData((GiftType)3)]
    [InlineData((GiftType)47)]
    [InlineData((GiftType)(-5))]
    public void A_gift_without_an_effect_leaves_every_stored_key_as_it_was(GiftType gift)
    {
        // A gift with an effect comes first, so the file has skin data that a faulty claim could
        // disturb.
        Gifts.Claim(GiftType.BirdSkin_2_0, 1, Reason.none);
        var file = File.ReadAllText(_board.Host.Settings.FilePath);
        int saves = _board.Host.Settings.SavesWritten;

        Gifts.Claim(gift, 500, Reason.none);

        // The count catches a save that rewrites identical text, which comparing the file alone
        // would miss.
        Assert.Equal(saves, _board.Host.Settings.SavesWritten);
        Assert.Equal(file, File.ReadAllText(_board.Host.Settings.FilePath));
    }

    [Theory]
    [InlineData(GiftType.RandomSkin, true)]
    [InlineData(GiftType.BirdSkin_1_1, false)]
    [InlineData(GiftType.Coin, false)]
    [InlineData(GiftType.None, false)]
    public void Only_a_random_skin_is_a_character(GiftType gift, bool expected) => Assert.Equal(expected, GiftDatabase.IsCharacter(gift));

    [Fact]
    public void A_claim_does_not_refresh_the_lists_the_board_reads()
    {
        // Decodes the cleared profile, leaving the list null. The claim then changes the stored
        // text only, so the new bird stays unknown to the catalogue until the second GetBirdSkin
        // call decodes it.
        _board.Skins().GetBirdSkin();

        Gifts.Claim(GiftType.BirdSkin_7_0, 1, Reason.none);

        Assert.Null(_board.Skins().listOwnedSkin);
        Assert.False(_board.Data().birdSkinDatabase.OwnedBirdSkin(new BirdSkin(7, 0)));
        _board.Skins().GetBirdSkin();
        Assert.True(_board.Data().birdSkinDatabase.OwnedBirdSkin(new BirdSkin(7, 0)));
    }

    [Fact]
    public void A_weighted_entry_gives_a_reward_line_of_its_gift_and_amount()
    {
        var line = new RewardRandom(GiftType.ParkTheme, 2, 40).GetReward();

        // The line takes over the gift and the amount of 2, and its icon is left null.
        Assert.Equal((GiftType.ParkTheme, 2), (line.type, line.amount));
        Assert.Null(line.icon);
    }
}
