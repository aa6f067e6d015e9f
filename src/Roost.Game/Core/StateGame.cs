namespace Roost.Game.Core;

/// <summary>Where the level being played stands.</summary>
public enum StateGame
{
    Loading = 0,
    Playing = 1,
    Win = 2,
    Lose = 3,
    Pause = 4,
}
