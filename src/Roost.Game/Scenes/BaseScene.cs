using Roost.Engine.Core;

namespace Roost.Game.Scenes;

/// <summary>The controller of a screen: what the back key does there when no popup is open.</summary>
public abstract class BaseScene : Component
{
    public abstract void OnEscapeWhenStackBoxEmpty();
}
