/*
 * Stands in for an audio front in tests by writing calls down instead of making sound. Starts go
 * to one list, stamped with the channel's volume at that moment, and fades go to another, while
 * two dictionaries keep the last volume set and the playing flag per channel. Set a volume before
 * the start that should show it, because a later change leaves recorded entries alone.
 */
using Roost.Game.Audio;

namespace Roost.Game.Tests.Audio;

/// <summary>A front that hears instead of playing: every start with its channel and its loudness then.</summary>
public sealed class RecordingAudioFront : IAudioFront
{
    private readonly Dictionary<int, float> _volumes = new();
    private readonly Dictionary<int, bool> _playing = new();

    public List<HeardSound> Heard { get; } = new();

    public List<(int Channel, float ToVolume, float Seconds)> Fades { get; } = new();

    public float VolumeOf(int channel) => _volumes.GetValueOrDefault(channel, 1f);

    public IEnumerable<HeardSound> Of(string clip) => Heard.Where(h => h.Clip == clip);

    public void Play(int channel, string clip, float pitch, bool loop)
    {
        Heard.Add(new HeardSound("play", channel, clip, VolumeOf(channel), pitch));
        _playing[channel] = true;
    }

    /// <summary>
    /// Leaves the playing flag alone, so a channel that has had only one-shots reports false from
    /// IsPlaying.
    /// </summary>
    public void PlayOneShot(int channel, string clip, float volumeScale, float pitch) =>
        Heard.Add(new HeardSound("one-shot", channel, clip, VolumeOf(channel) * volumeScale, pitch));

    public void SetVolume(int channel, float volume) => _volumes[channel] = volume;

    /// <summary>
    /// Logs the request only: VolumeOf still gives the last volume set.
    /// </summary>
    public void FadeOut(int channel, float toVolume, float seconds) => Fades.Add((channel, toVolume, seconds));

    public void Pause(int channel) => _playing[channel] = false;

    public void Resume(int channel) => _playing[channel] = true;

    public void Stop(int channel) => _playing[channel] = false;

    public bool IsPlaying(int channel) => _playing.GetValueOrDefault(channel);
}
