/*
 * Starts boards from generated levels with empty stands and checks where the stands sit, which
 * branch picture each one gets and how far the drawn wood reaches. Each test steps the host once
 * before it looks at the stands. Reach is measured by drawing a stand into an ExtentRecorder and
 * reading the box it collected, so the checks follow the painted shapes and not just the layout's
 * own numbers.
 */
using System.Numerics;
using Roost.Game.Art;
using Roost.Game.Gameplay;
using Roost.Game.Tests.Scenarios;

namespace Roost.Game.Tests.Gameplay;

/// <summary>The column layout and the branch pictures reach the branches as drawn, and long branches keep their fit.</summary>
public sealed class BoardLayoutTests
{
    private const float Edge = GamePlayScene.ColumnEdgeX;

    /// <summary>
    /// Side -1 is the left column and 1 the right, all left stands first: Sides(3, 2) gives -1, -1,
    /// -1, 1, 1.
    /// </summary>
    private static int[] Sides(int left, int right) => Enumerable.Repeat(-1, left).Concat(Enumerable.Repeat(1, right)).ToArray();

    private static int[][] Empties(int n) => Enumerable.Range(0, n).Select(_ => Array.Empty<int>()).ToArray();

    /// <summary>
    /// A fresh recorder for each call, since its box only grows and would otherwise mix two
    /// drawings.
    /// </summary>
    private static ExtentRecorder Drawn(StandingBase stand)
    {
        var recorder = new ExtentRecorder();
        stand.Draw(recorder);
        return recorder;
    }

    /// <summary>
    /// The last number is how far the stands move from the column edge towards the middle. It
    /// depends on the columns as well as the slots: with 4 slots it is 20 for four stands a side
    /// but 0 for eight.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 4, 20f)]
    [InlineData(4, 4, 4, 20f)]
    [InlineData(5, 5, 5, 0f)]
    [InlineData(6, 6, 6, 4.2f)]
    [InlineData(8, 8, 4, 0f)]
    [InlineData(10, 9, 4, 15f)]
    public void Stands_sit_in_from_the_edge_by_the_column_x_as_far_as_their_branches_leave_room(int left, int right, int slots, float inward)
    {
        using var board = TestBoard.Start(LevelJson.WithSides(slots, Sides(left, right), Empties(left + right)), settle: false);
        board.Host.Step();
        foreach (var stand in board.Stands)
        {
            // Multiplying by the sign mirrors the left column onto the right, so one set of checks
            // serves both.
            float sign = stand.sidePosStand == 1 ? 1f : -1f;
            Assert.Equal(Edge - inward, sign * stand.transform.Position.X, 1);

            // The wood starts beyond the screen edge; a shifted branch keeps its tip clear of the middle.
            var drawn = Drawn(stand);
            float outer = sign > 0 ? drawn.Max.X : -drawn.Min.X;
            Assert.True(outer >= Edge, $"stand {stand.ID} starts {outer} from the middle, inside the screen");
            // The tip is the point one branch length along the stand's own x axis, taken to board
            // space. Stands left at the edge are exempt from the gap check below, which allows
            // 0.01 for rounding.
            float tip = sign * stand.transform.TransformPoint(new Vector3(StandGeometry.BranchLength(slots), 0f, 0f)).X;
            Assert.True(inward == 0f || tip >= ColumnLayout.MinCentreGap / 2f - 0.01f, $"stand {stand.ID} reaches {tip} from the middle");
        }
    }

    [Theory]
    [InlineData(4, 0)]
    [InlineData(5, 1)]
    [InlineData(6, 2)]
    public void Each_thumbnail_has_a_picture_per_column_from_the_set_of_its_size(int slots, int set)
    {
        using var board = TestBoard.Start(LevelJson.WithSides(slots, [-1, 1, -1, 1], Empties(4)), settle: false);
        board.Host.Step();
        var (leftOne, rightOne, leftTwo) = (board.Stands[0], board.Stands[1], board.Stands[2]);
        // The variant differs between the columns and also down a column: the two left stands get
        // 1 and 3.
        Assert.Equal((1, 0, 3), (leftOne.iconVariant, rightOne.iconVariant, leftTwo.iconVariant));
        foreach (var stand in new[] { leftOne, rightOne, leftTwo })
        {
            var picture = board.Host.Game.dataContain.branchSkinDatabase.GetBranchDataSuport(0)!.GetDataSuport((TypeBranch)set)!.GetSpecialData(stand.iconVariant)!;
            Assert.Equal(new BranchLook(picture.look.thumbnail, picture.look.grain), stand.icon);
            Assert.Equal(picture.scale, stand.iconScale);
            Assert.Equal(stand.baseAnchored + picture.offset, stand.iconAnchored);
        }

        // Both columns share one thumbnail, so the looks must differ in the rest, the grain.
        Assert.Equal(leftOne.icon.Thumbnail, rightOne.icon.Thumbnail);
        Assert.NotEqual(leftOne.icon, rightOne.icon);
    }

    [Fact]
    public void The_longest_stands_keep_the_template_picture()
    {
        using var board = TestBoard.Start(LevelJson.WithSides(7, [-1, 1], Empties(2)), settle: false);
        board.Host.Step();
        Assert.All(board.Stands, s => Assert.Equal(BranchLook.Template, s.icon));
        Assert.All(board.Stands, s => Assert.Equal(Vector2.One, s.iconScale));
    }

    [Fact]
    public void A_pictures_scale_and_offset_change_the_drawn_wood_but_never_lengthen_the_branch()
    {
        using var board = TestBoard.Start(LevelJson.WithSides(4, [-1, 1], Empties(2)), settle: false);
        board.Host.Step();
        var stand = board.Stands[0];
        // Neutral scale and no offset give the baseline that the later drawings are compared with.
        stand.HandelThumnail(stand.icon, 1f, 1f, 0f, 0f);
        var plain = Drawn(stand);

        stand.HandelThumnail(stand.icon, 1f, 1.4f, 0f, -3f);
        var thick = Drawn(stand);
        Assert.True(thick.Height > plain.Height + 4f, $"thickness {thick.Height} against {plain.Height}");
        Assert.True(thick.Min.Y < plain.Min.Y - 3f);

        // Stand 0 is in the left column, so Max.X is the end of its wood nearest the middle.
        // Stretching to 3 must leave that end where it was, to one decimal, while shrinking to 0.6
        // must pull it back by more than 5.
        stand.HandelThumnail(stand.icon, 3f, 1f, 0f, 0f);
        Assert.Equal(plain.Max.X, Drawn(stand).Max.X, 1);
        stand.HandelThumnail(stand.icon, 0.6f, 1f, 0f, 0f);
        Assert.True(Drawn(stand).Max.X < plain.Max.X - 5f);
    }
}
