/*
 * Starts boards from prepared settings files and checks how the theme controller dresses them. Two
 * stored ids are at work: the branch skin picks the corner and side pieces, the stands and the
 * landing puffs, while the theme picks the sky and the bottom strip. Positions and scales come
 * from the theme catalogue's record for the id in question, which some tests edit before the game
 * starts. Start writes the catalogue and settings first, and the tests then read the controller,
 * its slots or the sprites it draws.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Roost.Engine.Storage;
using Roost.Game.Art;
using Roost.Game.Gameplay;
using Roost.Game.Progression;
using Roost.Game.Tests.Art;
using Roost.Game.Tests.Scenarios;

namespace Roost.Game.Tests.Progression;

/// <summary>The board's background and decorations follow the stored theme and branch skin; bad stored ids fall back to the default.</summary>
public sealed class ThemeControllerTests
{
    private static readonly string Level = LevelJson.Plain(4, [0, 1, 0, 1], [1, 0, 1, 0], [], []);

    /// <summary>
    /// The callback fills the content folder and the settings before the game reads them. The
    /// settings belong in a "data" folder beside the content folder, and the shipped catalogue is
    /// replaced only when an edit is passed.
    /// </summary>
    private static TestBoard Start(int branch, int theme, Action<JsonNode>? themes = null) =>
        TestBoard.Start(Level, prepare: content =>
        {
            if (themes != null)
            {
                ShippedCatalogues.CopyInto(content, DataContain.ThemesFile, themes);
            }

            var store = new SettingsStore(Path.Combine(Path.GetDirectoryName(content)!, "data", "settings.json"));
            store.SetInt(StringHelper.CURRENT_BRANCH_SKIN, branch);
            store.SetInt(StringHelper.CURRENT_THEME, theme);
            // Owned as well, as a player who chose them has them: the free default must not take their place.
            store.SetString(StringHelper.OWNED_BRANCH_SKIN, $"[0,{branch}]");
            store.SetString(StringHelper.OWNED_THEME, $"[0,{theme}]");
            store.Save();
        });

    private static ThemeController Theme(TestBoard board) => GamePlayController.InstanceIn(board.Host.World)!.themeController!;

    [Theory]
    [InlineData(9, 10)]
    [InlineData(4, 0)]
    [InlineData(0, 6)]
    public void Corners_and_sides_follow_the_branch_skin_and_the_sky_and_bottom_follow_the_theme(int branch, int theme)
    {
        using var board = Start(branch, theme);
        var controller = Theme(board);

        Assert.Equal((branch, theme), (controller.decorThemeId, controller.themeId));
        // The four upper pieces follow the branch skin. Id 0 is the plain look, so its pieces are
        // hidden.
        Assert.All(new[] { controller.TopLeft, controller.TopRight, controller.Left, controller.Right }, slot =>
        {
            Assert.Equal(branch, slot.Theme);
            Assert.Equal(branch != 0, slot.Shown);
        });
        Assert.Equal((theme, theme != 0), (controller.Bottom.Theme, controller.Bottom.Shown));

        var r = new RecordingRenderer();
        controller.Draw(r);
        var decor = r.Sprites.Where(s => s.Art is ThemeDecorArt).ToList();
        // Four pieces come from a branch skin and one from a theme, id 0 adding none: branch 9
        // with theme 10 draws 5, branch 4 with theme 0 draws 4, and branch 0 with theme 6 draws 1.
        Assert.Equal((branch != 0 ? 4 : 0) + (theme != 0 ? 1 : 0), decor.Count);
        Assert.All(r.Sprites.Where(s => s.Art is BackgroundArt), s => Assert.Equal(theme, s.Key.Look));
    }

    [Fact]
    public void The_right_pieces_mirror_the_left_and_the_side_piece_hangs_below_its_corner()
    {
        using var board = Start(7, 7);
        var c = Theme(board);

        // M11 is the horizontal scale, so an opposite sign means the piece is flipped left to
        // right.
        Assert.Equal(-c.TopLeft.Transform.M11, c.TopRight.Transform.M11);
        Assert.Equal(c.TopLeft.Transform.Translation + ThemeDecor.SideDrop, c.Left.Transform.Translation);
        Assert.Equal(new Vector2(0f, -480f), c.Bottom.Transform.Translation);
    }

    // Theme 4's record moves its corner and side pieces and its bottom strip; theme 7's keeps the shipped layout.
    private static void MoveFour(JsonNode root)
    {
        var four = root["listThemeSkinData"]!.AsArray().Single(t => (int)t!["id"]! == 4)!;
        // Fields not set here keep their shipped values. The right scale is one of them, which is
        // why a test below still expects (-1, 1) for the right corner.
        four["postLeft"] = Vec(-250f, 400f);
        four["scaleLeft"] = Vec(0.5f, 0.5f);
        four["postRight"] = Vec(240f, 410f);
        four["postBot"] = Vec(0f, -470f);
        four["scaleBot"] = Vec(1f, 2f);
    }

    private static JsonObject Vec(float x, float y) => new() { ["X"] = x, ["Y"] = y };

    [Fact]
    public void The_corner_and_side_pieces_sit_where_the_branch_skins_record_says_and_the_bottom_where_the_themes_says()
    {
        // Branch skin 4 with theme 7, so the edited record must move the corners and sides and
        // leave the bottom strip alone. The next test swaps the two ids.
        using var board = Start(4, 7, MoveFour);
        var c = Theme(board);

        Assert.Equal((new Vector2(-250f, 400f), new Vector2(0.5f, 0.5f)), (c.TopLeft.Post, c.TopLeft.Scale));
        // The drop from corner to side piece shrinks with the corner's scale, here to half its
        // length.
        Assert.Equal(new Vector2(-250f, 400f) + ThemeDecor.SideDrop * 0.5f, c.Left.Transform.Translation);
        Assert.Equal((new Vector2(240f, 410f), new Vector2(-1f, 1f)), (c.TopRight.Post, c.TopRight.Scale));
        // Expected values are read from the loaded catalogue, so this check keeps up with changes
        // to the shipped layout.
        var seven = board.Host.Game.dataContain.themeSkinDatabase.GetThemeData(7)!;
        Assert.Equal((seven.postBot, seven.scaleBot), (c.Bottom.Post, c.Bottom.Scale));
        Assert.Empty(board.Log.Errors);
    }

    [Fact]
    public void The_bottom_strip_moves_with_the_themes_record_and_the_corners_keep_the_branch_skins()
    {
        using var board = Start(7, 4, MoveFour);
        var c = Theme(board);

        Assert.Equal((new Vector2(0f, -470f), new Vector2(1f, 2f)), (c.Bottom.Post, c.Bottom.Scale));
        Assert.Equal(new Vector2(0f, -470f), c.Bottom.Transform.Translation);
        var seven = board.Host.Game.dataContain.themeSkinDatabase.GetThemeData(7)!;
        Assert.Equal((seven.postLeft, seven.scaleLeft, seven.postRight), (c.TopLeft.Post, c.TopLeft.Scale, c.TopRight.Post));
    }

    [Fact]
    public void A_theme_the_catalogue_lacks_is_laid_out_as_the_default_one()
    {
        // The record is removed by its position, so this relies on id 4 standing at index 4 of the
        // shipped list.
        using var board = Start(4, 4, root => root["listThemeSkinData"]!.AsArray().RemoveAt(4));
        var c = Theme(board);
        var plain = board.Host.Game.dataContain.themeSkinDatabase.GetThemeData(0)!;

        // Only the layout falls back to record 0; the pieces themselves still show the look of id
        // 4.
        Assert.Equal((4, 4), (c.decorThemeId, c.Bottom.Theme));
        Assert.Equal((plain.postLeft, plain.postRight, plain.postBot), (c.TopLeft.Post, c.TopRight.Post, c.Bottom.Post));
    }

    [Theory]
    [InlineData(-1, 11)]
    [InlineData(12, int.MaxValue)]
    public void Unknown_stored_ids_give_the_default_look_and_one_log_line_each(int branch, int theme)
    {
        // Id 10 is accepted elsewhere in these tests, so 11 is the first id too high and -1 the
        // first too low. Each bad id falls back on its own and is logged once, although several
        // parts of the board use it.
        using var board = Start(branch, theme);
        var c = Theme(board);

        Assert.Equal((0, 0), (c.decorThemeId, c.themeId));
        Assert.False(c.TopLeft.Shown || c.Bottom.Shown);
        Assert.Single(board.Log.Errors, e => e.Contains($"no theme {branch}", StringComparison.Ordinal));
        Assert.Single(board.Log.Errors, e => e.Contains($"no theme {theme}", StringComparison.Ordinal));
        Assert.All(board.Stands, s => Assert.Equal(0, s.icon.Skin));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    [InlineData(10)]
    public void Stands_and_landing_puffs_take_the_branch_skin_in_use(int branch)
    {
        using var board = Start(branch, 0);
        // The expected figures come from the branch skin's own entry, and each bird on the board
        // must carry them in its puff.
        var look = BranchSkins.Get(branch).GroundHit;

        Assert.All(board.Stands, s => Assert.Equal(branch, s.icon.Skin));
        foreach (var bird in board.Host.World.FindAll<BirdBase>())
        {
            var puff = bird.particleSystemEffectGround!;
            Assert.Equal((look.Gravity, look.Drag, look.MaxSize), (puff.Gravity, puff.Drag, puff.MaxSize));
        }
    }

    [Fact]
    public void A_bird_takes_the_new_landing_puff_when_the_branch_skin_changes()
    {
        using var board = Start(0, 0);
        var bird = board.Host.World.FindAll<BirdBase>().First();
        // Kept to show that the same effect object is adjusted in place and not replaced by a new
        // one.
        var burst = bird.particleSystemEffectGround;

        GameController.InstanceIn(board.Host.World)!.useProfile.CurrentBranchSkin = 10;
        // The call is made directly, so the bird reads the new branch skin without a reload of the
        // whole board.
        bird.SetEffectGroundHit();

        Assert.Same(burst, bird.particleSystemEffectGround);
        Assert.Equal(BranchSkins.Get(10).GroundHit.Gravity, bird.particleSystemEffectGround!.Gravity);
    }
}
