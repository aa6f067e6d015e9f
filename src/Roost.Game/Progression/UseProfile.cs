using System.Globalization;
using Roost.Engine.Core;
using Roost.Engine.Storage;
using Roost.Game.Gameplay;
using Roost.Game.Monetisation;
using Roost.Game.Services;

namespace Roost.Game.Progression;

/// <summary>
/// The player's profile over its game's stored settings. It keeps nothing itself: every
/// read goes to the store and every write is flushed at once, so a crash never loses progress;
/// <see cref="Update"/> flushes several writes together.
/// </summary>
public sealed class UseProfile : Component
{
    private const int DefaultNumReturn = 2;
    private const float SoundOnVolume = 1f;
    private const float MusicOnVolume = 0.7f;

    /// <summary>The settings the profile lives in: its world's, which the host sets before the game starts.</summary>
    public SettingsStore Store =>
        World.TryGetService<SettingsStore>() ?? throw new InvalidOperationException("The profile has no settings store.");

    /// <summary>The device clock the profile's dates are read from.</summary>
    public ClockService Clock => ClockService.CurrentIn(World);

    public int CurrentLevel
    {
        get => Store.GetInt(StringHelper.CURRENT_LEVEL, 1);
        set => SetInt(StringHelper.CURRENT_LEVEL, value);
    }

    public int CurrentLevelPlay
    {
        get => Store.GetInt(StringHelper.CURRENT_LEVEL_PLAY, 1);
        set => SetInt(StringHelper.CURRENT_LEVEL_PLAY, value);
    }

    public bool IsRemoveAds
    {
        get => GetFlag(StringHelper.REMOVE_ADS, false);
        set => SetFlag(StringHelper.REMOVE_ADS, value);
    }

    public bool OnVibration
    {
        get => GetFlag(StringHelper.ONOFF_VIBRATION, true);
        set
        {
            SetFlag(StringHelper.ONOFF_VIBRATION, value);
            Haptics.In(World).Enabled = value;
        }
    }

    public bool OnSound
    {
        get => GetFlag(StringHelper.ONOFF_SOUND, true);
        set
        {
            SetFlag(StringHelper.ONOFF_SOUND, value);
            if (Music is { } music)
            {
                music.SetSoundVolume(value ? SoundOnVolume : 0f);
            }
        }
    }

    public bool OnMusic
    {
        get => GetFlag(StringHelper.ONOFF_MUSIC, true);
        set
        {
            SetFlag(StringHelper.ONOFF_MUSIC, value);
            if (Music is { } music)
            {
                music.SetMusicVolume(value ? MusicOnVolume : 0f);
            }
        }
    }

    /// <summary>True until the start-up bookkeeping has run once.</summary>
    public bool IsFirstTimeInstall
    {
        get => GetFlag(StringHelper.FIRST_TIME_INSTALL, true);
        set => SetFlag(StringHelper.FIRST_TIME_INSTALL, value);
    }

    /// <summary>Whole days since the first start; never negative.</summary>
    public int RetentionD
    {
        get => Store.GetInt(StringHelper.RETENT_TYPE, 0);
        set => SetInt(StringHelper.RETENT_TYPE, Math.Max(0, value));
    }

    public int DaysPlayed
    {
        get => Store.GetInt(StringHelper.DAYS_PLAYED, 1);
        set => SetInt(StringHelper.DAYS_PLAYED, value);
    }

    /// <summary>Reads whatever <see cref="RetentionD"/> stored last: the two share a key.</summary>
    public int PayingType
    {
        get => Store.GetInt(StringHelper.RETENT_TYPE, 0);
        set => SetInt(StringHelper.RETENT_TYPE, value);
    }

    public DateTime FirstTimeOpenGame
    {
        get => GetDate(StringHelper.FIRST_TIME_OPEN_GAME);
        set => SetDate(StringHelper.FIRST_TIME_OPEN_GAME, value);
    }

    public DateTime LastTimeOpenGame
    {
        get => GetDate(StringHelper.LAST_TIME_OPEN_GAME);
        set => SetDate(StringHelper.LAST_TIME_OPEN_GAME, value);
    }

    public bool CanShowRate
    {
        get => GetFlag(StringHelper.CAN_SHOW_RATE, true);
        set => SetFlag(StringHelper.CAN_SHOW_RATE, value);
    }

