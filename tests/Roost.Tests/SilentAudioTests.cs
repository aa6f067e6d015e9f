/*
 * Boots a level with an audio front that is told not to try the sound device, then requests click,
 * one-shot, music and fade on every step. The same log goes to the audio front and the host, so
 * the final count covers whatever either of them reports.
 */
using Roost.Backend;
using Roost.Engine.Core;
using Roost.Game.Audio;
using Roost.Game.Hosting;

namespace Roost.Tests;

/// <summary>Without a sound device the game plays on, silent, and says so once.</summary>
public sealed class SilentAudioTests
{
    [Fact]
    public void A_game_without_a_sound_device_plays_a_level_and_logs_the_silence_once()
    {
        var log = new MemoryLog();
        using var audio = new RaylibAudio(log, tryDevice: false);
        var host = new GameHost(new GameHostOptions
        {
            Level = 1,
            DataDirectory = Path.Combine(Path.GetTempPath(), "roost-silent-" + Guid.NewGuid().ToString("N")),
            Seed = 3,
            Log = log,
        });
        // Registered before Boot, and the check after it confirms that the music manager holds
        // this very front.
        host.World.SetService<IAudioFront>(audio);
        host.Boot();
        var music = host.Game.musicManager;
        Assert.Same(audio, music.Front);

        for (int i = 0; i < 120; i++)
        {
            music.PlayClickSound();
            music.PlayOneShot(NameMusic.Fly, AudioName.BirdFly, this, 1f);
            music.PlayMusic(i % 2 == 0 ? AudioName.Music_BG_MainHome : AudioName.Music_BG_GamePlay);
            music.FadeOut(this, 0f, 0.5f);
            host.Step();
            audio.Pump(1 / 60f);
        }

        Assert.False(audio.IsReady);
        Assert.False(music.IsMusicPlaying());
        // Both log levels are joined, so the message may arrive on either, but only once in 120
        // rounds.
        Assert.Single(log.Infos.Concat(log.Errors), l => l.Contains("sound device", StringComparison.OrdinalIgnoreCase));
    }
}
