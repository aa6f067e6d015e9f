using System.Numerics;
using Roost.Engine.Drawing;

namespace Roost.Game.Art;

/// <summary>
/// The picture of a player who has not chosen one: a round, smiling chick on a soft badge,
/// friendly and neither boy nor girl. One part, painted once.
/// </summary>
public sealed class AvatarArt : ISpriteArt
{
    public const float Radius = 50f;

    private static readonly Color Badge = new(158, 205, 196);
    private static readonly Color BadgeRim = new(112, 170, 160);
    private static readonly Color Body = new(250, 226, 150);
    private static readonly Color Belly = new(255, 244, 214);
    private static readonly Color Eye = new(52, 44, 40);
    private static readonly Color Beak = new(236, 150, 60);
    private static readonly Color Cheek = new(244, 160, 150, 170);

    public int Version => 0;

    public SpriteBounds BoundsOf(SpriteKey key) => SpriteBounds.Around(Radius, Radius);

    public void Paint(IRenderer renderer, SpriteKey key)
    {
        renderer.FillCircle(Vector2.Zero, Radius, BadgeRim);
        renderer.FillCircle(Vector2.Zero, Radius - 4f, Badge);

        // Head and shoulders: a round body that the badge cuts off at the bottom.
        renderer.FillEllipse(new Vector2(0f, -30f), new Vector2(30f, 16f), 0f, Body);
        renderer.FillCircle(new Vector2(0f, 4f), 27f, Body);
        renderer.FillEllipse(new Vector2(0f, -6f), new Vector2(15f, 11f), 0f, Belly);
        renderer.FillTriangle(new Vector2(-4f, 30f), new Vector2(4f, 30f), new Vector2(0f, 38f), Body);

        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            renderer.FillCircle(new Vector2(side * 10f, 10f), 4.5f, Eye);
            renderer.FillCircle(new Vector2(side * 10f + 1.5f, 11.5f), 1.5f, Color.White);
            renderer.FillEllipse(new Vector2(side * 17f, 1f), new Vector2(5f, 3f), 0f, Cheek);
        }

        renderer.FillTriangle(new Vector2(-5f, 3f), new Vector2(5f, 3f), new Vector2(0f, -4f), Beak);
    }
}
