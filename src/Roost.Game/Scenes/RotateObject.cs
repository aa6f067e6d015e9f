using Roost.Engine.Core;

namespace Roost.Game.Scenes;

/// <summary>Turns its object a little every frame about the screen axis; stands still while the game is paused.</summary>
public sealed class RotateObject : Component
{
    /// <summary>Degrees a frame.</summary>
    public float speed = 1f;

    protected override void Update()
    {
        if (World.Clock.TimeScale == 0f)
        {
            return;
        }

        transform.LocalRotation = (transform.LocalRotation + speed) % 360f;
    }
}
