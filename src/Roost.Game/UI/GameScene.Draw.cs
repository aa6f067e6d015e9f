/*
 * Draws what the gameplay screen shows besides its buttons: the level caption on its plate, and
 * the small marks on the undo and extra-stand buttons. It only reads state that the rest of the
 * class keeps, such as levelTxt and the flags set by UpdateNumReturn and BuyStandHandle. Marks are
 * skipped while their button is hidden.
 */
using System.Numerics;
using Roost.Engine.Drawing;
using Roost.Engine.UI;
using Roost.Game.UI.Widgets;

namespace Roost.Game.UI;

public sealed partial class GameScene
{
    private static readonly Color CaptionColor = new(255, 255, 255);
    private static readonly Color CaptionShadow = new(30, 50, 80, 120);

    // The caption's plate at its narrowest; longer numbers widen it, one sprite per width.
    private static readonly PlateArt CaptionPlate = new(new PlateLayer(Vector2.Zero, new Vector2(62f, 62f), 31f, new Color(20, 40, 70, 70)));

    private const float CaptionSize = 40f;
    private const float CaptionPadding = 56f;

    // the gap between the inner top-row buttons, less a margin
    private const float CaptionMaxWidth = 200f;

    public void Draw(IRenderer renderer)
    {
        var at = new Vector2(0f, GameSceneBuilder.TopRowY);

        // Long level numbers shrink the caption so it stays clear of the buttons beside it.
        float textWidth = renderer.MeasureText(levelTxt, CaptionSize);
        // Text 100 wide needs 156 and keeps size 40. Text 180 wide would need 236, so it shrinks
        // to 40 * 144 / 180 = 32 and the plate stops at 200. Empty text takes the second branch,
        // so nothing is divided by zero.
        float size = textWidth + CaptionPadding > CaptionMaxWidth
            ? CaptionSize * (CaptionMaxWidth - CaptionPadding) / textWidth
            : CaptionSize;
        float width = MathF.Min(textWidth + CaptionPadding, CaptionMaxWidth);
        CaptionPlate.Draw(renderer, at, 1f, 1f, (int)MathF.Round(width - 62f));
        renderer.DrawText(levelTxt, at + new Vector2(2f, -3f), size, CaptionShadow, TextAlign.Center);
        renderer.DrawText(levelTxt, at, size, CaptionColor, TextAlign.Center);

        if (Shown(returnBtn))
        {
            var corner = Corner(returnBtn);
            if (numReturnObj)
            {
                BadgePainter.Draw(renderer, corner, numReturnTxt);
            }
            else if (iconVideoReturnBtn)
            {
                IconPainter.Draw(renderer, UiIcon.Video, corner, 26f, Color.White);
                BadgePainter.Draw(renderer, corner + new Vector2(0f, -26f), numReturnVideoTxt);
            }
        }

        if (Shown(buyStandBtn) && iconVideoBuyStand && !isAddedStand)
        {
            IconPainter.Draw(renderer, UiIcon.Video, Corner(buyStandBtn), 26f, Color.White);
        }
    }

    private static bool Shown(UiButton b) => b.gameObject.ActiveInHierarchy;

    /// <summary>
    /// Gives a point 80% of the way from the centre to the upper right corner, following the
    /// button's scale; an 86 wide button at scale 1 gives an offset of 34.4 each way.
    /// </summary>
    private static Vector2 Corner(UiButton b) => b.transform.Position2 + b.Size * 0.5f * MathF.Abs(b.transform.LossyScale.Y) * new Vector2(0.8f, 0.8f);
}
