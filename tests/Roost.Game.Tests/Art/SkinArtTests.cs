/*
 * Checks the looks a player can pick (branch skins, themes, second bird looks and shop pictures)
 * by painting them and comparing the logged calls. Id 0 is the default for skins and themes, 1 to
 * 10 are the real choices, and UnknownIds holds values outside that range. Shapes and BranchShapes
 * paint one key into a new ShapeLog and return its text, which is what most comparisons here rest
 * on. Tests of whole scenes and of shop placement use RecordingRenderer instead, as they need the
 * sprites' keys and matrices.
 */
using System.Numerics;
using Roost.Engine.Drawing;
using Roost.Game.Art;

namespace Roost.Game.Tests.Art;

/// <summary>Every bird look, branch skin, theme and shop picture paints, differs from the default, and an unknown id falls back to the default.</summary>
public sealed class SkinArtTests
{
    public static TheoryData<int> SkinIds() => new(Enumerable.Range(1, 10));

    /// <summary>
    /// Takes the nearest id on each side of the valid range, 0 to 10, and the extremes of int,
    /// where arithmetic on an id could overflow.
    /// </summary>
    public static TheoryData<int> UnknownIds() => new([-1, 11, 99, int.MinValue, int.MaxValue]);

    /// <summary>
    /// Does two jobs: it asserts that the skin's picture stays inside its bounds, then paints it
    /// again to return the calls. The pose is fixed but for the skin, so two results of equal
    /// length differ through the skin alone.
    /// </summary>
    private static List<string> BranchShapes(int skin, int length = 233)
    {
        var pose = BranchPose.Between(Vector2.Zero, new Vector2(300f, 0f), 2, false);
        pose.Skin = skin;
        var log = new ShapeLog();
        var key = BranchArt.KeyOf(pose, length);
        SpriteAssert.PaintsInsideItsBounds(BranchArt.Instance, key);
        BranchArt.Instance.Paint(log, key);
        return log.Calls;
    }

    private static List<string> Shapes(ISpriteArt art, SpriteKey key)
    {
        var log = new ShapeLog();
        art.Paint(log, key);
        return log.Calls;
    }

    [Theory]
    [MemberData(nameof(SkinIds))]
    public void Every_branch_skin_paints_its_own_wood_inside_its_bounds(int skin)
    {
        Assert.NotEqual(BranchShapes(0), BranchShapes(skin));
        foreach (var length in new[] { 0, 60, 410 })
        {
            // The result is dropped on purpose, as the bounds check inside the call is what is
            // wanted for the other lengths.
            BranchShapes(skin, length);
        }
    }

    [Fact]
    public void No_two_branch_skins_share_a_bark_and_a_landing_puff()
    {
        var barks = Enumerable.Range(0, BranchSkins.Count).Select(i => BranchSkins.Get(i).Bark).ToList();
        var puffs = Enumerable.Range(0, BranchSkins.Count).Select(i => BranchSkins.Get(i).GroundHit).ToList();
        Assert.Equal(BranchSkins.Count, barks.Distinct().Count());
        Assert.Equal(BranchSkins.Count, puffs.Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(UnknownIds))]
    public void An_unknown_branch_skin_is_the_default_wood(int skin)
    {
        var pose = BranchPose.Between(Vector2.Zero, new Vector2(300f, 0f), 3, false);
        // The key is taken before the skin is set, so it is the key of the default wood. Equal
        // keys afterwards mean that an unknown skin shares the default's picture instead of
        // getting one of its own.
        var plain = BranchArt.KeyOf(pose, 200);
        pose.Skin = skin;

        Assert.Same(BranchSkins.Default, BranchSkins.Get(skin));
        Assert.Equal(plain, BranchArt.KeyOf(pose, 200));
    }

