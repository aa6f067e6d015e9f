/*
 * Starts boards with an edited branch skin catalogue and checks which picture, scale and offset
 * the stands take. Start writes the edited catalogue and the chosen skin to disk before the game
 * loads them. Marked rewrites one picture so that its use is easy to spot, and DefaultPicture
 * reads the default branch's pictures from the running board. The tests cover a skin's own
 * picture, stands the marked picture must not reach, missing pictures and a change of skin during
 * play.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Roost.Engine.Storage;
using Roost.Game.Art;
using Roost.Game.Gameplay;
using Roost.Game.Progression;
using Roost.Game.Progression.Catalogues;
using Roost.Game.Tests.Art;
using Roost.Game.Tests.Progression;
using Roost.Game.Tests.Scenarios;

namespace Roost.Game.Tests.Gameplay;

/// <summary>Each stand shows the picture the branch skin catalogue gives it; a skin without one borrows the default branch's.</summary>
public sealed class StandPictureTests
{
    // Left, right, left: thumbnails 1, 1 and 2 (default pictures 1, 0 and 3).
    private static readonly string Level = LevelJson.WithSides(4, [-1, 1, -1], [0, 1], [1, 0], [0, 1, 1, 0]);

    /// <summary>
    /// The settings file goes into the data folder beside the content folder and has to be saved
    /// here, since the game reads it as it starts. The owned list holds skin 0 as well as the
    /// chosen one: branch 5 gives [0,5].
    /// </summary>
    private static TestBoard Start(int branch, Action<JsonNode> edit) =>
        TestBoard.Start(Level, prepare: content =>
        {
            ShippedCatalogues.CopyInto(content, DataContain.BranchSkinsFile, edit);
            var store = new SettingsStore(Path.Combine(Path.GetDirectoryName(content)!, "data", "settings.json"));
            store.SetInt(StringHelper.CURRENT_BRANCH_SKIN, branch);
            store.SetString(StringHelper.OWNED_BRANCH_SKIN, $"[0,{branch}]");
            store.Save();
        });

    /// <summary>
    /// Returns the Branch_4 picture list of one skin. The array is still part of root, so changing
    /// it changes the catalogue that gets written. Single throws when a skin or set is missing or
    /// listed twice.
    /// </summary>
    private static JsonArray Pictures(JsonNode root, int skin) =>
        root["lsBranchDataSuports"]!.AsArray().Single(s => (int)s!["id"]! == skin)!["lsDataSuports"]!.AsArray()
            .Single(d => (string)d!["typeBranch"]! == "Branch_4")!["lsBranhs"]!.AsArray();

    // The first thumbnail-1 picture of a skin's short stands, made unmistakable.
    private static Action<JsonNode> Marked(int skin) => root => Pictures(root, skin)[0] = JsonNode.Parse(
        """{"id": 1, "look": {"thumbnail": 3, "grain": 99}, "scale": {"X": 0.8, "Y": 1.5}, "offset": {"X": 3, "Y": -2}}""");

    /// <summary>
    /// Looks a picture up by its place in the default set, not by thumbnail id as GetData does for
    /// the other skins.
    /// </summary>
    private static Data DefaultPicture(TestBoard board, int position) =>
        board.Host.Game.dataContain.branchSkinDatabase.GetBranchDataSuport(0)!.GetDataSuport(TypeBranch.Branch_4)!.GetSpecialData(position)!;

    [Theory]
    [InlineData(0, 1)] // the default skin by position: the right column's picture of thumbnail 1
    [InlineData(5, 0)] // other skins by id: both columns of thumbnail 1
    [InlineData(5, 1)]
    public void A_stand_shows_the_catalogues_picture_scale_and_offset(int skin, int stand)
    {
        using var board = Start(skin, Marked(skin));
        var s = board.Stands[stand];

        Assert.Equal(new BranchLook(3, 99, skin), s.icon);
        Assert.Equal(new Vector2(0.8f, 1.5f), s.iconScale);
        // The catalogue's offset is added to the stand's own base position, so one picture entry
        // can serve stands in different places.
        Assert.Equal(s.baseAnchored + new Vector2(3f, -2f), s.iconAnchored);

        // What is drawn carries the same grain, thickness and skin.
        var r = new RecordingRenderer();
        s.Draw(r);
        // The key packs several values into one number: for the marked picture bits 0 to 1 read 2,
        // bits 2 to 11 the grain 99, bits 12 to 18 read 100, and the skin starts at bit 26.
        var look = Assert.Single(r.Sprites, x => x.Art is BranchArt).Key.Look;
        Assert.Equal((2, 99, 100, skin), (look & 3, (look >> 2) & 0x3FF, (look >> 12) & 0x7F, look >> 26));
        Assert.Empty(board.Log.Errors);
    }

    /// <summary>
    /// The default skin goes by position and entry 0 is the marked one. Stand 0 takes entry 1 and
    /// stand 2 takes entry 3, so neither may show grain 99.
    /// </summary>
    [Fact]
    public void Stands_the_marked_picture_does_not_serve_keep_their_own()
    {
        using var board = Start(0, Marked(0));

        Assert.Equal(new BranchLook(1, 1), board.Stands[0].icon);
        Assert.Equal(DefaultPicture(board, 1).scale, board.Stands[0].iconScale);
        Assert.Equal(new BranchLook(2, 3), board.Stands[2].icon);
    }

    /// <summary>
    /// The array lists the stands expected to borrow, by their index on the board.
    /// </summary>
    public static TheoryData<string, int[]> Gaps() => new()
    {
        // No pictures at all for the skin: every stand borrows.
        { "skin", [0, 1, 2] },
        // The short stands' set lacks thumbnail 2: only that stand borrows.
        { "thumbnail", [2] },
    };

    [Theory]
    [MemberData(nameof(Gaps))]
    public void A_missing_picture_is_the_default_branchs_painted_in_the_skin_and_said_once(string gap, int[] borrowing)
    {
        using var board = Start(6, root =>
        {
            if (gap == "skin")
            {
                var all = root["lsBranchDataSuports"]!.AsArray();
                all.Remove(all.Single(s => (int)s!["id"]! == 6));
            }
            else
            {
                var set = Pictures(root, 6);
                // ToList takes a copy first, because Remove changes the array that the query is
                // reading.
                foreach (var two in set.Where(d => (int)d!["id"]! == 2).ToList())
                {
                    set.Remove(two);
                }
            }
        });
        // This comes from the shipped catalogue without the edit, so the expected pictures do not
        // depend on what the test removed.
        var own = ShippedCatalogues.Branches().GetBranchDataSuport(6)!.GetDataSuport(TypeBranch.Branch_4)!;

        // The places in the default set that stands 0, 1 and 2 take, as noted at Level.
        int[] positions = [1, 0, 3];
        for (int i = 0; i < 3; i++)
        {
            var s = board.Stands[i];
            var expected = borrowing.Contains(i) ? DefaultPicture(board, positions[i]) : own.GetData(s.idForSetUpThumnail)!;
            // Thumbnail and grain follow the borrowed picture, but the skin stays 6.
            Assert.Equal(new BranchLook(expected.look.thumbnail, expected.look.grain, 6), s.icon);
            Assert.Equal(expected.scale, s.iconScale);
        }

        // With the whole skin missing three stands borrow, and still one line is logged.
        var line = Assert.Single(board.Log.Errors);
        Assert.Contains("Branch skin 6", line, StringComparison.Ordinal);
    }

    /// <summary>
    /// The new skin is set in the profile first and ReloadSkins then applies it to the stands.
    /// Stands 0 and 1 share thumbnail 1 and both find the marked entry by id; stand 2 has thumbnail
    /// 2, so its skin alone is checked.
    /// </summary>
    [Fact]
    public void Choosing_another_branch_skin_gives_every_stand_that_skins_pictures()
    {
        using var board = Start(0, Marked(8));

        board.Host.Game.useProfile.CurrentBranchSkin = 8;
        GamePlayController.InstanceIn(board.Host.World)!.skinController!.ReloadSkins();

        Assert.Equal(new BranchLook(3, 99, 8), board.Stands[0].icon);
        Assert.Equal(new BranchLook(3, 99, 8), board.Stands[1].icon);
        Assert.Equal(8, board.Stands[2].icon.Skin);
    }
}
