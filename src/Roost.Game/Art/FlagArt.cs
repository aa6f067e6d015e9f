using System.Numerics;
using Roost.Engine.Drawing;

namespace Roost.Game.Art;

/// <summary>
/// A plain flag on a pole, for a player whose country is not known. A value: two flags of the
/// same colours are equal, so a sprite cache paints it once however many are made.
/// </summary>
public sealed record FlagArt(Color Cloth, Color Pole) : ISpriteArt
{
    public const float ClothWidth = 64f;
    public const float ClothHeight = 42f;
    private const float PoleWidth = 4f;
    private const float PoleHeight = 70f;

    public static FlagArt Plain() => new(new Color(240, 240, 236), new Color(120, 96, 72));

    public int Version => 0;

    public SpriteBounds BoundsOf(SpriteKey key) => SpriteBounds.Around(ClothWidth / 2f + PoleWidth * 2f + 2f, PoleHeight / 2f + PoleWidth + 2f);

    public void Paint(IRenderer renderer, SpriteKey key)
    {
        float poleX = -ClothWidth / 2f - PoleWidth / 2f;
        float top = PoleHeight / 2f;
        renderer.FillRect(new Vector2(poleX, 0f), new Vector2(PoleWidth, PoleHeight), 0f, Pole);
        renderer.FillCircle(new Vector2(poleX, top), PoleWidth, Pole);

        var cloth = new Vector2(0f, top - ClothHeight / 2f - 2f);
        renderer.FillRect(cloth, new Vector2(ClothWidth, ClothHeight), 0f, Cloth.Shade(0.8f));
        renderer.FillRect(cloth, new Vector2(ClothWidth - 3f, ClothHeight - 3f), 0f, Cloth);
    }
}
