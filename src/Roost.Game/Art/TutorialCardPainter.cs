using System.Numerics;
using Roost.Engine.Drawing;

namespace Roost.Game.Art;

/// <summary>
/// A friendly tutorial card: a cream plate with a darker rim and a soft shadow, a round
/// badge with a picture of the mechanic on the left and two short lines beside it.
/// </summary>
public static class TutorialCardPainter
{
    public const float DefaultTextSize = 20f;

    private const float Rim = 3f;
    private const float BadgeMargin = 9f;
    private const float TextGap = 14f;
    private const float TextMarginRight = 16f;

    private static readonly Color Shadow = new(30, 44, 60);
    private static readonly Color Edge = new(150, 104, 62);
    private static readonly Color Face = new(255, 249, 236);
    private static readonly Color Sheen = new(255, 255, 255);
    private static readonly Color Ink = new(84, 56, 36);
    private static readonly Color BadgeFace = new(214, 236, 250);
    private static readonly Color BadgeEdge = new(116, 160, 200);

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
        var radius = size.Y * 0.3f;

        r.FillRoundedRect(c + new Vector2(0f, -6f), size + new Vector2(6f, 4f), radius + 3f, Shadow.WithAlpha(0.16f * alpha));
        r.FillRoundedRect(c, size + new Vector2(Rim * 2f), radius + Rim, Edge.Faded(alpha));
        r.FillRoundedRect(c, size, radius, Face.Faded(alpha));
        r.FillRoundedRect(c + new Vector2(0f, size.Y * 0.3f), new Vector2(size.X - radius * 1.6f, size.Y * 0.16f), size.Y * 0.08f, Sheen.WithAlpha(0.6f * alpha));

        var badgeRadius = size.Y * 0.5f - BadgeMargin * grow;
        var badge = c + new Vector2(-size.X * 0.5f + size.Y * 0.5f, 0f);
        r.FillCircle(badge, badgeRadius + 2.5f, BadgeEdge.Faded(alpha));
        r.FillCircle(badge, badgeRadius, BadgeFace.Faded(alpha));
        r.FillEllipse(badge + new Vector2(-badgeRadius * 0.35f, badgeRadius * 0.45f), new Vector2(badgeRadius * 0.4f, badgeRadius * 0.2f), 20f, Sheen.WithAlpha(0.5f * alpha));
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
