/*
 * Paints a tab button in two passes: a rounded plate, then the picture for its shop type on top.
 * The type is fixed at construction, while Selected is read on each Paint, so switching tabs only
 * means setting that flag. The button state passed in is ignored, so the look depends on selection
 * alone.
 */
using System.Numerics;
using Roost.Engine.Drawing;
using Roost.Engine.UI;
using Roost.Game.Art;
using Roost.Game.Progression;
using Roost.Game.UI.Widgets;

namespace Roost.Game.UI.Shop;

/// <summary>One tab of the shop: a rounded tab with a picture of what it lists, lit when chosen.</summary>
public sealed class ShopTabPainter : IButtonPainter
{
    private static readonly PlateArt Lit = Tab(new Color(255, 196, 84), new Color(255, 236, 170));
    private static readonly PlateArt Dim = Tab(new Color(170, 120, 80), new Color(222, 196, 160));

    private readonly ShopType _type;

    public ShopTabPainter(ShopType type) => _type = type;

    /// <summary>Element 0 of the tab's pictures when true, element 1 when false.</summary>
    public bool Selected { get; set; }

    public void Paint(IRenderer r, Vector2 center, float scale, UiButtonState state)
    {
        (Selected ? Lit : Dim).Draw(r, center, scale, 1f);
        var tint = Selected ? Color.White : new Color(200, 200, 200);
        float size = 70f * scale;
        var at = center + new Vector2(0f, 4f) * scale;
        // Types other than Bird and Branch get the theme picture, so a new shop type needs its own
        // case.
        switch (_type)
        {
            case ShopType.Bird:
                SkinPictures.DrawBirdIcon(r, 1, 0, at, size, tint);
                break;
            case ShopType.Branch:
                SkinPictures.DrawBranchIcon(r, 0, at, size, tint);
                break;
            default:
                SkinPictures.DrawThemeIcon(r, 0, at, size, tint);
                break;
        }
    }

    /// <summary>
    /// Back to front: a faint shadow 5 units lower, the rim, then the face. The face is 12 units
    /// smaller each way, leaving a 6-unit rim all round.
    /// </summary>
    private static PlateArt Tab(Color rim, Color face) => new(
        new PlateLayer(new Vector2(0f, -5f), new Vector2(112f, 92f), 24f, new Color(40, 24, 20, 60)),
        new PlateLayer(Vector2.Zero, new Vector2(112f, 92f), 24f, rim),
        new PlateLayer(Vector2.Zero, new Vector2(100f, 80f), 20f, face));
}
