using System.Numerics;
using Roost.Engine.Core;
using Roost.Engine.Drawing;
using Roost.Game.Art;

namespace Roost.Game.Scenes;

/// <summary>Soft sun rays drawn at its object's place and turn (a <see cref="RotateObject"/> turns them).</summary>
public sealed class SpinningRays : Component, IDrawable
{
    public int DrawLayer => 1;

    public void Draw(IRenderer renderer)
    {
        var m = Matrix3x2.CreateRotation(transform.Rotation * MathF.PI / 180f) * Matrix3x2.CreateTranslation(transform.Position2);
        renderer.DrawSprite(SceneArt.Instance, new SpriteKey(SceneArt.Rays), m, Color.White);
    }
}
