using System.Numerics;
using Roost.Engine.Drawing;

namespace Roost.Game.Art;

/// <summary>
/// The shop's and reward tiles' pictures of collectable looks, each one sprite in a square of
/// <see cref="Size"/> units round the origin, so a tint of black turns it into a silhouette:
/// a bird in its look (the look is the palette index), a short piece of a branch skin, and a
/// miniature of a theme with its decorations.
/// </summary>
public sealed class SkinIconArt : ISpriteArt
{
    public const int Bird = 0;
    public const int Branch = 1;
    public const int Theme = 2;

    /// <summary>A theme as a wide picture, for frames twice as wide as they are tall.</summary>
    public const int ThemeWide = 3;

    /// <summary>Half the wide theme picture's size.</summary>
    public static readonly Vector2 WideHalf = new(120f, 57.5f);

    /// <summary>The side of the square every icon is painted in.</summary>
    public const float Size = 120f;

    private const float Half = Size / 2f;

    public static SkinIconArt Instance { get; } = new();

    private SkinIconArt()
    {
    }

    public int Version => 1;

    public SpriteBounds BoundsOf(SpriteKey key) => key.Part switch
    {
        Bird or Branch or Theme => SpriteBounds.Around(Half + 1f, Half + 1f),
        ThemeWide => SpriteBounds.Around(WideHalf.X + 1f, WideHalf.Y + 1f),
        _ => default,
    };

    public void Paint(IRenderer r, SpriteKey key)
    {
        var placed = new PlacedRenderer(r);
        switch (key.Part)
        {
            case Bird:
                PaintBird(placed, key.Look);
                break;
            case Branch:
                PaintBranch(placed, key.Look);
                break;
            case Theme:
                PaintTheme(placed, key.Look);
                break;
            case ThemeWide:
                PaintThemeWide(placed, key.Look);
                break;
        }
    }

    private static void PaintBird(PlacedRenderer r, int lookIndex)
    {
        // The bird's frame is about 70 units tall with a hat and reaches 60 back with a long
        // tail: feet low in the square and a little right, scaled so both fit.
        const float scale = 1.2f;
        var feet = new Vector2(9f, -Half + 14f);
        var art = BirdArt.Instance;
        art.Paint(r.At(feet, scale), new SpriteKey(BirdPiece.Shadow));
        foreach (var part in Body)
        {
            art.Paint(r.At(feet, scale), new SpriteKey(part, 0, lookIndex));
        }

        art.Paint(r.At(feet + BirdWingPainter.NearShoulder * scale, scale), new SpriteKey(BirdPiece.NearWing, 0, lookIndex));
        art.Paint(r.At(feet, scale), new SpriteKey(BirdPiece.Face, BirdFacePainter.EyeSteps, lookIndex));
    }

    private static readonly int[] Body = [BirdPiece.Back, BirdPiece.HeadBack, BirdPiece.BodyFill, BirdPiece.HeadFill, BirdPiece.BodyFront];

    private static void PaintBranch(PlacedRenderer r, int skin)
    {
        // A short length of the perch, closed end off the left, its ornaments and cut end showing.
        var pose = BranchPose.Between(new Vector2(-90f, 0f), new Vector2(70f, 0f), 4, rightSide: false);
        pose.Skin = BranchSkins.Known(skin);
        pose.Grain = 3;
        pose.ThicknessScale = 1.3f;
        BranchWoodPainter.Paint(r.At(new Vector2(-8f, 12f), 0.72f), new BranchFrame(pose), 4);
    }

    private static void PaintTheme(PlacedRenderer r, int theme)
    {
        // The lower half of the board (540 by 540 units round y = -210) fills the square; the
        // sun, a cloud and a corner piece are brought in closer so the miniature reads.
        var look = ThemeLooks.Get(theme);
        const float scale = Size / 540f;
        var board = r.At(new Vector2(0f, 210f * scale), scale);
        board.FillVerticalGradient(new Vector2(-270f, -480f), new Vector2(270f, 60f), look.SkyTop, look.SkyLow);
        if (look.Stars)
        {
            BranchOrnamentPainter.Star(r.At(Vector2.Zero, 1f), new Vector2(-14f, 44f), 3f, look.SunCore, look.SunGlow);
            BranchOrnamentPainter.Star(r, new Vector2(8f, 26f), 2.4f, look.SunCore, look.SunGlow);
        }

        BackgroundPainter.PaintSunCore(r.At(new Vector2(32f, 34f), 0.34f), look);
        CloudPainter.Paint(r.At(new Vector2(-30f, 20f), 0.38f), look);
        BackgroundPainter.PaintHills(r.At(new Vector2(0f, 210f * scale), scale), look);
        ThemeBottomPainter.Paint(r.At(new Vector2(0f, -Half), scale), look.Decor);
        ThemeCornerPainter.Paint(r.At(new Vector2(-Half, Half), 0.32f), look.Decor);
    }

    private static void PaintThemeWide(PlacedRenderer r, int theme)
    {
        // The board's full width: the sky over the top half, the hill tops over the lower half
        // (board y -250 at the middle), the bottom strip along the foot, a corner piece and the sun up top.
        var look = ThemeLooks.Get(theme);
        float scale = WideHalf.X * 2f / 540f;
        r.FillVerticalGradient(-WideHalf, WideHalf, look.SkyMid, look.SkyLow);
        if (look.Stars)
        {
            BranchOrnamentPainter.Star(r, new Vector2(-30f, 40f), 3f, look.SunCore, look.SunGlow);
            BranchOrnamentPainter.Star(r, new Vector2(20f, 30f), 2.4f, look.SunCore, look.SunGlow);
        }

        BackgroundPainter.PaintSunCore(r.At(new Vector2(80f, 30f), 0.34f), look);
        CloudPainter.Paint(r.At(new Vector2(40f, 24f), 0.38f), look);
        BackgroundPainter.PaintHills(r.At(new Vector2(0f, 250f * scale), scale), look);
        ThemeBottomPainter.Paint(r.At(new Vector2(0f, -WideHalf.Y), scale), look.Decor);
        ThemeCornerPainter.Paint(r.At(new Vector2(-WideHalf.X, WideHalf.Y), 0.32f), look.Decor);
    }
}
