/*
 * Tests the rules a sound passes on its way from the game to the device: the player's switches,
 * the gap between repeats, the volume and the channel. Start builds a small board with a
 * RecordingAudioFront in place of the device, and each test then talks to the MusicManager and
 * reads what the front heard. Time moves only when the board's host is stepped or advanced, so
 * delays and gaps are tested exactly and without waiting.
 */
using Roost.Game.Audio;
using Roost.Game.Progression;
using Roost.Game.Tests.Scenarios;

namespace Roost.Game.Tests.Audio;

/// <summary>What the sound manager lets through to the device, on which channel and how loud.</summary>
public sealed class MusicManagerTests
{
    private const int Music = (int)SourceAudio.Music;
    private const int Effect = (int)SourceAudio.Effect;
    private const int UI = (int)SourceAudio.UI;

    /// <summary>
    /// Steps a single frame and leaves the board unsettled, so tests begin just as the background
    /// music is set up. The caller owns the board and must dispose it, which each test does with
    /// its using line.
    /// </summary>
    private static (TestBoard Board, RecordingAudioFront Front, MusicManager Music) Start()
    {
        var front = new RecordingAudioFront();
        var board = TestBoard.Start(LevelJson.Plain(4, [1]), level: 5, settle: false, audio: front);
        // The first frame starts the game controller and with it the background music.
        board.Host.Step();
        return (board, front, board.Host.Game.musicManager);
    }

    [Fact]
    public void A_fresh_start_a_toggle_and_a_new_tune_each_set_their_own_music_volume()
    {
        var (board, front, music) = Start();
        using var _ = board;
        // The starting volumes differ from those set later: switching the music back on gives 0.7,
        // not 0.45, and a new tune sets both channels to 1.
        Assert.Equal((0.45f, 0.75f), (front.VolumeOf(Music), front.VolumeOf(Effect)));
        Assert.Equal(AudioName.Music_BG_GamePlay, Assert.Single(front.Heard, h => h.Channel == Music).Clip);

        board.Host.Game.useProfile.OnMusic = false;
        Assert.Equal(0f, front.VolumeOf(Music));
        board.Host.Game.useProfile.OnMusic = true;
        Assert.Equal(0.7f, front.VolumeOf(Music));

        music.PlayMusic(AudioName.Music_BG_MainHome);
        Assert.Equal((1f, 1f), (front.VolumeOf(Music), front.VolumeOf(Effect)));
    }

