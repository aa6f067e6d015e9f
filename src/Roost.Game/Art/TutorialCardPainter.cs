using System.Numerics;
using Roost.Engine.Drawing;

namespace Roost.Game.Art;

/// <summary>
/// Shows a friendly tutorial card: a cream plate with a darker rim and a soft shadow, a round
/// badge with a picture of the mechanic on the left and two short lines beside it.
/// </summary>
public static class TutorialCardPainter
{
    public const float DefaultTextSize = 20f;

    private const float TextGap = 14f;
    private const float TextMarginRight = 16f;

    private static readonly Color Sheen = new(255, 255, 255);
    private static readonly Color Ink = new(84, 56, 36);

    /// <summary>Room the two lines have on a card of this size.</summary>
    public static float TextWidth(Vector2 size) => size.X - size.Y - TextGap - TextMarginRight;

    public static void Draw(IRenderer r, in TutorialCard card)
    {
        var alpha = Math.Clamp(card.Alpha, 0f, 1f);
        if (alpha <= 0f)
        {
            return;
        }

        // It grows a little as it fades in, so it arrives rather than just appears.
        var grow = 0.9f + 0.1f * alpha;
        var size = card.Size * grow;
        var c = card.Center;

        var scale = new Vector2(size.X / TutorialCardArt.CardSize.X, size.Y / TutorialCardArt.CardSize.Y);
        r.DrawSprite(TutorialCardArt.Instance, default, Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(c), SpritePlace.Fade(alpha));

        var badgeRadius = TutorialCardArt.BadgeRadius(size);
        var badge = c + TutorialCardArt.BadgeCentre(size);
        MechanicPicturePainter.Draw(r, card.Picture, badge, badgeRadius / MechanicPicturePainter.Radius, card.Time, alpha);

        var textSize = (card.TextSize > 0f ? card.TextSize : DefaultTextSize) * grow;
        var left = badge.X + badgeRadius + TextGap * grow;
        var lineStep = size.Y * 0.19f;
        DrawLine(r, card.FirstLine, new Vector2(left, c.Y + lineStep), textSize, alpha);
        DrawLine(r, card.SecondLine, new Vector2(left, c.Y - lineStep), textSize, alpha);
    }

    private static void DrawLine(IRenderer r, string text, Vector2 at, float size, float alpha)
    {
        if (string.IsNullOrEmpty(text))
        {
            return;
        }

        r.DrawText(text, at + new Vector2(0f, -1.5f), size, Sheen.WithAlpha(0.8f * alpha), TextAlign.Left);
        r.DrawText(text, at, size, Ink.Faded(alpha), TextAlign.Left);
    }
}
