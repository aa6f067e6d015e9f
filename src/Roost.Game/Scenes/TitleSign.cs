/*
 * Draws a sign and its title from the world clock on each call, so no sway state is kept between
 * frames.
 */
using System.Numerics;
using Roost.Engine.Core;
using Roost.Engine.Drawing;
using Roost.Game.Art;

namespace Roost.Game.Scenes;

/// <summary>The game's name on a wooden sign hung at its object's place; it sways a little.</summary>
public sealed class TitleSign : Component, IDrawable
{
    public const string TitleKey = "GAME_TITLE";

    public static readonly Color Ink = new(255, 244, 214);
    public static readonly Color InkShadow = new(92, 56, 26);

    private LocalText? _title;

    public int DrawLayer => 2;

    protected override void Awake() => _title = new LocalText(World, TitleKey);

    protected override void OnDestroy() => _title?.Detach();

    public void Draw(IRenderer renderer)
    {
        // In degrees, from -1.5 to 1.5; a full swing takes 2π / 1.3, about 4.8 seconds of clock
        // time.
        float sway = 1.5f * MathF.Sin((float)World.Clock.Time * 1.3f);
        var at = transform.Position2;
        // Swings from the ropes' top, above the plank.
        var pivot = at + new Vector2(0f, (SceneArt.SignSize.Y * 0.5f) + 62f);
        // Rotates first, in the sign's own coordinates, hence pivot - at; with the factors swapped
        // it would turn about a point unrelated to its place.
        var m = Matrix3x2.CreateRotation(sway * MathF.PI / 180f, pivot - at) * Matrix3x2.CreateTranslation(at);
        renderer.DrawSprite(SceneArt.Instance, new SpriteKey(SceneArt.TitleSign), m, Color.White);
        var text = _title?.Value ?? string.Empty;
        // The sign's swung centre: the text moves with it but stays level.
        var textAt = Vector2.Transform(Vector2.Zero, m);
        // Drawn before the ink, which must cover it.
        renderer.DrawText(text, textAt + new Vector2(3f, -4f), 84f, InkShadow, TextAlign.Center);
        renderer.DrawText(text, textAt, 84f, Ink, TextAlign.Center);
    }
}