    [Theory]
    [MemberData(nameof(SkinIds))]
    public void Every_theme_paints_its_own_sky_and_hills(int theme)
    {
        foreach (var part in new[] { BackgroundArt.SunGlow, BackgroundArt.SunCore, BackgroundArt.Cloud, BackgroundArt.Twinkle })
        {
            SpriteAssert.PaintsInsideItsBounds(BackgroundArt.Instance, new SpriteKey(part, 0, theme));
        }

        // The sun, clouds and stars are checked for bounds above, while the hills are only
        // compared with the default theme's.
        Assert.NotEqual(Shapes(BackgroundArt.Instance, new SpriteKey(BackgroundArt.Hills)), Shapes(BackgroundArt.Instance, new SpriteKey(BackgroundArt.Hills, 0, theme)));
        var sky = new RecordingRenderer();
        var plain = new RecordingRenderer();
        BackgroundPainter.Draw(sky, 3f, theme);
        BackgroundPainter.Draw(plain, 3f, 0);
        Assert.NotEqual(plain.Calls, sky.Calls);
        // Each sprite of the sky must carry the theme in its key, or a part would show in the
        // default look.
        Assert.All(sky.Sprites, s => Assert.Equal(theme, s.Key.Look));
    }

    [Theory]
    [MemberData(nameof(SkinIds))]
    public void Every_theme_but_the_default_has_all_its_decorations_inside_their_bounds(int theme)
    {
        foreach (var part in new[] { ThemeDecorArt.Corner, ThemeDecorArt.Side, ThemeDecorArt.Bottom })
        {
            Assert.True(ThemeDecorArt.Has(theme, part), $"theme {theme} has no part {part}");
            SpriteAssert.PaintsInsideItsBounds(ThemeDecorArt.Instance, new SpriteKey(part, 0, theme));
        }

        // The default theme is left without decorations, so callers have to ask Has before they
        // draw one.
        Assert.False(ThemeDecorArt.Has(0, ThemeDecorArt.Corner));
    }

    [Theory]
    [MemberData(nameof(UnknownIds))]
    public void An_unknown_theme_draws_the_default_sky(int theme)
    {
        var sky = new RecordingRenderer();
        var plain = new RecordingRenderer();
        BackgroundPainter.Draw(sky, 2f, theme);
        BackgroundPainter.Draw(plain, 2f, 0);

        Assert.Same(ThemeLooks.Default, ThemeLooks.Get(theme));
        Assert.Equal(plain.Calls, sky.Calls);
        // An unknown theme falls back to the default, and so it has no decorations either.
        Assert.False(ThemeDecorArt.Has(theme, ThemeDecorArt.Bottom));
    }

    [Fact]
    public void Every_second_look_wears_a_costume_and_a_pattern_of_its_own_and_keeps_its_kinds_colour_and_mark()
    {
        var costumes = new HashSet<BirdAccessory>();
        for (var kind = 0; kind < BirdPalette.KindCount; kind++)
        {
            var (one, two) = (BirdPalette.Get(kind, 0), BirdPalette.Get(kind, 1));
            // Add returns false for a costume already in the set, which fails the test at the
            // first kind that repeats one.
            Assert.True(costumes.Add(two.Accessory), $"kind {kind} repeats the {two.Accessory}");
            Assert.NotEqual(BirdPattern.None, two.Pattern);
            Assert.Equal((BirdPattern.None, BirdAccessory.None), (one.Pattern, one.Accessory));
            Assert.Equal(one.Mark, two.Mark);
            // The second look may darken the body only by this fixed shade, so the birds of one
            // kind still match by colour.
            Assert.Equal(one.Body.Shade(0.94f), two.Body);

            // The costume or the pattern shows in the face or the wing.
            var face = BirdPalette.IndexOf(kind, 1);
            // The first look is taken to sit one index below the second, hence face - 1. It is
            // enough that either the face or the near wing differs, as some patterns or costumes
            // may show in just one of them.
            Assert.True(!Shapes(BirdArt.Instance, new SpriteKey(BirdPiece.Face, 8, face)).SequenceEqual(Shapes(BirdArt.Instance, new SpriteKey(BirdPiece.Face, 8, face - 1)))
                || !Shapes(BirdArt.Instance, new SpriteKey(BirdPiece.NearWing, 0, face)).SequenceEqual(Shapes(BirdArt.Instance, new SpriteKey(BirdPiece.NearWing, 0, face - 1))),
                $"kind {kind}'s second look paints like its first");
        }
    }

