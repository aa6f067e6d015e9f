using System.Numerics;
using Roost.Engine.Drawing;

namespace Roost.Game.Art;

/// <summary>
/// The bomb counter's badge at unit size, centred: a cream disc, or for more digits
/// (Variant = how many) a pill wide enough to hold them. The number is text over it.
/// </summary>
public sealed class BombBadgeArt : ISpriteArt
{
    public const float Size = 17f;

    private static readonly Color Edge = new(22, 24, 36);
    private static readonly Color Face = new(255, 246, 226);
    private static readonly Color FaceShade = new(232, 214, 186);

    public static BombBadgeArt Instance { get; } = new();

    private BombBadgeArt() { }

    public int Version => 0;

    /// <summary>The badge's width for <paramref name="digits"/> characters: a disc for one, wider after.</summary>
    public static float Width(int digits) => Size * MathF.Max(1f, 0.42f + 0.43f * digits);

    public SpriteBounds BoundsOf(SpriteKey key) => SpriteBounds.Around(Width(key.Variant) * 0.5f + 3f, Size * 0.5f + 3f);

    public void Paint(IRenderer r, SpriteKey key)
    {
        const float rim = 1.5f;
        var body = new Vector2(Width(key.Variant), Size);
        r.FillRoundedRect(Vector2.Zero, body + new Vector2(rim * 2f), (Size + rim * 2f) * 0.5f, Edge);
        r.FillRoundedRect(Vector2.Zero, body, Size * 0.5f, FaceShade);
        r.FillRoundedRect(new Vector2(0f, Size * 0.06f), body - new Vector2(Size * 0.12f), Size * 0.44f, Face);
    }
}
