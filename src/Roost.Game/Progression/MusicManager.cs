using System.Runtime.CompilerServices;
using Roost.Engine.Core;
using Roost.Engine.Storage;
using Roost.Game.Audio;
using Roost.Game.Gameplay;

namespace Roost.Game.Progression;

/// <summary>
/// The game's one sound component: the music, effect and interface sources, the player's
/// sound and music switches, and the rate limit of sounds many birds ask for at once.
/// Actors play their own clips on their own sources through it, so the switches reach them.
/// </summary>
public sealed class MusicManager : Component
{
    public const string MASTER_KEY = "MASTER_KEY";
    public const string MUSIC_KEY = "MUSIC_KEY";
    public const string SOUND_KEY = "SOUND_KEY";
    public const float MIN_VALUE = -80f;
    public const float MAX_VALUE = 0f;

    /// <summary>Volumes a fresh start gives the music and the effects.</summary>
    public const float InitMusicVolume = 0.45f;
    public const float InitSoundVolume = 0.75f;

    private const int CuesKept = 256;

    private readonly List<string> _cues = new(CuesKept);

    // Actors' own sources are channels named after their owners; nothing is kept per actor.
    private const int FirstCallerChannel = (int)SourceAudio.UI + 1;

    private IAudioFront _front = new SilentAudioFront();
    private float _musicDelayLeft;
    private bool _musicWaiting;
    private string _musicPending = "";

    public Dictionary<NameMusic, MusicData> clips = SoundTable.RateLimitedSounds();
    public object? mixer;
    public AudioSource effectSource = null!;
    public AudioSource musicSource = null!;
    public AudioSource soundUISource = null!;
    public float lowPitchRange = 0.95f;
    public float highPitchRange = 1.05f;
    public float delayTime = 0.5f;
    public string winMusic = AudioName.winMusic;
    public string BGMusic = AudioName.Music_BG_GamePlay;
    public string clickSound = AudioName.buttonClick;
    public string loseMusic = AudioName.loseMusic;
    public string _currentMusic = "";

    /// <summary>The latest clips heard, oldest first (a bounded record, for tests and the log).</summary>
    public IReadOnlyList<string> Cues => _cues;

    public int SoundsAsked { get; private set; }

    public string? LastSound { get; private set; }

    public IAudioFront Front => _front;

    public float MusicVolume => OnMusic ? 1f : 0f;

    public float SoundVolume => OnSound ? 1f : 0f;

    /// <summary>Stored but without effect in this game.</summary>
    public float MasterVolume
    {
        get => World.TryGetService<SettingsStore>()?.GetFloat(MASTER_KEY, 0f) ?? 0f;
        set { }
    }

    private bool OnSound => Profile?.OnSound ?? true;

    private bool OnMusic => Profile?.OnMusic ?? true;

    private UseProfile? Profile => GameController.InstanceIn(World)?.useProfile;

    protected override void Awake()
    {
        _front = World.TryGetService<IAudioFront>() ?? _front;
        musicSource = new AudioSource(_front, (int)SourceAudio.Music) { loop = true };
        effectSource = new AudioSource(_front, (int)SourceAudio.Effect);
        soundUISource = new AudioSource(_front, (int)SourceAudio.UI);
    }

    public void Init()
    {
        musicSource.volume = OnMusic ? InitMusicVolume : 0f;
        effectSource.volume = OnSound ? InitSoundVolume : 0f;
    }

    public void SetMasterVolume(float volume) { }

    public void SetMusicVolume(float volume) => musicSource.volume = volume;

    public void SetSoundVolume(float volume) => effectSource.volume = volume;

    public void PlayBGMusic()
    {
        // Playing the source now supersedes a tune still waiting for its delay.
        _musicWaiting = false;
        musicSource.clip = BGMusic;
        musicSource.Play();
        Heard(BGMusic);
    }

    public void PlayMusic(string? clip)
    {
        if (string.IsNullOrEmpty(clip) || clip == _currentMusic)
        {
            return;
        }

        musicSource.volume = MusicVolume;
        effectSource.volume = SoundVolume;
        StartMusicAfterDelay(clip);
    }

    public void RandomizeMusic(string[]? choices)
    {
        if (choices is not { Length: > 0 })
        {
            return;
        }

        string clip = choices[World.Random.Range(0, choices.Length)];
        if (!string.IsNullOrEmpty(clip) && clip != _currentMusic)
        {
            StartMusicAfterDelay(clip);
        }
    }

    public void PauseBGMusic() => musicSource.Pause();

    public void PauseMusic() => musicSource.Pause();

    public void ResumeBGMusic() => musicSource.UnPause();

    public void UnPauseMusic() => musicSource.UnPause();

    public void StopMusic()
    {
        _musicWaiting = false;
        musicSource.Stop();
    }

    public bool IsMusicPlaying() => musicSource.isPlaying;

    public void PlaySingle(string? clip, SourceAudio source = SourceAudio.Effect)
    {
        if (string.IsNullOrEmpty(clip) || !(source == SourceAudio.Music ? OnMusic : OnSound))
        {
            return;
        }

        var on = SourceOf(source);
        on.clip = clip;
        on.Play();
        Heard(clip);
    }