    [Fact]
    public void A_wing_pattern_never_paints_over_a_kind_whose_mark_is_on_the_wing()
    {
        foreach (var mark in new[] { BirdMark.WingBar, BirdMark.WingTipsAndTuft })
        {
            // Single also asserts that exactly one kind bears the mark; none or two would throw.
            var kind = Enumerable.Range(0, BirdPalette.KindCount).Single(k => BirdPalette.MarkOf(k) == mark);
            Assert.Equal(BirdPattern.ChestHeart, BirdPalette.Get(kind, 1).Pattern);
        }
    }

    public static TheoryData<int, int> Icons()
    {
        var data = new TheoryData<int, int>();
        // Looks start at 1 because the test compares each with look - 1, which then never falls
        // below 0.
        for (var look = 1; look <= BirdPalette.KindCount * BirdPalette.SkinCount; look++)
        {
            data.Add(SkinIconArt.Bird, look);
        }

        // One loop serves both tables, so it counts on there being as many themes as branch skins.
        for (var id = 1; id < BranchSkins.Count; id++)
        {
            data.Add(SkinIconArt.Branch, id);
            data.Add(SkinIconArt.Theme, id);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Icons))]
    public void Every_shop_picture_paints_and_differs_from_the_one_before(int part, int look)
    {
        var key = new SpriteKey(part, 0, look);
        var calls = Shapes(SkinIconArt.Instance, key);
        Assert.NotEmpty(calls);
        Assert.Equal(calls, Shapes(SkinIconArt.Instance, key));
        // Only neighbours are compared, so this shows that the look changes the picture, not that
        // all pictures differ from one another.
        Assert.NotEqual(Shapes(SkinIconArt.Instance, key with { Look = look - 1 }), calls);
        Assert.DoesNotContain(calls, c => c.StartsWith("sprite", StringComparison.Ordinal));
    }

    [Fact]
    public void A_shop_picture_is_one_sprite_fitted_to_its_square_and_tinted_as_asked()
    {
        var r = new RecordingRenderer();
        SkinPictures.DrawBirdIcon(r, 4, 1, new Vector2(10f, 20f), 60f, Color.Black);
        SkinPictures.DrawBranchIcon(r, 99, Vector2.Zero, 120f, Color.White);
        SkinPictures.DrawThemeIcon(r, -3, Vector2.Zero, 120f, Color.White);
        // A size that is not a number and a position that is not finite must draw nothing, which
        // is why five calls leave three sprites.
        SkinPictures.DrawThemeIcon(r, 2, Vector2.Zero, float.NaN, Color.White);
        SkinPictures.DrawBirdIcon(r, 2, 0, new Vector2(float.PositiveInfinity, 0f), 40f, Color.White);

        Assert.Equal(3, r.Sprites.Count);
        var (art, key, m, tint) = r.Sprites[0];
        Assert.Same(SkinIconArt.Instance, art);
        // Bird kinds are numbered from one in this call and from zero in the palette, so kind 4 is
        // looked up as 3.
        Assert.Equal(new SpriteKey(SkinIconArt.Bird, 0, BirdPalette.IndexOf(3, 1)), key);
        Assert.Equal(Color.Black, tint);
        // The position is the top left corner of the square: the picture's middle lands at 10 + 30
        // and 20 + 30 for a size of 60.
        Assert.Equal(new Vector2(40f, 50f), Vector2.Transform(new Vector2(SkinIconArt.Size / 2f), m));
        // The unknown ids 99 and -3 are turned into look 0 before the key is made.
        Assert.Equal(new SpriteKey(SkinIconArt.Branch, 0, 0), r.Sprites[1].Key);
        Assert.Equal(new SpriteKey(SkinIconArt.Theme, 0, 0), r.Sprites[2].Key);
    }
}
