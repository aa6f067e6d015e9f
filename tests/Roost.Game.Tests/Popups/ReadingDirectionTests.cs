/*
 * Compares where popups put their parts in English and in Arabic. Open builds a named popup and
 * picks its row and a part that must stay; Xs does this on a fresh board in one language and
 * returns plain X positions, and the main theory checks that one row is the negative of the other.
 * The remaining tests change the language while a box is open or between two openings, click a
 * mirrored button, and check text alignment. Positions are local, so mirroring about the panel's
 * centre is a change of sign.
 */
using Roost.Engine.Core;
using Roost.Engine.Drawing;
using Roost.Game.Localisation;
using Roost.Game.Monetisation;
using Roost.Game.Progression;
using Roost.Game.Tests.Scenarios;
using Roost.Game.UI;
using Roost.Game.UI.Rewards;
using Roost.Game.UI.Shop;

namespace Roost.Game.Tests.Popups;

/// <summary>Rows of buttons and tiles read from the right in Arabic; centred parts and corners stay.</summary>
public sealed class ReadingDirectionTests
{
    private static string TwoMoveLevel => LevelJson.Plain(4, [1, 1, 3, 3], [3, 3], [1, 1]);

    /// <summary>Opens a popup; gives the parts of its rows in their left-to-right order, and a part that must not move.</summary>
    private static (Transform[] Row, Transform? Fixed) Open(World world, string popup)
    {
        // The keys must match the names in Popups. A name without a case of its own ends in the
        // default branch and is tested as the reward congratulation box.
        switch (popup)
        {
            case "WinBox":
                var win = WinBox.Setup(world);
                win.Show();
                // No part is named as fixed here, so the later comparison is null against null.
                return ([win.replayBtn.transform, win.nextLevelBtn.transform], null);
            case "ConfirmBox":
                var confirm = ConfirmBox.Setup(world);
                confirm.AddMessageYesNo("?", "", null, null);
                return ([confirm.yesBtn.transform, confirm.noBtn.transform], confirm.closeBtn.transform);
            case "ShopTabs":
                var shop = ShopBox.Setup(world, true, false, null);
                shop.Show();
                return ([shop.branchTab.transform, shop.birdTab.transform, shop.themeTab.transform], shop.closeBtn.transform);
            case "ShopHalves":
                var halves = ShopBox.Setup(world, true, false, null);
                halves.Show();
                return ([halves.activeTab.transform, halves.deactivateTab.transform], halves.closeBtn.transform);
            case "ShopGrid":
                var grid = ShopBox.Setup(world, true, false, null);
                grid.Show();
                // Takes the first line of the grid alone; the next tile would start again at the
                // left and break the rising order the test expects.
                return ([.. grid.Listed.Take(ShopBox.Columns).Select(i => i.transform)], grid.closeBtn.transform);
            case "ShopPages":
                var pages = ShopBox.Setup(world, true, false, null);
                pages.Show();
                return ([pages.prevPageBtn.transform, pages.nextPageBtn.transform], pages.closeBtn.transform);
            case "RewardIAPBox":
                var pack = RewardIAPBox.Setup2(world);
                // Three gifts give a row of three tiles, enough to see a middle one stay while the
                // outer ones change sides.
                pack.ShowGranted([new GiftRewardShow(GiftType.Coin, 3), new GiftRewardShow(GiftType.Coin, 25), new GiftRewardShow(GiftType.Coin, 40)], () => { });
                return ([.. Tiles(pack)], pack.claimBtn.transform);
            default:
                var data = Roost.Game.Gameplay.GameController.InstanceIn(world)!.dataContain;
                var prizes = RewardCongratulationBox.Setup(world, data.birdSkinDatabase.GetBirdSkinData(GiftType.BirdSkin_3_1),
                    data.branchSkinDatabase.GetBranchSkinData(GiftType.GreeceBranch), data.themeSkinDatabase.GetThemeData(GiftType.GreeceTheme));
                prizes.Show();
                return ([.. prizes.Shown!.rewards.Select(t => t!.transform)], prizes.nextLevelBtn.transform);
        }
    }

    /// <summary>
    /// Keeps active children that carry a reward element, in child order. That order has to be the
    /// left-to-right order in English, as nothing sorts the tiles by position.
    /// </summary>
    private static IEnumerable<Transform> Tiles(PopupRewardBase box) =>
        box.transform.Children.Select(c => c.GameObject).Where(g => g.ActiveSelf && g.GetComponent<RewardElement>() != null).Select(g => g.Transform);

    private static (float[] Row, float? Fixed) Xs(string language, string popup)
    {
        using var board = TestBoard.Start(TwoMoveLevel, level: 5);
        var world = board.Host.World;
        // Set before the popup is built, so this covers a box laid out in the language from the
        // start; changes made later have their own tests.
        Localization.In(world).SetLanguage(language);
        var (row, still) = Open(world, popup);
        // Gives the popup a second to finish opening before positions are read.
        board.Host.Advance(1);
        // Copies the numbers out, because the board and its world are disposed when this method
        // returns.
        return ([.. row.Select(t => t.LocalPosition.X)], still?.LocalPosition.X);
    }

