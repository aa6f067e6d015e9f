namespace Roost.Game.Audio;

/// <summary>
/// What the game asks of a sound device. A channel is one source: the music, the effects,
/// the interface clicks, or an actor's own. Playing replaces what the channel plays; a one-shot
/// overlaps it. A one-shot is heard at the channel's volume times its own scale.
/// </summary>
public interface IAudioFront
{
    void Play(int channel, string clip, float pitch, bool loop);

    void PlayOneShot(int channel, string clip, float volumeScale, float pitch);

    void SetVolume(int channel, float volume);

    /// <summary>Fades what the channel plays now to <paramref name="toVolume"/> of its level over real seconds.</summary>
    void FadeOut(int channel, float toVolume, float seconds);

    void Pause(int channel);

    void Resume(int channel);

    void Stop(int channel);

    bool IsPlaying(int channel);
}
