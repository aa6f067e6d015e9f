using Roost.Game.Audio;
using Roost.Game.Gameplay;

namespace Roost.Game.Scenes;

/// <summary>Plays its clip once on the effects channel each time its object is enabled.</summary>
public sealed class PlayOnAwake : EnableWatch
{
    public string audioClip = "";

    protected override void OnEnabled() =>
        GameController.InstanceIn(World)?.musicManager.PlayOneShot(audioClip, SourceAudio.Effect);
}
