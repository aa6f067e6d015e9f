using Roost.Engine.Core;
using Roost.Engine.Drawing;

namespace Roost.Game.Localisation;

/// <summary>A line of text drawn at its object's position; the localising components write <see cref="text"/>.</summary>
public sealed class TextLabel : Component, IDrawable
{
    public string text = "";
    public float size = 32f;
    public Color color = Color.White;
    public TextAlign align = TextAlign.Center;
    public int layer;

    public int DrawLayer => layer;

    public void Draw(IRenderer renderer) => renderer.DrawText(text, transform.Position2, size, color, align);
}
