namespace Roost.Game.Audio;

/// <summary>
/// Every clip name the game asks for, and the sound that answers it. Names nobody made a
/// sound for are reported once by the device and stay silent.
/// </summary>
public static class SoundTable
{
    /// <summary>Sections of four chords (24 s each): the game's music runs four minutes before it repeats, the home's 3.2.</summary>
    public const int GamePlaySections = 10;
    public const int HomeSections = 8;

    public static IReadOnlyDictionary<string, SoundRecipe> Build()
    {
        const int fx = EffectSounds.SampleRate;
        var table = new Dictionary<string, SoundRecipe>(StringComparer.Ordinal)
        {
            [AudioName.Music_BG_GamePlay] = new(() => MusicComposer.Compose(seed: 2718, GamePlaySections), MusicComposer.SampleRate, Loops: true),
            [AudioName.Music_BG_MainHome] = new(() => MusicComposer.Compose(seed: 1618, HomeSections), MusicComposer.SampleRate, Loops: true),
            [AudioName.winMusic] = new(EffectSounds.WinSting, fx),
            [AudioName.loseMusic] = new(EffectSounds.LoseSting, fx),
            [AudioName.buttonClick] = new(EffectSounds.Click, fx),
            [AudioName.Click] = new(EffectSounds.Click, fx),
            [AudioName.BirdCall] = new(() => BirdCalls.Render(0), BirdCalls.SampleRate),
            [AudioName.BirdFly] = new(EffectSounds.WingFlutter, fx),
            [AudioName.BirdFlyOut] = new(EffectSounds.FlyAway, fx),
            [AudioName.BirdLand] = new(EffectSounds.Landing, fx),
            [AudioName.CompleteStand] = new(EffectSounds.StandComplete, fx),
            [AudioName.CageLock] = new(EffectSounds.Padlock, fx),
            [AudioName.CageOpen] = new(EffectSounds.CageDoor, fx),
            [AudioName.KeyAppear] = new(EffectSounds.Sparkle, fx),
            [AudioName.GetKey] = new(EffectSounds.GetKey, fx),
            [AudioName.EggLock] = new(EffectSounds.EggLock, fx),
            [AudioName.EggOpen] = new(EffectSounds.EggCrack, fx),
            [AudioName.HammerAppear] = new(EffectSounds.Whoosh, fx),
            [AudioName.GetHammer] = new(EffectSounds.HammerHit, fx),
            [AudioName.Beep] = new(EffectSounds.BombBeep, fx),
            [AudioName.Explosion] = new(EffectSounds.Explosion, fx),
            [AudioName.ClockAppear] = new(EffectSounds.TickTock, fx),
            [AudioName.ClockArlam] = new(EffectSounds.AlarmRing, fx),
            [AudioName.SleepAudio] = new(EffectSounds.Snore, fx),
            [AudioName.WakeupAudio] = new(EffectSounds.WakeUp, fx),
        };
        for (int kind = 0; kind < AudioName.VoicedKinds; kind++)
        {
            int k = kind;
            table[AudioName.BirdCallOf(k)] = new(() => BirdCalls.Render(k), BirdCalls.SampleRate);
        }

        return table;
    }

    /// <summary>The rate-limited names with their gaps: a flock taking off is heard as one flutter.</summary>
    public static Dictionary<NameMusic, MusicData> RateLimitedSounds() => new()
    {
        [NameMusic.Fly] = new MusicData { name = NameMusic.Fly, spaceDelayTime = 0.12f, audioClip = AudioName.BirdFly },
        [NameMusic.FlyOut] = new MusicData { name = NameMusic.FlyOut, spaceDelayTime = 0.2f, audioClip = AudioName.BirdFlyOut },
        [NameMusic.Idle] = new MusicData { name = NameMusic.Idle, spaceDelayTime = 1.5f, audioClip = AudioName.BirdCall },
        [NameMusic.Door] = new MusicData { name = NameMusic.Door, spaceDelayTime = 0.3f, audioClip = AudioName.CageOpen },
    };

    /// <summary>Makes one clip; the music takes longest, so callers do this off the frame thread.</summary>
    public static SoundClip Render(string name, SoundRecipe recipe) => new(name, recipe.Render(), recipe.SampleRate, recipe.Loops);
}