    public void PlayClickSound() => PlaySingle(clickSound, SourceAudio.UI);

    public void PlayWinSound()
    {
        if (OnMusic && OnSound)
        {
            PlaySingle(winMusic, SourceAudio.Effect);
        }
    }

    /// <summary>The lose sting, under the same two switches as the win sound.</summary>
    public void PlayLoseSound()
    {
        if (OnMusic && OnSound)
        {
            PlaySingle(loseMusic, SourceAudio.Effect);
        }
    }

    public void PlayOneShot(string? clip, SourceAudio source)
    {
        if (string.IsNullOrEmpty(clip) || source == SourceAudio.UI || !(source == SourceAudio.Music ? OnMusic : OnSound))
        {
            return;
        }

        SourceOf(source).PlayOneShot(clip);
        Heard(clip);
    }

    /// <summary>A clip on a caller's own source.</summary>
    public void PlayOneShot(string? clip, object? source, float volume = 1f)
    {
        if (string.IsNullOrEmpty(clip) || !OnSound)
        {
            return;
        }

        OnCallerSource(source, clip, volume);
    }

    public void PlayOneShot(NameMusic name)
    {
        if (Allow(name) is { } entry && entry.audioClip.Length > 0)
        {
            effectSource.PlayOneShot(entry.audioClip);
            Heard(entry.audioClip);
        }
    }

    public void PlayOneShot(NameMusic name, string? clip)
    {
        if (!string.IsNullOrEmpty(clip) && Allow(name) != null)
        {
            effectSource.PlayOneShot(clip);
            Heard(clip);
        }
    }

    public void PlayOneShot(NameMusic name, string? clip, object? source, float volume)
    {
        if (!string.IsNullOrEmpty(clip) && Allow(name) != null)
        {
            OnCallerSource(source, clip, volume);
        }
    }

    /// <summary>A uniformly chosen clip at a slightly varied pitch, on the effect source; no switch is asked.</summary>
    public void RandomizeSfx(string[]? choices)
    {
        if (choices is not { Length: > 0 })
        {
            return;
        }

        string clip = choices[World.Random.Range(0, choices.Length)];
        if (string.IsNullOrEmpty(clip))
        {
            return;
        }

        effectSource.pitch = World.Random.Range(lowPitchRange, highPitchRange);
        effectSource.clip = clip;
        effectSource.Play();
        Heard(clip);
    }

    /// <summary>Fades out what a caller's source plays now (a bird's wings once it lands).</summary>
    public void FadeOut(object? source, float toVolume, float seconds)
    {
        if (source == null)
        {
            effectSource.FadeOut(toVolume, seconds);
        }
        else
        {
            _front.FadeOut(ChannelOf(source), toVolume, seconds);
        }
    }

    protected override void Update()
    {
        ClipDelayHandle(World.Clock.DeltaTime);
        if (_musicWaiting)
        {
            // The wait before new music is the player's time, not the game's: a frozen board still hears it.
            _musicDelayLeft -= World.Clock.UnscaledDeltaTime;
            if (_musicDelayLeft <= 0f)
            {
                _musicWaiting = false;
                musicSource.clip = _musicPending;
                musicSource.Play();
                Heard(_musicPending);
            }
        }
    }

    /// <summary>Runs the gaps of the named sounds on game time.</summary>
    public void ClipDelayHandle(float deltaTime)
    {
        foreach (var pair in clips)
        {
            var entry = pair.Value;
            if (!entry.isActiving)
            {
                continue;
            }

            entry.timmer -= deltaTime;
            if (entry.timmer < 0f)
            {
                entry.timmer = 0f;
                entry.isActiving = false;
            }
        }
    }

    private MusicData? Allow(NameMusic name)
    {
        if (!OnSound || !clips.TryGetValue(name, out var entry) || entry.timmer > 0f)
        {
            return null;
        }

        entry.timmer = entry.spaceDelayTime;
        entry.isActiving = true;
        return entry;
    }

    private void StartMusicAfterDelay(string clip)
    {
        _currentMusic = clip;
        musicSource.Stop();
        _musicPending = clip;
        _musicDelayLeft = delayTime;
        _musicWaiting = true;
    }

    private AudioSource SourceOf(SourceAudio source) => source switch
    {
        SourceAudio.Music => musicSource,
        SourceAudio.UI => soundUISource,
        _ => effectSource,
    };

    /// <summary>A clip on an actor's own source, which always plays at full level; more than full is held at full.</summary>
    private void OnCallerSource(object? owner, string clip, float volume)
    {
        if (owner == null)
        {
            effectSource.PlayOneShot(clip, volume);
        }
        else
        {
            _front.PlayOneShot(ChannelOf(owner), clip, Math.Clamp(volume, 0f, 1f), 1f);
        }

        Heard(clip);
    }

    // Two actors sharing a channel would only share a fade-out; the identity hash makes that rare.
    private static int ChannelOf(object owner) => FirstCallerChannel + (RuntimeHelpers.GetHashCode(owner) & 0x3FFFFFFF);

    private void Heard(string clip)
    {
        LastSound = clip;
        SoundsAsked++;
        if (_cues.Count == CuesKept)
        {
            _cues.RemoveAt(0);
        }

        _cues.Add(clip);
    }
}
