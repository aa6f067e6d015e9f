using System.Numerics;
using Roost.Engine.Drawing;

namespace Roost.Game.Art;

/// <summary>
/// The pictures of collectable looks as the shop and the reward panels show them: one bird
/// look, one branch skin, one theme, each fitted into a square of <c>size</c> around <c>centre</c>.
/// </summary>
public static class SkinPictures
{
    /// <summary>A bird kind (1 to 10) in one of its looks (0 default, 1 alternative).</summary>
    public static void DrawBirdIcon(IRenderer r, int idBird, int idSkin, Vector2 centre, float size, Color tint)
    {
        var look = BirdPalette.Get(idBird - 1, idSkin);
        r.FillCircle(centre, size * 0.4f, look.Body.Tinted(tint));
    }

    /// <summary>A branch skin (0 to 10).</summary>
    public static void DrawBranchIcon(IRenderer r, int branchId, Vector2 centre, float size, Color tint) =>
        r.FillRoundedRect(centre, new Vector2(size * 0.9f, size * 0.18f), size * 0.09f, new Color(150, 104, 64).Tinted(tint));

    /// <summary>A background theme (0 to 10).</summary>
    public static void DrawThemeIcon(IRenderer r, int themeId, Vector2 centre, float size, Color tint) =>
        r.FillRoundedRect(centre, new Vector2(size * 0.9f, size * 0.9f), size * 0.1f, new Color(150, 206, 236).Tinted(tint));
}
