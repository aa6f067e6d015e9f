/*
 * Paints grids of birds, branch skins and themes through whatever renderer is passed in, in design
 * units centred on the screen with y pointing up. Nothing is returned or checked here: the window
 * tests pass these methods as paint callbacks and compare cells of the resulting picture. Grid
 * positions are therefore shared knowledge, and moving a cell here means moving the sample points
 * there.
 */
using System.Numerics;
using Roost.Engine.Drawing;
using Roost.Game.Art;
using Roost.Game.Progression.Catalogues;

namespace Roost.Tests;

/// <summary>Contact sheets of every collectable look, for a person to look over side by side.</summary>
internal static class SkinSheets
{
    /// <summary>Every theme as a quarter-size board with its decorations where its record puts them and the branch skin of the same id, birds perched.</summary>
    public static void ThemesAndBranches(IRenderer r, ThemeSkinDatabase layouts)
    {
        var placed = new PlacedRenderer(r);
        for (var id = 0; id < ThemeLooks.Count; id++)
        {
            // Four columns, filled row by row from the top: id 5 lands at (-67.5, 120). A 540 by
            // 960 board at a quarter is 135 by 240, so the tiles touch without overlapping.
            var centre = new Vector2(-202.5f + (id % 4) * 135f, 360f - (id / 4) * 240f);
            var tile = placed.At(centre, 0.25f);
            BackgroundPainter.Draw(tile, 0f, id);
            var decor = layouts.GetThemeData(id)!;
            var slot = default(ThemeDecorSlot);
            // Each side post serves twice: once for the hanging side piece, shifted by SideDrop,
            // and once for the corner piece with no shift.
            foreach (var (part, post, scale, offset) in new[]
            {
                (ThemeDecorArt.Bottom, decor.postBot, decor.scaleBot, Vector2.Zero),
                (ThemeDecorArt.Side, decor.postLeft, decor.scaleLeft, ThemeDecor.SideDrop),
                (ThemeDecorArt.Side, decor.postRight, decor.scaleRight, ThemeDecor.SideDrop),
                (ThemeDecorArt.Corner, decor.postLeft, decor.scaleLeft, Vector2.Zero),
                (ThemeDecorArt.Corner, decor.postRight, decor.scaleRight, Vector2.Zero),
            })
            {
                // The one slot is reused, so each piece must be drawn before the next SetUp
                // replaces it.
                slot.SetUp(id, part, post, scale, offset);
                slot.Draw(tile);
            }

            for (var b = 0; b < 3; b++)
            {
                var right = b == 1;
                var y = 120f - b * 170f;
                // The middle branch enters from the right edge and the other two from the left;
                // each ends 10 units past the centre line.
                var pose = BranchPose.Between(new Vector2(right ? 290f : -290f, y), new Vector2(right ? -10f : 10f, y), b + 1, right);
                pose.Skin = id;
                pose.Grain = b * 5;
                BranchPainter.Draw(tile, pose);
                for (var k = 0; k < 3; k++)
                {
                    var x = right ? 230f - k * 70f : -230f + k * 70f;
                    // Kinds count from 0 here and wrap at ten, so theme 5 starts its second branch
                    // with kind 8 and its third with kind 1.
                    BirdPainter.Draw(tile, BirdPose.Standing(new Vector2(x, y), (id + b * 3 + k) % 10, (k + b) % 2, !right));
                }
            }
        }
    }

    /// <summary>The ten kinds, each in its default look and its second look, side by side.</summary>
    public static void BirdLooks(IRenderer r)
    {
        r.FillVerticalGradient(new Vector2(-270f, -480f), new Vector2(270f, 480f), new Color(190, 228, 240), new Color(246, 238, 214));
        for (var kind = 0; kind < 10; kind++)
        {
            for (var skin = 0; skin < 2; skin++)
            {
                // The two looks of a kind are neighbours, two kinds to a row: kind 7 in its second
                // look stands at (202.5, -210).
                var at = new Vector2(-202.5f + ((kind % 2) * 2 + skin) * 135f, 330f - (kind / 2) * 180f);
                var pose = BirdPose.Standing(at, kind, skin);
                pose.Scale = 2f;
                BirdPainter.Draw(r, pose);
            }
        }
    }

    /// <summary>The shop's pictures: twenty bird looks, eleven branch skins and eleven themes, then the same as silhouettes.</summary>
    public static void Icons(IRenderer r)
    {
        r.FillVerticalGradient(new Vector2(-270f, -480f), new Vector2(270f, 480f), new Color(255, 248, 232), new Color(236, 222, 196));
        var i = 0;
        // The icon painter is given bird ids from 1 to 10, whereas the poses above use 0 to 9.
        for (var kind = 1; kind <= 10; kind++)
        {
            for (var skin = 0; skin < 2; skin++, i++)
            {
                SkinPictures.DrawBirdIcon(r, kind, skin, Cell(i), 80f, Color.White);
            }
        }

        // The index runs on from the birds, so the branches begin at cell 20 and the themes follow
        // without a gap.
        for (var id = 0; id < BranchSkins.Count; id++, i++)
        {
            SkinPictures.DrawBranchIcon(r, id, Cell(i), 80f, Color.White);
        }

        for (var id = 0; id < ThemeLooks.Count; id++, i++)
        {
            SkinPictures.DrawThemeIcon(r, id, Cell(i), 80f, Color.White);
        }

        SkinPictures.DrawBirdIcon(r, 4, 1, Cell(i++), 80f, Color.Black);
        SkinPictures.DrawBranchIcon(r, 9, Cell(i++), 80f, Color.Black);
        SkinPictures.DrawThemeIcon(r, 10, Cell(i), 80f, Color.Black);
    }

    /// <summary>
    /// Six columns 90 units apart, filled from the top left: cell 7 is at (-135, 330).
    /// </summary>
    public static Vector2 Cell(int i) => new(-225f + (i % 6) * 90f, 420f - (i / 6) * 90f);
}
