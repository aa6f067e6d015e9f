/*
 * Paints a tile wholly from the state AccumRewardItem holds, keeping only fixed colours and plate
 * layers here. Draw multiplies sizes and offsets by the tile's world scale, so the painting
 * shrinks and grows with the popup, and it works from the plate at the back to the tick at the
 * front. A bird prize gets no picture here, since it is a separate object.
 */
using System.Numerics;
using Roost.Engine.Drawing;
using Roost.Game.Art;
using Roost.Game.UI.Widgets;

namespace Roost.Game.UI.Rewards;

/// <summary>Paints a prize tile: plate, turning glow, the branch or theme picture, title and the claimed tick.</summary>
public static class AccumRewardItemArt
{
    public const int AuraRays = 10;

    /// <summary>
    /// Shadow, rim and face: the face is 10 units smaller each way, which leaves a rim 5 units wide
    /// on every side.
    /// </summary>
    private static readonly PlateArt Plate = new(
        new PlateLayer(new Vector2(0f, -5f), AccumRewardItem.TileSize, 24f, new Color(60, 40, 20, 60)),
        new PlateLayer(Vector2.Zero, AccumRewardItem.TileSize, 24f, new Color(246, 214, 150)),
        new PlateLayer(Vector2.Zero, AccumRewardItem.TileSize - new Vector2(10f, 10f), 20f, new Color(255, 250, 238)));

    private static readonly Color Ink = new(120, 70, 30);
    private static readonly Color Tick = new(80, 180, 90);

    public static void Draw(IRenderer r, AccumRewardItem tile)
    {
        float s = tile.transform.LossyScale.X;
        if (s < 0.01f)
        {
            return;
        }

        var at = tile.transform.Position2;
        Plate.Draw(r, at, s, 1f);
        var picture = tile.animParent.Position2;
        DrawAura(r, picture, 62f * s, tile.aura, tile.auraColor);

        // 104 units at rest and 135.2 at the peak of the claim pop, where iconScale is 1.3.
        float size = 104f * s * tile.iconScale;
        if (tile.themeIcon >= 0)
        {
            SkinPictures.DrawThemeIcon(r, tile.themeIcon, picture, size, Color.White);
        }

        if (tile.branchIcon >= 0)
        {
            SkinPictures.DrawBranchIcon(r, tile.branchIcon, picture, size * 1.2f, Color.White);
        }

        FittedText.Draw(r, tile.nameTxt, at + new Vector2(0f, 84f) * s, 22f * s, (AccumRewardItem.TileSize.X - 18f) * s, Ink, TextAlign.Center);
        // The tick takes the place of the claim button, which OnWatched hides.
        if (tile.claimedIcon)
        {
            var tickAt = at + AccumRewardItem.ClaimButtonCenter * s;
            r.FillCircle(tickAt, 24f * s, Tick);
            r.DrawLine(tickAt + new Vector2(-11f, 0f) * s, tickAt + new Vector2(-3f, -9f) * s, 6f * s, Color.White);
            r.DrawLine(tickAt + new Vector2(-3f, -9f) * s, tickAt + new Vector2(12f, 10f) * s, 6f * s, Color.White);
        }
    }

    /// <summary>Rays of light turning about the picture.</summary>
    private static void DrawAura(IRenderer r, Vector2 centre, float radius, float degrees, Color colour)
    {
        float step = MathF.Tau / AuraRays;
        float turn = degrees * MathF.PI / 180f;
        var faint = colour.Faded(0.5f);
        r.FillCircle(centre, radius * 0.55f, faint);
        for (int i = 0; i < AuraRays; i++)
        {
            float a = turn + i * step;
            var tip = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
            // The ray's base corners lie 0.22 of a step to either side, about 8 of the 36 degrees,
            // at a quarter of the radius, so gaps stay between rays.
            var left = centre + new Vector2(MathF.Cos(a - step * 0.22f), MathF.Sin(a - step * 0.22f)) * radius * 0.25f;
            var right = centre + new Vector2(MathF.Cos(a + step * 0.22f), MathF.Sin(a + step * 0.22f)) * radius * 0.25f;
            // Full and faint rays alternate; an odd AuraRays would put two full ones side by side
            // where the circle closes.
            r.FillTriangle(left, tip, right, i % 2 == 0 ? colour : faint);
        }
    }
}
