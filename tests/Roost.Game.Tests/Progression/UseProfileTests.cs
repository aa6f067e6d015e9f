/*
 * Tests the player's profile as typed properties over a settings store, with a remote default for
 * undo charges and a clock that fills in missing dates. xUnit makes a new instance of the class
 * for each test case, so a case starts with its own sandbox set to the same Monday morning. Tests
 * change the store, the remote values or the clock through that sandbox and read the result back
 * through Profile. Flag and date tests are driven by store keys, which small lookup helpers turn
 * into property access. A restart is imitated by reopening the sandbox or by putting a new store
 * over the same file.
 */
using System.Globalization;
using Roost.Engine.Storage;
using Roost.Game.Progression;
using Roost.Game.Services;

namespace Roost.Game.Tests.Progression;

public sealed class UseProfileTests : IDisposable
{
    private static readonly DateTime Monday = new(2025, 3, 10, 9, 30, 0, DateTimeKind.Local);

    private readonly ProfileSandbox _box = new(Monday);

    /// <summary>
    /// Fetched from the sandbox on each use, so a test does not hold on to a profile from before a
    /// Reopen.
    /// </summary>
    private UseProfile Profile => _box.Profile;

    public void Dispose() => _box.Dispose();

    [Fact]
    public void A_fresh_store_reads_the_defaults()
    {
        Assert.Equal(1, Profile.CurrentLevel);
        Assert.Equal(1, Profile.CurrentLevelPlay);
        Assert.True(Profile.OnMusic);
        Assert.True(Profile.OnSound);
        Assert.True(Profile.OnVibration);
        Assert.True(Profile.CanShowRate);
        Assert.True(Profile.IsFirstTimeInstall);
        Assert.False(Profile.IsRemoveAds);
        Assert.False(Profile.IsTutedReturn);
        Assert.False(Profile.IsTutedBuyStand);
        Assert.Equal(1, Profile.DaysPlayed);
        Assert.Equal(0, Profile.RetentionD);
        Assert.Equal(0, Profile.PayingType);
        Assert.Equal(2, Profile.CurrentNumReturn);
        Assert.Equal(0, Profile.CurrentBranchSkin);
        Assert.Equal(0, Profile.CurrentTheme);
        Assert.Equal("", Profile.CurrentBirdSkin);
        Assert.Equal("", Profile.OwnedBirdSkin);
        Assert.Equal("", Profile.OwnedBranchSkin);
        Assert.Equal("", Profile.OwnedThemeSkin);
    }

    /// <summary>
    /// FlagKeys is drawn from this table alone, so a key added here also needs an entry in
    /// FlagWriters, or the round-trip test fails on the lookup.
    /// </summary>
    private static readonly Dictionary<string, Func<UseProfile, bool>> FlagReaders = new()
    {
        [StringHelper.REMOVE_ADS] = p => p.IsRemoveAds,
        [StringHelper.ONOFF_VIBRATION] = p => p.OnVibration,
        [StringHelper.ONOFF_SOUND] = p => p.OnSound,
        [StringHelper.ONOFF_MUSIC] = p => p.OnMusic,
        [StringHelper.FIRST_TIME_INSTALL] = p => p.IsFirstTimeInstall,
        [StringHelper.CAN_SHOW_RATE] = p => p.CanShowRate,
        [StringHelper.IS_TUTED_RETURN] = p => p.IsTutedReturn,
        [StringHelper.IS_TUTED_BUY_STAND] = p => p.IsTutedBuyStand,
    };

    private static readonly Dictionary<string, Action<UseProfile, bool>> FlagWriters = new()
    {
        [StringHelper.REMOVE_ADS] = (p, v) => p.IsRemoveAds = v,
        [StringHelper.ONOFF_VIBRATION] = (p, v) => p.OnVibration = v,
        [StringHelper.ONOFF_SOUND] = (p, v) => p.OnSound = v,
        [StringHelper.ONOFF_MUSIC] = (p, v) => p.OnMusic = v,
        [StringHelper.FIRST_TIME_INSTALL] = (p, v) => p.IsFirstTimeInstall = v,
        [StringHelper.CAN_SHOW_RATE] = (p, v) => p.CanShowRate = v,
        [StringHelper.IS_TUTED_RETURN] = (p, v) => p.IsTutedReturn = v,
        [StringHelper.IS_TUTED_BUY_STAND] = (p, v) => p.IsTutedBuyStand = v,
    };