    [Fact]
    public void With_sound_off_nothing_is_heard_and_no_gap_starts()
    {
        var (board, front, music) = Start();
        using var _ = board;
        board.Host.Game.useProfile.OnSound = false;
        int before = front.Heard.Count;
        var bird = new object();

        music.PlayClickSound();
        music.PlaySingle(AudioName.CompleteStand);
        music.PlayOneShot(AudioName.Beep, SourceAudio.Effect);
        music.PlayOneShot(AudioName.EggOpen, bird, 1f);
        music.PlayOneShot(NameMusic.Fly, AudioName.BirdFly, bird, 1f);
        music.PlayWinSound();

        Assert.Equal(before, front.Heard.Count);
        // A refused request must leave no trace in the timers, or the first sound after switching
        // back on would be swallowed.
        Assert.All(music.clips.Values, c => Assert.Equal((0f, false), (c.timmer, c.isActiving)));

        // Once the sound is back, the named sound has no gap left over to wait for.
        board.Host.Game.useProfile.OnSound = true;
        music.PlayOneShot(NameMusic.Fly, AudioName.BirdFly, bird, 1f);
        Assert.Single(front.Of(AudioName.BirdFly));
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    public void The_win_and_lose_stings_need_both_switches(bool musicOn, bool soundOn, bool heard)
    {
        var (board, front, music) = Start();
        using var _ = board;
        board.Host.Game.useProfile.OnMusic = musicOn;
        board.Host.Game.useProfile.OnSound = soundOn;

        music.PlayWinSound();
        music.PlayLoseSound();

        // The stings play on the effect channel yet obey the music switch as well, so either
        // switch alone silences them.
        Assert.Equal(heard ? 1 : 0, front.Of(AudioName.winMusic).Count(h => h.Channel == Effect));
        Assert.Equal(heard ? 1 : 0, front.Of(AudioName.loseMusic).Count(h => h.Channel == Effect));
    }

    [Fact]
    public void Two_birds_asking_to_fly_within_the_gap_are_heard_once_and_the_gap_runs_on_game_time()
    {
        var (board, front, music) = Start();
        using var _ = board;
        object first = new(), second = new();
        float gap = music.clips[NameMusic.Fly].spaceDelayTime;

        music.PlayOneShot(NameMusic.Fly, AudioName.BirdFly, first, 3f);
        // The second request comes from another caller and is still dropped, so the gap belongs to
        // the named sound and not to the one who asks.
        music.PlayOneShot(NameMusic.Fly, AudioName.BirdFly, second, 3f);
        var heard = Assert.Single(front.Of(AudioName.BirdFly));
        // A caller's source holds a loud request at full volume, on a channel of its own.
        Assert.Equal(1f, heard.Volume);
        Assert.True(heard.Channel > UI);

        board.Host.World.Clock.TimeScale = 0f;
        // With the time scale at 0, four gaps' worth of advance leaves the gap unfinished, so the
        // next request is dropped too.
        board.Host.Advance(gap * 4);
        music.PlayOneShot(NameMusic.Fly, AudioName.BirdFly, second, 1f);
        Assert.Single(front.Of(AudioName.BirdFly));

        board.Host.World.Clock.TimeScale = 1f;
        // Two frames of 1/60 are added so that rounding to whole frames cannot leave the gap just
        // short of its end.
        board.Host.Advance(gap + 2 / 60.0);
        music.PlayOneShot(NameMusic.Fly, AudioName.BirdFly, second, 1f);
        Assert.Equal(2, front.Of(AudioName.BirdFly).Count());
    }

    [Fact]
    public void New_music_starts_after_its_delay_and_asking_again_does_not_restart_it()
    {
        var (board, front, music) = Start();
        using var _ = board;
        music.PlayMusic(AudioName.Music_BG_MainHome);
        // Stops 0.05 before the delay ends, and the next advance of 0.1 passes it by 0.05, so the
        // start is pinned between the two.
        board.Host.Advance(music.delayTime - 0.05);
        Assert.Empty(front.Of(AudioName.Music_BG_MainHome));
        board.Host.Advance(0.1);
        Assert.Single(front.Of(AudioName.Music_BG_MainHome));
        Assert.True(music.IsMusicPlaying());

        // Asking for the tune already playing must change nothing; a restart would show as a
        // second entry after the delay.
        music.PlayMusic(AudioName.Music_BG_MainHome);
        board.Host.Advance(1);
        Assert.Single(front.Of(AudioName.Music_BG_MainHome));
        Assert.True(music.IsMusicPlaying());
    }

    [Fact]
    public void Clicks_go_to_the_interface_channel_and_effects_to_the_effect_channel()
    {
        var (board, front, music) = Start();
        using var _ = board;
        music.PlayClickSound();
        music.PlaySingle(AudioName.CompleteStand, SourceAudio.Effect);
        music.PlayOneShot(AudioName.Beep, SourceAudio.UI);

        Assert.Equal(UI, Assert.Single(front.Of(AudioName.buttonClick)).Channel);
        // The pattern names the single heard sound so that its channel and volume can be compared
        // together. It matches any sound that is not null.
        Assert.Equal((Effect, 0.75f), Assert.Single(front.Of(AudioName.CompleteStand)) is var h ? (h.Channel, h.Volume) : default);
        // This one-shot gives the interface channel and no caller, and such a request is not
        // played even with the sound on.
        Assert.Empty(front.Of(AudioName.Beep));
    }

    [Fact]
    public void Randomised_effects_stay_in_the_pitch_range_and_ignore_the_switches()
    {
        var (board, front, music) = Start();
        using var _ = board;
        // The sound is switched off to show that this path does not look at it: all 200 requests
        // must still be heard.
        board.Host.Game.useProfile.OnSound = false;
        string[] choices = [AudioName.BirdCallOf(1), AudioName.BirdCallOf(2)];
        // The clip and the pitch are random, so many rounds are needed to make it all but certain
        // that both clips turn up and the pitch spreads by more than 0.05.
        for (int i = 0; i < 200; i++)
        {
            music.RandomizeSfx(choices);
        }

        var played = front.Heard.Where(h => choices.Contains(h.Clip)).ToList();
        Assert.Equal(200, played.Count);
        Assert.All(played, h => Assert.InRange(h.Pitch, music.lowPitchRange, music.highPitchRange));
        Assert.Equal(2, played.Select(h => h.Clip).Distinct().Count());
        Assert.True(played.Max(h => h.Pitch) - played.Min(h => h.Pitch) > 0.05f, "the pitch hardly varies");
    }
}
