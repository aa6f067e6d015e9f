using System.Numerics;
using Roost.Engine.Drawing;

namespace Roost.Game.Art;

/// <summary>
/// The tutorial card's plate at its full size, centred: a cream face with a darker rim and a
/// soft shadow, and the round badge the mechanic's picture sits in. The lines are text over it.
/// </summary>
public sealed class TutorialCardArt : ISpriteArt
{
    /// <summary>The card's size when it has fully arrived.</summary>
    public static readonly Vector2 CardSize = new(500f, 72f);

    public const float Rim = 3f;
    public const float BadgeMargin = 9f;

    private static readonly Color Shadow = new(30, 44, 60);
    private static readonly Color Edge = new(150, 104, 62);
    private static readonly Color Face = new(255, 249, 236);
    private static readonly Color Sheen = new(255, 255, 255);
    private static readonly Color BadgeFace = new(214, 236, 250);
    private static readonly Color BadgeEdge = new(116, 160, 200);

    public static TutorialCardArt Instance { get; } = new();

    private TutorialCardArt() { }

    public int Version => 0;

    /// <summary>The badge's centre on a card of <paramref name="size"/> centred at the origin.</summary>
    public static Vector2 BadgeCentre(Vector2 size) => new(-size.X * 0.5f + size.Y * 0.5f, 0f);

    public static float BadgeRadius(Vector2 size) => size.Y * 0.5f - BadgeMargin * size.Y / CardSize.Y;

    public SpriteBounds BoundsOf(SpriteKey key) => SpriteBounds.Around(CardSize.X * 0.5f + 8f, CardSize.Y * 0.5f + 10f);

    public void Paint(IRenderer r, SpriteKey key)
    {
        var size = CardSize;
        var radius = size.Y * 0.3f;
        r.FillRoundedRect(new Vector2(0f, -6f), size + new Vector2(6f, 4f), radius + 3f, Shadow.WithAlpha(0.16f));
        r.FillRoundedRect(Vector2.Zero, size + new Vector2(Rim * 2f), radius + Rim, Edge);
        r.FillRoundedRect(Vector2.Zero, size, radius, Face);
        r.FillRoundedRect(new Vector2(0f, size.Y * 0.3f), new Vector2(size.X - radius * 1.6f, size.Y * 0.16f), size.Y * 0.08f, Sheen.WithAlpha(0.6f));

        var badgeRadius = BadgeRadius(size);
        var badge = BadgeCentre(size);
        r.FillCircle(badge, badgeRadius + 2.5f, BadgeEdge);
        r.FillCircle(badge, badgeRadius, BadgeFace);
        r.FillEllipse(badge + new Vector2(-badgeRadius * 0.35f, badgeRadius * 0.45f), new Vector2(badgeRadius * 0.4f, badgeRadius * 0.2f), 20f, Sheen.WithAlpha(0.5f));
    }
}
