namespace Roost.Game.Audio;

/// <summary>The front of a game without a sound device: every request is heard by nobody.</summary>
public sealed class SilentAudioFront : IAudioFront
{
    public void Play(int channel, string clip, float pitch, bool loop) { }

    public void PlayOneShot(int channel, string clip, float volumeScale, float pitch) { }

    public void SetVolume(int channel, float volume) { }

    public void FadeOut(int channel, float toVolume, float seconds) { }

    public void Pause(int channel) { }

    public void Resume(int channel) { }

    public void Stop(int channel) { }

    public bool IsPlaying(int channel) => false;
}