    public static TheoryData<string> FlagKeys => new(FlagReaders.Keys);

    [Theory]
    [MemberData(nameof(FlagKeys))]
    public void A_flag_reads_true_only_for_a_stored_one(string key)
    {
        // Exactly 1 means true. The values 2 and -1 are there because a property that merely
        // tested for non-zero would read them as true.
        foreach (var (stored, expected) in new[] { (1, true), (0, false), (2, false), (-1, false) })
        {
            _box.Store.SetInt(key, stored);
            Assert.True(expected == FlagReaders[key](Profile), $"{key} stored as {stored}");
        }
    }

    [Theory]
    [MemberData(nameof(FlagKeys))]
    public void A_flag_is_written_as_one_or_zero_and_survives_a_restart(string key)
    {
        FlagWriters[key](Profile, false);
        _box.Reopen();
        // The fallback of -7 is neither 0 nor 1, so a key that was not written cannot pass for a
        // stored false.
        Assert.Equal(0, _box.Store.GetInt(key, -7));
        Assert.False(FlagReaders[key](Profile));

        FlagWriters[key](Profile, true);
        _box.Reopen();
        Assert.Equal(1, _box.Store.GetInt(key, -7));
        Assert.True(FlagReaders[key](Profile));
    }

    [Fact]
    public void Every_kind_of_value_survives_a_restart()
    {
        // The added 1234 ticks are 123.4 microseconds, so the date compares equal later only if it
        // is stored to the tick and not rounded to seconds or milliseconds.
        var first = new DateTime(2024, 12, 31, 23, 15, 42, DateTimeKind.Local).AddTicks(1234);
        Profile.CurrentLevel = 37;
        Profile.CurrentLevelPlay = 36;
        Profile.DaysPlayed = 9;
        Profile.RetentionD = 12;
        // Zero is a real count here. If it were taken for a missing value, the read after the
        // restart would give the default of 2.
        Profile.CurrentNumReturn = 0;
        Profile.CurrentBranchSkin = 3;
        Profile.CurrentTheme = 4;
        Profile.CurrentBirdSkin = "[{\"idBird\":1,\"idSkin\":1}]";
        Profile.OwnedBirdSkin = "[{\"idBird\":1,\"idSkin\":0},{\"idBird\":1,\"idSkin\":1}]";
        Profile.OwnedBranchSkin = "[0,3]";
        Profile.OwnedThemeSkin = "[0,4]";
        Profile.FirstTimeOpenGame = first;

        // A new store over the same file, as after quitting: nothing may come from memory.
        _box.World.SetService(new SettingsStore(_box.FilePath));

        Assert.Equal(37, Profile.CurrentLevel);
        Assert.Equal(36, Profile.CurrentLevelPlay);
        Assert.Equal(9, Profile.DaysPlayed);
        Assert.Equal(12, Profile.RetentionD);
        Assert.Equal(0, Profile.CurrentNumReturn);
        Assert.Equal(3, Profile.CurrentBranchSkin);
        Assert.Equal(4, Profile.CurrentTheme);
        Assert.Equal("[{\"idBird\":1,\"idSkin\":1}]", Profile.CurrentBirdSkin);
        Assert.Equal("[{\"idBird\":1,\"idSkin\":0},{\"idBird\":1,\"idSkin\":1}]", Profile.OwnedBirdSkin);
        Assert.Equal("[0,3]", Profile.OwnedBranchSkin);
        Assert.Equal("[0,4]", Profile.OwnedThemeSkin);
        Assert.Equal(first, Profile.FirstTimeOpenGame);
        // DateTime equality compares ticks and ignores Kind, so the kind needs a check of its own.
        Assert.Equal(DateTimeKind.Local, Profile.FirstTimeOpenGame.Kind);
    }

    [Fact]
    public void Retention_is_never_stored_negative_but_paying_type_is_stored_as_given()
    {
        Profile.RetentionD = -3;
        Assert.Equal(0, Profile.RetentionD);

        // Both properties work on one stored number, and the floor sits in the RetentionD setter,
        // not in its getter. That is why -3 written through RetentionD reads as 0, while -3
        // written through PayingType reads as -3 from both.
        Profile.PayingType = -3;
        Assert.Equal(-3, Profile.PayingType);
        Assert.Equal(-3, Profile.RetentionD);

        Profile.RetentionD = 6;
        Assert.Equal(6, Profile.PayingType);
    }

