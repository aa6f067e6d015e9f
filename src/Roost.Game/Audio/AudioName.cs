namespace Roost.Game.Audio;

/// <summary>The names of our clips; <see cref="SoundTable"/> says how each one sounds.</summary>
public static class AudioName
{
    public const string Music_BG_MainHome = "Music_BG_MainHome";
    public const string Music_BG_GamePlay = "Music_BG_GamePlay";
    public const string winMusic = "winMusic";
    public const string loseMusic = "loseMusic";
    public const string buttonClick = "buttonClick";

    /// <summary>The interface's older name for the click.</summary>
    public const string Click = "Click";

    public const string BirdCall = "BirdCall";
    public const string BirdFly = "BirdFly";
    public const string BirdFlyOut = "BirdFlyOut";
    public const string BirdLand = "BirdLand";
    public const string CompleteStand = "CompleteStand";
    public const string CageLock = "CageLock";
    public const string CageOpen = "CageOpen";
    public const string KeyAppear = "KeyAppear";
    public const string GetKey = "GetKey";
    public const string EggLock = "EggLock";
    public const string EggOpen = "EggOpen";
    public const string HammerAppear = "HammerAppear";
    public const string GetHammer = "GetHammer";
    public const string Beep = "Beep";
    public const string Explosion = "Explosion";
    public const string ClockAppear = "ClockAppear";
    public const string ClockArlam = "ClockArlam";
    public const string SleepAudio = "SleepAudio";
    public const string WakeupAudio = "WakeupAudio";

    /// <summary>Kinds beyond the ten we voice share the calls round-robin.</summary>
    public const int VoicedKinds = 10;

    private static readonly string[] Calls = BuildCalls();

    /// <summary>The call of a bird kind: each of the ten kinds has its own.</summary>
    public static string BirdCallOf(int kind) => Calls[((kind % VoicedKinds) + VoicedKinds) % VoicedKinds];

    private static string[] BuildCalls()
    {
        var calls = new string[VoicedKinds];
        for (int k = 0; k < VoicedKinds; k++)
        {
            calls[k] = BirdCall + k.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        return calls;
    }
}
