using Roost.Engine.Core;
using Roost.Engine.Drawing;

namespace Roost.Engine.Tests.Core;

/// <summary>A drawable that writes its object's name into a shared list when drawn.</summary>
internal sealed class DrawRecorder : Component, IDrawable
{
    private readonly List<string> _drawn;

    public DrawRecorder(List<string> drawn, int layer)
    {
        _drawn = drawn;
        DrawLayer = layer;
    }

    public int DrawLayer { get; }

    public void Draw(IRenderer renderer) => _drawn.Add(gameObject.Name);
}
