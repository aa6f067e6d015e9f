namespace Roost.Game.Scenes;

/// <summary>The names the game's scenes are registered and loaded under.</summary>
public static class SceneName
{
    public const string LOADING_SCENE = "LoadingScene";
    public const string HOME_SCENE = "HomeScene";
    public const string GAME_PLAY = "GamePlay";
}