    public static TheoryData<string> Popups() => ["WinBox", "ConfirmBox", "ShopTabs", "ShopHalves", "ShopGrid", "ShopPages", "RewardIAPBox", "RewardCongratulationBox"];

    [Theory]
    [MemberData(nameof(Popups))]
    public void In_Arabic_the_row_reads_from_the_right_and_what_stands_alone_stays(string popup)
    {
        var english = Xs(Languages.English, popup);
        var arabic = Xs("Arabic", popup);

        // English reads left to right; Arabic is its mirror image about the panel's centre.
        Assert.True(english.Row.Zip(english.Row.Skip(1)).All(p => p.First < p.Second), $"{popup} in English: {string.Join(", ", english.Row)}");
        // Compares part by part and not by place: a pair at -60 and 60 must come out as 60 and
        // -60. The tolerance takes up float rounding.
        Assert.Equal(english.Row.Select(x => -x), arabic.Row, (a, b) => MathF.Abs(a - b) < 0.01f);
        Assert.Equal(english.Fixed, arabic.Fixed);
    }

    [Fact]
    public void A_language_change_while_a_box_is_open_mirrors_its_row_there_and_back()
    {
        using var board = TestBoard.Start(TwoMoveLevel, level: 5);
        var world = board.Host.World;
        var confirm = ConfirmBox.Setup(world);
        confirm.AddMessageYesNo("?", "", null, null);
        float yes = confirm.yesBtn.transform.LocalPosition.X;

        Localization.In(world).SetLanguage("Arabic");
        // No time is advanced in between: an open box moves its buttons as part of the language
        // change.
        Assert.Equal(-yes, confirm.yesBtn.transform.LocalPosition.X);
        Assert.True(confirm.Reading.RightToLeft);

        // A later form of the box places its buttons in the direction now read.
        confirm.AddMessageYes("?", "", null);
        // A lone yes button takes its place unchanged in Arabic, unlike the button beside a no
        // button, whose X is negated.
        Assert.Equal(ConfirmBox.YesAlone.X, confirm.yesBtn.transform.LocalPosition.X);
        confirm.AddMessageYesNo("?", "", null, null);
        // Placing the buttons anew in Arabic has to give the same spot as turning a box that was
        // already laid out.
        Assert.Equal(-ConfirmBox.YesBeside.X, confirm.yesBtn.transform.LocalPosition.X);

        Localization.In(world).SetLanguage(Languages.English);
        Assert.Equal(ConfirmBox.YesBeside.X, confirm.yesBtn.transform.LocalPosition.X);
    }

    [Fact]
    public void The_shop_opened_again_after_a_change_to_Arabic_moves_its_tabs_to_the_mirrored_places()
    {
        using var board = TestBoard.Start(TwoMoveLevel, level: 5);
        var world = board.Host.World;
        var shop = ShopBox.Setup(world, true, false, null);
        shop.Show();
        board.Host.Advance(1);
        float branch = shop.branchTab.transform.LocalPosition.X;
        shop.Close();
        // Closing takes time, so the test waits until the shop is really shut before it changes
        // the language.
        board.Host.AdvanceUntil(() => !shop.IsOpen, 2);

        Localization.In(world).SetLanguage("Arabic");
        // The check below reads the tab through the first variable, so it relies on Setup handing
        // back the same shop.
        ShopBox.Setup(world, true, false, null).Show();
        board.Host.Advance(1);
        // Rules out a tab at the centre, where 0 and -0 would match without any mirroring.
        Assert.True(branch < 0f);
        Assert.Equal(-branch, shop.branchTab.transform.LocalPosition.X, 0.01f);
    }

    [Fact]
    public void The_mirrored_no_button_answers_where_it_now_stands()
    {
        using var board = TestBoard.Start(TwoMoveLevel, level: 5);
        var world = board.Host.World;
        Localization.In(world).SetLanguage("Arabic");
        var answered = "";
        var confirm = ConfirmBox.Setup(world);
        confirm.AddMessageYesNo("?", "", () => answered = "yes", () => answered = "no");
        board.Host.Advance(1);
        // Makes sure the button really stands on the left before the click, so the answer proves
        // that the clickable area moved with it.
        Assert.True(confirm.noBtn.transform.Position2.X < 0f);

        board.Click(confirm.noBtn);
        board.Host.Advance(0.1);
        Assert.Equal("no", answered);
    }

    /// <summary>
    /// The second value is the alignment meant for left-to-right text. Reading from the right swaps
    /// Left and Right, while Center is its own mirror image.
    /// </summary>
    [Theory]
    [InlineData(false, TextAlign.Left, TextAlign.Left)]
    [InlineData(true, TextAlign.Left, TextAlign.Right)]
    [InlineData(true, TextAlign.Right, TextAlign.Left)]
    [InlineData(true, TextAlign.Center, TextAlign.Center)]
    public void Text_set_to_the_start_of_a_line_follows_the_reading_direction(bool rightToLeft, TextAlign leftToRight, TextAlign expected) =>
        Assert.Equal(expected, new ReadingDirection(rightToLeft).Align(leftToRight));
}