    public bool IsTutedReturn
    {
        get => GetFlag(StringHelper.IS_TUTED_RETURN, false);
        set => SetFlag(StringHelper.IS_TUTED_RETURN, value);
    }

    /// <summary>Undo charges left, never fewer than none; until the first write the remote default decides.</summary>
    public int CurrentNumReturn
    {
        get => Math.Max(0, Store.HasKey(StringHelper.CURRENT_NUM_RETURN)
            ? Store.GetInt(StringHelper.CURRENT_NUM_RETURN, RemoteNumReturn())
            : RemoteNumReturn());
        set => SetInt(StringHelper.CURRENT_NUM_RETURN, value);
    }

    public bool IsTutedBuyStand
    {
        get => GetFlag(StringHelper.IS_TUTED_BUY_STAND, false);
        set => SetFlag(StringHelper.IS_TUTED_BUY_STAND, value);
    }

    /// <summary>The skin in use per bird kind, as JSON; empty means no list yet.</summary>
    public string CurrentBirdSkin
    {
        get => Store.GetString(StringHelper.CURRENT_BIRD_SKIN, "");
        set => SetString(StringHelper.CURRENT_BIRD_SKIN, value);
    }

    /// <summary>Every owned bird skin, as JSON; empty means no list yet.</summary>
    public string OwnedBirdSkin
    {
        get => Store.GetString(StringHelper.OWNED_BIRD_SKIN, "");
        set => SetString(StringHelper.OWNED_BIRD_SKIN, value);
    }

    public int CurrentBranchSkin
    {
        get => Store.GetInt(StringHelper.CURRENT_BRANCH_SKIN, 0);
        set => SetInt(StringHelper.CURRENT_BRANCH_SKIN, value);
    }

    /// <summary>Owned branch skin ids, as a JSON array; empty means no list yet.</summary>
    public string OwnedBranchSkin
    {
        get => Store.GetString(StringHelper.OWNED_BRANCH_SKIN, "");
        set => SetString(StringHelper.OWNED_BRANCH_SKIN, value);
    }

    public int CurrentTheme
    {
        get => Store.GetInt(StringHelper.CURRENT_THEME, 0);
        set => SetInt(StringHelper.CURRENT_THEME, value);
    }

    /// <summary>Owned theme ids, as a JSON array; empty means no list yet.</summary>
    public string OwnedThemeSkin
    {
        get => Store.GetString(StringHelper.OWNED_THEME, "");
        set => SetString(StringHelper.OWNED_THEME, value);
    }

    /// <summary>
    /// Makes the writes of <paramref name="change"/> reach the disk in one save, for values that
    /// belong together: a crash keeps all of them or none. Writes outside it still save at once.
    /// </summary>
    public bool Update(Action<UseProfile> change)
    {
        ArgumentNullException.ThrowIfNull(change);
        return Store.Update(_ => change(this));
    }

    private MusicManager? Music => GameController.InstanceIn(World)?.musicManager;

    private int RemoteNumReturn() =>
        RemoteConfigController.InstanceIn(World).GetIntConfig(FirebaseConfig.DEFAULT_NUM_RETURN, DefaultNumReturn);

    // Only 1 reads as true, so a damaged value falls back to "off" rather than guessing.
    private bool GetFlag(string key, bool def) => Store.GetInt(key, def ? 1 : 0) == 1;

    private void SetFlag(string key, bool value) => SetInt(key, value ? 1 : 0);

    /// <summary>A missing or unreadable date becomes "a day ago" and is stored as such.</summary>
    private DateTime GetDate(string key)
    {
        if (TryParseDate(Store.GetString(key, ""), out var stored))
        {
            return stored;
        }

        var fallback = Clock.Now.AddDays(-1);
        SetDate(key, fallback);
        return fallback;
    }

    private static bool TryParseDate(string text, out DateTime value)
    {
        value = default;
        if (!long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long binary))
        {
            return false;
        }

        try
        {
            value = DateTime.FromBinary(binary);
            return true;
        }
        catch (ArgumentException)
        {
            // Ticks out of range: the text was not written by us.
            return false;
        }
    }

    private void SetDate(string key, DateTime value) =>
        SetString(key, value.ToBinary().ToString(CultureInfo.InvariantCulture));

    private void SetInt(string key, int value)
    {
        Store.SetInt(key, value);
        Store.Save();
    }

    private void SetString(string key, string value)
    {
        Store.SetString(key, value);
        Store.Save();
    }
}
