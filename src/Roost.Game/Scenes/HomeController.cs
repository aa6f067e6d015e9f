using Roost.Game.Core;
using Roost.Game.Gameplay;

namespace Roost.Game.Scenes;

/// <summary>The home scene's root: marks the game as being at home and wires the home screen up.</summary>
public sealed class HomeController : Singleton<HomeController>
{
    public HomeScene homeScene = null!;

    protected override void OnAwake()
    {
        if (GameController.InstanceIn(World) is { } game)
        {
            game.currentScene = SceneType.MainHome;
        }
    }

    protected override void Start() => homeScene.Init();
}
