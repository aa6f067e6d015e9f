/*
 * Paints one shop cell from the fields InitState filled in, deciding nothing about ownership or
 * price itself. It works back to front (rim, plate, picture, veil, lock, text), so a later step
 * may cover an earlier one. Offsets and sizes are in cell units, multiplied by the item's world
 * scale. The buttons are separate objects, one layer higher.
 */
using System.Numerics;
using Roost.Engine.Drawing;
using Roost.Game.Art;
using Roost.Game.UI.Widgets;

namespace Roost.Game.UI.Shop;

public sealed partial class ShopItem
{
    private const float PictureSize = 84f;

    private static readonly PlateArt Cell = new(
        new PlateLayer(new Vector2(0f, -5f), CellSize, 22f, new Color(60, 40, 20, 60)),
        new PlateLayer(Vector2.Zero, CellSize, 22f, new Color(246, 214, 150)),
        new PlateLayer(Vector2.Zero, CellSize - new Vector2(10f, 10f), 18f, new Color(255, 250, 238)));

    private static readonly PlateArt UsedRim = new(
        new PlateLayer(Vector2.Zero, CellSize + new Vector2(8f, 8f), 26f, new Color(98, 190, 88)));

    private static readonly Color Dark = new(20, 24, 40, 130);
    private static readonly Color Ink = new(120, 70, 30);
    private static readonly Color UsedInk = new(60, 140, 60);
    private static readonly Vector2 PictureAt = new(0f, 32f);

    public void Draw(IRenderer r)
    {
        float s = MathF.Abs(transform.LossyScale.Y);
        if (s <= 0.01f)
        {
            return;
        }

        var at = transform.Position2;
        // Drawn before the plate, which hides its middle: 8 units wider than the cell, the rim
        // shows 4 at each side.
        if (usedObject)
        {
            UsedRim.Draw(r, at, s, 1f);
        }

        Cell.Draw(r, at, s, 1f);
        var tint = darkBG ? new Color(150, 150, 150) : Color.White;
        var picture = at + PictureAt * s;
        // Needs both the flag and its record; ReadRecord fills at most one pair, and without one
        // the plate stays bare.
        if (birdIcon && birdData != null)
        {
            SkinPictures.DrawBirdIcon(r, birdData.birdSkin.idBird, birdData.birdSkin.idSkin, picture, PictureSize * s, tint);
        }
        else if (branchIcon && branchData != null)
        {
            SkinPictures.DrawBranchIcon(r, branchData.id, picture, PictureSize * s, tint);
        }
        else if (themeIcon && themeData != null)
        {
            SkinPictures.DrawThemeIcon(r, themeData.id, picture, PictureSize * s, tint);
        }

        if (darkBG)
        {
            // Matches the plate's inner layer, and comes before the lock so the lock keeps its
            // full brightness.
            r.FillRoundedRect(at, (CellSize - new Vector2(10f, 10f)) * s, 18f * s, Dark);
        }

        if (lockIcon)
        {
            IconArt.Draw(r, UiIcon.LockedStand, picture, 56f * s, Color.White);
        }

        if (unlockTxt.Length > 0)
        {
            FittedText.Draw(r, unlockTxt, at + ButtonCenter * s, 22f * s, (CellSize.X - 16f) * s, Color.White, TextAlign.Center);
        }

        if (priceTxt.Length > 0)
        {
            // At 26 below centre the price clears the button, whose top edge is at -60 + 22 = -38.
            FittedText.Draw(r, priceTxt, at + new Vector2(0f, -26f) * s, 22f * s, (CellSize.X - 16f) * s, Ink, TextAlign.Center);
        }

        if (usedObject)
        {
            FittedText.Draw(r, _usedLabel, at + ButtonCenter * s, 26f * s, (CellSize.X - 16f) * s, UsedInk, TextAlign.Center);
        }
    }
}
