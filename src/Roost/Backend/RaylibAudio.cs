/*
 * Plays effects and music by channel through raylib. A worker renders and encodes the clips and
 * queues them, and Pump, called once a frame, loads what has arrived, so raylib's loading calls
 * stay on the caller's thread. Effects share a fixed pool of voices and can overlap on one
 * channel, while looping clips are music streams, at most one per channel. Calls that change or
 * stop playback find their targets by channel number. Without a ready device, no clip is made or
 * played.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using Raylib_cs;
using Roost.Engine.Core;
using Roost.Game.Audio;

namespace Roost.Backend;

/// <summary>
/// The sound device: plays the game's requests through raylib audio. Our sounds are made on a
/// worker at start and loaded as they arrive; a request for one not made yet is dropped, except
/// music, which starts once it is ready. Without a sound device every request is silent.
/// </summary>
public sealed unsafe class RaylibAudio : IAudioFront, IDisposable
{
    /// <summary>
    /// Shared by all channels, so it limits how many effects can be tracked at once.
    /// </summary>
    private const int VoiceCount = 32;
    /// <summary>
    /// Copies of one effect that can sound together, the original included.
    /// </summary>
    private const int AliasesPerClip = 4;

    private readonly ILog _log;
    private readonly bool _ready;
    /// <summary>
    /// The handover from the worker to Pump. The worker touches no other collection that changes,
    /// so the dictionaries below need no locks.
    /// </summary>
    private readonly ConcurrentQueue<(SoundClip Clip, byte[] Wav)> _made = new();
    private readonly Dictionary<string, Sound[]> _sounds = new(StringComparer.Ordinal);
    private readonly Dictionary<string, RaylibMusicClip> _music = new(StringComparer.Ordinal);
    private readonly Dictionary<int, float> _channelVolume = new();
    /// <summary>
    /// Music started on each channel. Pump feeds these streams, and Stop removes them.
    /// </summary>
    private readonly Dictionary<int, RaylibMusicClip> _musicOn = new();
    /// <summary>
    /// Music asked for on each channel but not yet started, usually because the worker has not
    /// finished it.
    /// </summary>
    private readonly Dictionary<int, string> _musicWaiting = new();
    /// <summary>
    /// Names already logged, so a missing clip requested again and again is reported once.
    /// </summary>
    private readonly HashSet<string> _unknownReported = new(StringComparer.Ordinal);
    private readonly IReadOnlyDictionary<string, SoundRecipe> _table = SoundTable.Build();
    /// <summary>
    /// A voice stays Active after its sound ends by itself, so whether it is still heard must be
    /// asked of raylib.
    /// </summary>
    private readonly RaylibVoice[] _voices = new RaylibVoice[VoiceCount];
    private readonly CancellationTokenSource _stop = new();
    private bool _disposed;

    public RaylibAudio(ILog log, bool tryDevice = true)
    {
        _log = log;
        if (tryDevice && SoundDeviceProbe.MayHaveDevice())
        {
            Raylib.InitAudioDevice();
            _ready = Raylib.IsAudioDeviceReady();
        }

        if (!_ready)
        {
            _log.Info("No sound device: the game plays on silently.");
            return;
        }

        // The worker starts only when a device is ready, since rendering would otherwise be
        // wasted.
        Task.Run(MakeSounds);
    }

    public bool IsReady => _ready;

    /// <summary>Once a frame: loads sounds that are ready, feeds the music and runs fades.</summary>
    public void Pump(float realSeconds)
    {
        if (!_ready)
        {
            return;
        }

        // Loading comes before the music is fed, so a waiting track that arrives now starts and
        // gets its first update in this same call.
        while (_made.TryDequeue(out var made))
        {
            Load(made.Clip, made.Wav);
        }

        // raylib streams music in small buffers. Without an update each frame they run dry and the
        // music breaks up.
        foreach (var pair in _musicOn)
        {
            Raylib.UpdateMusicStream(pair.Value.Music);
        }

        for (int i = 0; i < _voices.Length; i++)
        {
            // Taken by reference so that Fade changes the voice in the array and not a copy of it.
            ref var voice = ref _voices[i];
            if (voice.Active && voice.Fade(realSeconds))
            {
                Raylib.SetSoundVolume(voice.Sound, voice.Level * VolumeOf(voice.Channel));
            }
        }
    }

    public void Play(int channel, string clip, float pitch, bool loop)
    {
        if (!_ready)
        {
            return;
        }

        // Play replaces whatever the channel holds, including a track still waiting to start.
        Stop(channel);
        if (_table.TryGetValue(clip, out var recipe) && recipe.Loops)
        {
            // Music takes the waiting route even when it is already loaded; the next call then
            // starts it at once.
            _musicWaiting[channel] = clip;
            StartWaitingMusic(channel);
            return;
        }

        StartVoice(channel, clip, 1f, pitch);
    }

    /// <summary>
    /// Unlike Play, this does not stop the channel first, so one-shots overlap with what is already
    /// sounding there.
    /// </summary>
    public void PlayOneShot(int channel, string clip, float volumeScale, float pitch)
    {
        if (_ready)
        {
            StartVoice(channel, clip, volumeScale, pitch);
        }
    }

    public void SetVolume(int channel, float volume)
    {
        if (!_ready)
        {
            return;
        }

        // Remembered so that sounds started later on this channel use it too.
        _channelVolume[channel] = volume;
        if (_musicOn.TryGetValue(channel, out var music))
        {
            Raylib.SetMusicVolume(music.Music, volume);
        }

        for (int i = 0; i < _voices.Length; i++)
        {
            if (_voices[i].Active && _voices[i].Channel == channel)
            {
                // The heard volume is the voice's own level times the channel's: level 0.5 on a
                // channel at 0.4 plays at 0.2.
                Raylib.SetSoundVolume(_voices[i].Sound, _voices[i].Level * volume);
            }
        }
    }

    /// <summary>
    /// Only sets up the fade; Pump advances it each frame. Without a device no voice is active, so
    /// the loop does nothing.
    /// </summary>
    public void FadeOut(int channel, float toVolume, float seconds)
    {
        for (int i = 0; i < _voices.Length; i++)
        {
            if (_voices[i].Active && _voices[i].Channel == channel)
            {
                _voices[i].StartFade(toVolume, seconds);
            }
        }
    }

    public void Pause(int channel) => EachOn(channel, Raylib.PauseMusicStream, Raylib.PauseSound);

    public void Resume(int channel) => EachOn(channel, Raylib.ResumeMusicStream, Raylib.ResumeSound);

    public void Stop(int channel)
    {
        // Dropping the waiting entry keeps a track that finishes loading later from starting on a
        // stopped channel.
        _musicWaiting.Remove(channel);
        // Must run before the music entry and the Active flags are cleared, because it uses both
        // to find what to stop.
        EachOn(channel, Raylib.StopMusicStream, Raylib.StopSound);
        _musicOn.Remove(channel);
        for (int i = 0; i < _voices.Length; i++)
        {
            if (_voices[i].Channel == channel)
            {
                _voices[i].Active = false;
            }
        }
    }

    public bool IsPlaying(int channel)
    {
        if (!_ready)
        {
            return false;
        }

        if (_musicOn.TryGetValue(channel, out var music) && Raylib.IsMusicStreamPlaying(music.Music))
        {
            return true;
        }

        for (int i = 0; i < _voices.Length; i++)
        {
            if (_voices[i].Active && _voices[i].Channel == channel && Raylib.IsSoundPlaying(_voices[i].Sound))
            {
                return true;
            }
        }

        return false;
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        // Signalled before the device check, and the worker looks at it between clips.
        _stop.Cancel();
        if (!_ready)
        {
            return;
        }

        foreach (var sounds in _sounds.Values)
        {
            // Aliases share the sample data of entry 0, so they are released before the sound that
            // owns it.
            for (int i = 1; i < sounds.Length; i++)
            {
                Raylib.UnloadSoundAlias(sounds[i]);
            }

            Raylib.UnloadSound(sounds[0]);
        }

        foreach (var music in _music.Values)
        {
            music.Dispose();
        }

        // Closed last, after the sounds and streams that depend on the device are unloaded.
        Raylib.CloseAudioDevice();
    }

    /// <summary>On the worker: every clip of the table, short ones first, so the first clicks are heard at once.</summary>
    private void MakeSounds()
    {
        try
        {
            var clock = Stopwatch.StartNew();
            // Goes through the table twice: the first pass makes clips that do not loop, the
            // second the music.
            foreach (bool loops in (ReadOnlySpan<bool>)[false, true])
            {
                foreach (var (name, recipe) in _table)
                {
                    if (_stop.IsCancellationRequested)
                    {
                        return;
                    }

                    if (recipe.Loops == loops)
                    {
                        var clip = SoundTable.Render(name, recipe);
                        // Encoding here as well keeps the slow work off the frame, leaving Pump
                        // only the loading.
                        _made.Enqueue((clip, WavEncoder.Encode(clip)));
                    }
                }

                _log.Info($"Sounds made: {(loops ? "music" : "effects")} ready after {clock.ElapsedMilliseconds} ms.");
            }
        }
        catch (Exception ex)
        {
            // A sound we cannot make is a silent game, never a stopped one.
            _log.Error($"Making the game's sounds failed ({ex.Message}); the game plays on without them.");
        }
    }

    private void Load(SoundClip clip, byte[] wav)
    {
        if (clip.Loops)
        {
            var music = RaylibMusicClip.Load(wav);
            if (music == null)
            {
                _log.Error($"The music '{clip.Name}' could not be loaded; it stays silent.");
                return;
            }

            _music[clip.Name] = music;
            // Starting the track removes its entry from the dictionary being walked, so the loop
            // ends right there.
            foreach (var pair in _musicWaiting)
            {
                if (pair.Value == clip.Name)
                {
                    StartWaitingMusic(pair.Key);
                    break;
                }
            }

            return;
        }

        var wave = Raylib.LoadWaveFromMemory(".wav", wav);
        var sound = Raylib.LoadSoundFromWave(wave);
        // The sound has its own copy of the samples by now, so the wave can go.
        Raylib.UnloadWave(wave);
        var sounds = new Sound[AliasesPerClip];
        sounds[0] = sound;
        for (int i = 1; i < sounds.Length; i++)
        {
            // An alias has its own playback state, pitch and volume but no samples of its own, so
            // extra copies cost little memory.
            sounds[i] = Raylib.LoadSoundAlias(sound);
        }

        _sounds[clip.Name] = sounds;
    }

    /// <summary>
    /// Called both when music is requested and when it is loaded. Whichever happens second finds
    /// both entries and starts the track; the earlier call returns without effect.
    /// </summary>
    private void StartWaitingMusic(int channel)
    {
        if (!_musicWaiting.TryGetValue(channel, out string? name) || !_music.TryGetValue(name, out var music))
        {
            return;
        }

        _musicWaiting.Remove(channel);
        _musicOn[channel] = music;
        // Set before playback so the track does not begin at another channel's volume.
        Raylib.SetMusicVolume(music.Music, VolumeOf(channel));
        Raylib.PlayMusicStream(music.Music);
    }

    private void StartVoice(int channel, string clip, float level, float pitch)
    {
        if (!_sounds.TryGetValue(clip, out var sounds))
        {
            // A clip that is in the table but not loaded is dropped without a log entry; only
            // names the table lacks are reported.
            if (!_table.ContainsKey(clip) && _unknownReported.Add(clip))
            {
                _log.Error($"No sound is made for '{clip}'; it stays silent.");
            }

            return;
        }

        var sound = FreeAlias(sounds);
        int slot = FreeVoice();
        // Replaces the whole slot, so no fade or level from its previous sound carries over.
        _voices[slot] = new RaylibVoice { Active = true, Channel = channel, Sound = sound, Level = level };
        Raylib.SetSoundPitch(sound, pitch);
        Raylib.SetSoundVolume(sound, level * VolumeOf(channel));
        Raylib.PlaySound(sound);
    }

    private static Sound FreeAlias(Sound[] sounds)
    {
        foreach (var s in sounds)
        {
            if (!Raylib.IsSoundPlaying(s))
            {
                return s;
            }
        }

        // All copies busy: the first restarts, which a crowd of the same sound never notices.
        return sounds[0];
    }

    /// <summary>
    /// Slots are reclaimed here rather than when a sound ends. If all 32 are still playing, slot 0
    /// is taken.
    /// </summary>
    private int FreeVoice()
    {
        for (int i = 0; i < _voices.Length; i++)
        {
            if (!_voices[i].Active || !Raylib.IsSoundPlaying(_voices[i].Sound))
            {
                return i;
            }
        }

        return 0;
    }

    /// <summary>
    /// A channel whose volume was never set plays at full volume.
    /// </summary>
    private float VolumeOf(int channel) => _channelVolume.TryGetValue(channel, out float v) ? v : 1f;

    /// <summary>
    /// Applies one action to the channel's music, if any, and to each active voice on it, which
    /// lets Pause, Resume and Stop share the same search.
    /// </summary>
    private void EachOn(int channel, Action<Music> onMusic, Action<Sound> onSound)
    {
        if (!_ready)
        {
            return;
        }

        if (_musicOn.TryGetValue(channel, out var music))
        {
            onMusic(music.Music);
        }

        for (int i = 0; i < _voices.Length; i++)
        {
            if (_voices[i].Active && _voices[i].Channel == channel)
            {
                onSound(_voices[i].Sound);
            }
        }
    }
}
