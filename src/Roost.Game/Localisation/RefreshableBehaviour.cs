using Roost.Engine.Core;

namespace Roost.Game.Localisation;

/// <summary>A component that redraws its contents on request.</summary>
public abstract class RefreshableBehaviour : Component
{
    public abstract void OnRefresh();
}
