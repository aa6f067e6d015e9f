using Roost.Engine.Core;
using Roost.Game.Gameplay;

namespace Roost.Game.Scenes;

/// <summary>Starts its clip as the background music when its scene starts.</summary>
public sealed class PlayMusic : Component
{
    public string musicClip = "";

    protected override void Start() => GameController.InstanceIn(World)?.musicManager.PlayMusic(musicClip);
}
