namespace Roost.Game.Audio;

/// <summary>One rate-limited sound: its gap, the time left of the gap, and its clip.</summary>
public sealed class MusicData
{
    public NameMusic name;

    /// <summary>Least seconds of game time between two starts.</summary>
    public float spaceDelayTime;

    /// <summary>Seconds left before it may start again.</summary>
    public float timmer;

    public bool isActiving;

    public string audioClip = "";
}
