using Roost.Engine.Core;

namespace Roost.Game.Progression;

/// <summary>
/// The game's audio front. Silent for now: it only remembers the last sound asked
/// for, so the calls stay where the sound will play.
/// </summary>
public sealed class MusicManager : Component
{
    private const int CuesKept = 256;

    private readonly List<string> _cues = new(CuesKept);

    public string? LastSound { get; private set; }

    /// <summary>The latest cues asked for, oldest first (a bounded record, for tests and the log).</summary>
    public IReadOnlyList<string> Cues => _cues;

    public int SoundsAsked { get; private set; }

    /// <summary>Volume of the sound effects; the profile's sound switch sets it.</summary>
    public float SoundVolume { get; set; } = 1f;

    /// <summary>Volume of the music; the profile's music switch sets it.</summary>
    public float MusicVolume { get; set; } = 1f;

    public void Init() { }

    public void PlayBGMusic() { }

    public void PlayMusic(string? clip) => Ask(clip ?? string.Empty);

    public void PlayWinSound() => Ask("Win");

    public void PlaySingle(string clip) => Ask(clip);

    public void PlayOneShot(string soundName, string clip, object? source, float volume) => Ask(soundName);

    /// <summary>A mechanic's sound cue on its own source.</summary>
    public void PlayOneShot(string clip, object? source, float volume = 1f) => Ask(clip);

    public void FadeOut(object? source, float toVolume, float seconds) { }

    private void Ask(string name)
    {
        LastSound = name;
        SoundsAsked++;
        if (_cues.Count == CuesKept)
        {
            _cues.RemoveAt(0);
        }

        _cues.Add(name);
    }
}
