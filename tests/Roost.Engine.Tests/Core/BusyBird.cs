/*
 * Gives the allocation tests a component that does work in update, drawing and hit testing. Update
 * moves the transform, and Draw and HitTest then read the resulting world position, while Taps
 * lets a test prove that input arrived.
 */
using System.Numerics;
using Roost.Engine.Core;
using Roost.Engine.Drawing;

namespace Roost.Engine.Tests.Core;

/// <summary>A typical per-frame load: moves itself every update and paints a few shapes.</summary>
internal sealed class BusyBird : Component, IDrawable, IPointerTarget
{
    private float _phase;

    public BusyBird(int layer)
    {
        DrawLayer = layer;
    }

    public int DrawLayer { get; }

    public int PointerLayer => DrawLayer;

    public bool Interactable => true;

    public int Taps { get; private set; }

    protected internal override void Update()
    {
        // The phase is in radians for the sine but is scaled to degrees for the rotation: after
        // one second Y is about 3.37 and the rotation 10. X and Z keep whatever the test placed
        // there.
        _phase += World.Clock.DeltaTime;
        var p = transform.LocalPosition;
        transform.LocalPosition = new Vector3(p.X, MathF.Sin(_phase) * 4f, p.Z);
        transform.LocalRotation = _phase * 10f;
    }

    public void Draw(IRenderer renderer)
    {
        var at = transform.Position2;
        renderer.FillCircle(at, 12f * transform.LossyScale.Y, Color.White);
        renderer.FillEllipse(at, new Vector2(8f, 5f), transform.Rotation, Color.Black.WithAlpha(0.5f));
    }

    public bool HitTest(Vector2 designPoint) => Vector2.Distance(designPoint, transform.Position2) < 12f;

    public void OnPointerDown(Vector2 designPoint) => Taps++;
}
