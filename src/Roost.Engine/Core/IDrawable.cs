using Roost.Engine.Drawing;

namespace Roost.Engine.Core;

/// <summary>A component that paints; lower layers first, then scene-tree order.</summary>
public interface IDrawable
{
    int DrawLayer { get; }

    void Draw(IRenderer renderer);
}