    public static TheoryData<string> DateKeys => new(StringHelper.FIRST_TIME_OPEN_GAME, StringHelper.LAST_TIME_OPEN_GAME);

    /// <summary>
    /// A key other than the first-open one reads LastTimeOpenGame, so a third entry in DateKeys
    /// would need its own branch here.
    /// </summary>
    private DateTime ReadDate(string key) =>
        key == StringHelper.FIRST_TIME_OPEN_GAME ? Profile.FirstTimeOpenGame : Profile.LastTimeOpenGame;

    [Theory]
    [MemberData(nameof(DateKeys))]
    public void A_missing_date_becomes_a_day_ago_and_stays_put(string key)
    {
        // The first read also writes: it takes now minus one day, 9 March 09:30, and stores it as
        // the text of ToBinary. With the clock then moved to 15 March, a default worked out afresh
        // would be 14 March, so an unchanged date shows that the stored one is used.
        var read = ReadDate(key);
        Assert.Equal(Monday.AddDays(-1), read);
        Assert.Equal(read.ToBinary().ToString(CultureInfo.InvariantCulture), _box.Store.GetString(key));

        _box.Now = Monday.AddDays(5);
        Assert.Equal(read, ReadDate(key));
    }

    /// <summary>
    /// The rows fail at different steps. Words, empty text and "12.5" are not whole numbers, and
    /// twenty nines overflow a long. The last row is long.MaxValue, which parses as a long but
    /// holds more ticks than a DateTime can, so the conversion from binary has to be guarded as
    /// well as the parsing.
    /// </summary>
    [Theory]
    [InlineData("not a date")]
    [InlineData("")]
    [InlineData("12.5")]
    [InlineData("99999999999999999999")]
    [InlineData("9223372036854775807")]
    public void An_unreadable_date_is_treated_as_missing(string stored)
    {
        _box.Store.SetString(StringHelper.FIRST_TIME_OPEN_GAME, stored);

        Assert.Equal(Monday.AddDays(-1), Profile.FirstTimeOpenGame);
        _box.Reopen();
        Assert.Equal(Monday.AddDays(-1), Profile.FirstTimeOpenGame);
    }

    [Fact]
    public void The_date_default_follows_the_corrected_clock()
    {
        // A positive correction is taken off the clock: 3600 seconds turn 09:30 into 08:30, and
        // the default is one day before that.
        _box.Clock.CorrectionSeconds = 3600;
        Assert.Equal(Monday.AddDays(-1).AddHours(-1), Profile.LastTimeOpenGame);
    }

    /// <summary>
    /// A null row leaves the remote value unset and shows the built-in default of 2. Text that is
    /// not a whole number falls back to the same 2, while "0" is a valid setting and is kept.
    /// </summary>
    [Theory]
    [InlineData(null, 2)]
    [InlineData("5", 5)]
    [InlineData("0", 0)]
    [InlineData("lots", 2)]
    [InlineData("4.5", 2)]
    public void Undo_charges_come_from_the_remote_default_until_set(string? remote, int expected)
    {
        if (remote != null)
        {
            _box.Remote.Set("default_num_return", remote);
        }

        Assert.Equal(expected, Profile.CurrentNumReturn);
        // Reading must not store the default, or the first read would freeze it and later remote
        // changes would have no effect.
        Assert.False(_box.Store.HasKey(StringHelper.CURRENT_NUM_RETURN));
    }

    [Fact]
    public void Undo_charges_follow_the_remote_value_on_each_read_until_set_once()
    {
        var remote = _box.Remote;
        remote.Set("default_num_return", "5");
        Assert.Equal(5, Profile.CurrentNumReturn);
        remote.Set("default_num_return", "7");
        Assert.Equal(7, Profile.CurrentNumReturn);

        // From this write on the store holds a count, so the remote 9 that follows is ignored.
        Profile.CurrentNumReturn = 1;
        remote.Set("default_num_return", "9");
        Assert.Equal(1, Profile.CurrentNumReturn);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_vibration_switch_turns_haptics_on_and_off(bool on)
    {
        // Starting from the opposite state means the final check can pass only if the setter
        // really switched the haptics.
        _box.Haptics.Enabled = !on;
        Profile.OnVibration = on;
        Assert.Equal(on, _box.Haptics.Enabled);
    }
}
