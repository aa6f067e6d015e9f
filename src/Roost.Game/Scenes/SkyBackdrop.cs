using Roost.Engine.Core;
using Roost.Engine.Drawing;
using Roost.Game.Art;

namespace Roost.Game.Scenes;

/// <summary>The sky, sun, clouds and hills behind a menu screen.</summary>
public sealed class SkyBackdrop : Component, IDrawable
{
    public int DrawLayer => 0;

    public void Draw(IRenderer renderer) => BackgroundPainter.Draw(renderer, (float)World.Clock.Time);
}
