namespace Roost.Game.Audio;

/// <summary>
/// One source of sound: a volume, a pitch and the clip it plays, on one channel of the front.
/// A volume above full is held at full, as a real source does.
/// </summary>
public sealed class AudioSource
{
    private readonly IAudioFront _front;
    private float _volume = 1f;

    public AudioSource(IAudioFront front, int channel)
    {
        _front = front;
        Channel = channel;
    }

    public int Channel { get; }

    public string clip = "";

    public bool loop;

    public float pitch = 1f;

    public float volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
            _front.SetVolume(Channel, _volume);
        }
    }

    public bool isPlaying => _front.IsPlaying(Channel);

    public void Play() => _front.Play(Channel, clip, pitch, loop);

    public void PlayOneShot(string oneShot, float volumeScale = 1f) =>
        _front.PlayOneShot(Channel, oneShot, Math.Clamp(volumeScale, 0f, 1f), pitch);

    public void Pause() => _front.Pause(Channel);

    public void UnPause() => _front.Resume(Channel);

    public void Stop() => _front.Stop(Channel);

    public void FadeOut(float toVolume, float seconds) => _front.FadeOut(Channel, toVolume, seconds);
}
