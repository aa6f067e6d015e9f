using System.Numerics;
using Roost.Engine.Drawing;

namespace Roost.Game.Art;

/// <summary>
/// The pictures of collectable looks as the shop and the reward panels show them: one bird
/// look, one branch skin, one theme, each one sprite fitted into a square of <c>size</c> around
/// <c>centre</c>. The tint multiplies the picture: white shows it, black makes a silhouette.
/// </summary>
public static class SkinPictures
{
    /// <summary>A bird kind (1 to 10) in one of its looks (0 default, 1 alternative).</summary>
    public static void DrawBirdIcon(IRenderer r, int idBird, int idSkin, Vector2 centre, float size, Color tint) =>
        Draw(r, new SpriteKey(SkinIconArt.Bird, 0, BirdPalette.IndexOf(idBird - 1, idSkin)), centre, size, tint);

    /// <summary>A branch skin (0 to 10).</summary>
    public static void DrawBranchIcon(IRenderer r, int branchId, Vector2 centre, float size, Color tint) =>
        Draw(r, new SpriteKey(SkinIconArt.Branch, 0, BranchSkins.Known(branchId)), centre, size, tint);

    /// <summary>A background theme (0 to 10).</summary>
    public static void DrawThemeIcon(IRenderer r, int themeId, Vector2 centre, float size, Color tint) =>
        Draw(r, new SpriteKey(SkinIconArt.Theme, 0, ThemeLooks.Known(themeId)), centre, size, tint);

    /// <summary>A background theme as a wide picture stretched over a frame of <paramref name="size"/>.</summary>
    public static void DrawThemeWide(IRenderer r, int themeId, Vector2 centre, Vector2 size, Color tint)
    {
        if (!(size.X > 0f && size.Y > 0f) || !float.IsFinite(size.X + size.Y + centre.X + centre.Y))
        {
            return;
        }

        var transform = Matrix3x2.CreateScale(size / (SkinIconArt.WideHalf * 2f)) * Matrix3x2.CreateTranslation(centre);
        r.DrawSprite(SkinIconArt.Instance, new SpriteKey(SkinIconArt.ThemeWide, 0, ThemeLooks.Known(themeId)), transform, tint);
    }

    private static void Draw(IRenderer r, SpriteKey key, Vector2 centre, float size, Color tint)
    {
        if (!(size > 0f) || !float.IsFinite(size) || !float.IsFinite(centre.X) || !float.IsFinite(centre.Y))
        {
            return;
        }

        var transform = Matrix3x2.CreateScale(size / SkinIconArt.Size) * Matrix3x2.CreateTranslation(centre);
        r.DrawSprite(SkinIconArt.Instance, key, transform, tint);
    }
}
