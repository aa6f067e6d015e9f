using Roost.Engine.Core;

namespace Roost.Game.Scenes;

/// <summary>
/// Base of components that act each time their object is enabled: an object that missed a
/// frame's update was inactive, so its next update is a fresh enable.
/// </summary>
public abstract class EnableWatch : Component
{
    private long _lastFrame = -2;

    protected abstract void OnEnabled();

    /// <summary>The component switched its own object off: the next update counts as an enable, even one frame on.</summary>
    protected void Rearm() => _lastFrame = -2;

    protected override void Update()
    {
        long frame = World.Clock.FrameCount;
        bool fresh = frame != _lastFrame + 1 && frame != _lastFrame;
        _lastFrame = frame;
        if (fresh)
        {
            OnEnabled();
        }
    }
}
