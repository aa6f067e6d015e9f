using System.Globalization;
using Roost.Engine.Storage;
using Roost.Game.Services;

namespace Roost.Game.Monetisation;

public sealed partial class AdmobAds
{
    public const string AmountInterClickKey = "Amount_Inter_Click";
    public const string AmountVideoRewardClickKey = "Amount_VideoReward_Click";
    public const string AmountBanerClickKey = "Amount_Baner_Click";
    public const string AmountLoadFailInterKey = "Amount_Load_Fail_Inter";
    public const string AmountLoadFailBanerKey = "Amount_Load_Fail_Baner";
    public const string TodayAdsKey = "TODAY_ADS";

    // ISO 8601 with the offset: reads back the same on any device, in any language.
    private const string RoundTrip = "o";

    private static readonly string[] CounterKeys =
        [AmountInterClickKey, AmountVideoRewardClickKey, AmountBanerClickKey, AmountLoadFailInterKey, AmountLoadFailBanerKey];

    private SettingsStore? Store => World.TryGetService<SettingsStore>();

    private DateTime Today => ClockService.CurrentIn(World).Now;

    /// <summary>
    /// The day the counters were last reset. Stored as invariant ISO text, not in the device's
    /// culture, so a change of language or region can never make it unreadable. Absent or
    /// unreadable, it becomes yesterday.
    /// </summary>
    public DateTime TODAY_ADS
    {
        get
        {
            var store = Store;
            if (store == null)
            {
                return Today.AddDays(-1);
            }

            string text = store.GetString(TodayAdsKey, "");
            if (DateTime.TryParseExact(text, RoundTrip, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var day))
            {
                return day;
            }

            if (text.Length > 0)
            {
                World.Log.Error($"The stored {TodayAdsKey} '{text}' is not a date; counting from yesterday.");
            }

            var yesterday = Today.AddDays(-1);
            TODAY_ADS = yesterday;
            return yesterday;
        }
        set
        {
            if (Store is { } store)
            {
                store.SetString(TodayAdsKey, value.ToString(RoundTrip, CultureInfo.InvariantCulture));
                store.Save();
            }
        }
    }

    /// <summary>A stored advertising counter (clicks, failed loads).</summary>
    public int Count(string key) => Store?.GetInt(key, 0) ?? 0;

    /// <summary>Sets every counter to 0 and the day to now, in one save. Nothing caps ads by them.</summary>
    public void CheckResetCaping()
    {
        var now = Today;
        Store?.Update(s =>
        {
            foreach (var key in CounterKeys)
            {
                s.SetInt(key, 0);
            }

            s.SetString(TodayAdsKey, now.ToString(RoundTrip, CultureInfo.InvariantCulture));
        });
    }

    private void AddCount(string key)
    {
        if (Store is { } store)
        {
            store.SetInt(key, store.GetInt(key, 0) + 1);
            store.Save();
        }
    }
}
