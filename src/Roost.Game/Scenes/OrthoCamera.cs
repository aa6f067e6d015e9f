using Roost.Engine.Core;

namespace Roost.Game.Scenes;

/// <summary>An orthographic view: how many world units it shows from the centre to the top edge.</summary>
public sealed class OrthoCamera : Component
{
    public float orthographicSize = 5f;
}
