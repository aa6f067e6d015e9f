using System.Numerics;
using Roost.Engine.Core;
using Roost.Engine.Drawing;
using Roost.Game.Art;
using Roost.Game.Progression;

namespace Roost.Game.UI.Rewards;

/// <summary>
/// A bird skin's picture as the shop and the reward panels show it: drawn in its own colours
/// (<see cref="TurnWhite"/>) or as a black silhouette (<see cref="TurnBlack"/>). It bobs gently
/// so a prize never sits still; the bob is read from the clock, so it allocates nothing.
/// </summary>
public sealed class ShopBird : Component, IDrawable
{
    public const float PictureSize = 50f;

    private Func<int>? _layer;

    public BirdSkin skin = new(1, 0);

    /// <summary>The colours the body is multiplied by: white shows it as painted, black as a silhouette.</summary>
    public Color body = Color.White;

    /// <summary>How far a panel lowers the picture from its anchor to centre it (<see cref="SetAnchoredPositionCenter"/>).</summary>
    public float halfOfHeight;

    /// <summary>The colour picture's share of its tint; the reward bar fades it in over the silhouette.</summary>
    public float alpha = 1f;

    public int DrawLayer => _layer?.Invoke() ?? 0;

    /// <summary>A bird picture under <paramref name="parent"/>, drawn on the layer <paramref name="layer"/> gives.</summary>
    public static ShopBird Create(World world, Transform parent, BirdSkin skin, Func<int> layer)
    {
        var bird = world.CreateObject("ShopBird", parent).AddComponent<ShopBird>();
        bird.skin = skin;
        bird._layer = layer;
        return bird;
    }

    /// <summary>Lowers the picture by its half height, so its centre is where its anchor was.</summary>
    public void SetAnchoredPositionCenter()
    {
        var p = transform.LocalPosition;
        transform.LocalPosition = p with { Y = p.Y - halfOfHeight };
    }

    public void TurnBlack() => body = Color.Black;

    public void TurnWhite() => body = Color.White;

    public void Draw(IRenderer renderer)
    {
        float s = transform.LossyScale.X;
        if (alpha <= 0.005f || MathF.Abs(s) < 0.01f)
        {
            return;
        }

        float bob = MathF.Sin((float)World.Clock.RealTime * 2.4f) * 2.5f * s;
        var at = transform.Position2 + new Vector2(0f, bob);
        SkinPictures.DrawBirdIcon(renderer, skin.idBird, skin.idSkin, at, PictureSize * s, body.Faded(alpha));
    }
}
