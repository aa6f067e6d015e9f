/*
 * Keeps the arguments of the latest Paint call and a running count of calls, so that a test can
 * check what was drawn, or that nothing was.
 */
using System.Numerics;
using Roost.Engine.Drawing;
using Roost.Engine.UI;

namespace Roost.Engine.Tests.UI;

/// <summary>Remembers what a button asked it to paint last.</summary>
internal sealed class PaintRecorder : IButtonPainter
{
    public int Paints { get; private set; }

    public Vector2 Center { get; private set; }

    public float Scale { get; private set; }

    public UiButtonState State { get; private set; }

    public void Paint(IRenderer r, Vector2 center, float scale, UiButtonState state)
    {
        Paints++;
        Center = center;
        Scale = scale;
        State = state;
    }
}
