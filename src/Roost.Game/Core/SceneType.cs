namespace Roost.Game.Core;

/// <summary>Which scene is showing.</summary>
public enum SceneType
{
    StartLoading = 0,
    MainHome = 1,
    GamePlay = 2,
}
