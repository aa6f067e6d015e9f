using System.Text.Json;
using Roost.Engine.Core;
using Roost.Engine.Resources;
using Roost.Engine.Storage;

namespace Roost.Game.Monetisation;

/// <summary>
/// The build settings: links, service addresses and keys. They ship in the packaged
/// <see cref="FileName"/>, never in code; the player's stored setting of the same name wins,
/// so a tester can point the game elsewhere without a rebuild. Keys are never logged.
/// </summary>
public sealed class Config
{
    public const int versionCode = 2022062701;
    public const string FileName = "Config/BuildSettings";

    public const string ProductNameKey = "productName";
    public const string VersionNameKey = "versionName";
    public const string ApplicationIdentifierKey = "applicationIdentifier";
    public const string OpenLinkRateKey = "OPEN_LINK_RATE";
    public const string LinkPolicyKey = "LinkPolicy";
    public const string RemoteConfigUrlKey = "REMOTE_CONFIG_URL";
    public const string BackendUrlKey = "BACKEND_URL";
    public const string MaxSdkKeyKey = "MAX_SDK_KEY";
    public const string InterstitialAdUnitIdKey = "INTERSTITIAL_AD_UNIT_ID";
    public const string RewardedAdUnitIdKey = "REWARDED_AD_UNIT_ID";
    public const string BannerAdUnitIdKey = "BANNER_AD_UNIT_ID";
    public const string AppsFlyerDevKeyKey = "APPSFLYER_DEV_KEY";
    public const string FacebookAppIdKey = "FACEBOOK_APP_ID";
    public const string StorePublicKeyKey = "STORE_PUBLIC_KEY";

    private readonly World _world;
    private readonly Dictionary<string, string> _packaged;

    private Config(World world, Dictionary<string, string> packaged)
    {
        _world = world;
        _packaged = packaged;
    }

    /// <summary>The build settings of the game that <paramref name="world"/> runs, read once.</summary>
    public static Config In(World world)
    {
        var config = world.TryGetService<Config>();
        if (config == null)
        {
            config = new Config(world, ReadPackaged(world));
            world.SetService(config);
        }

        return config;
    }

    public string OPEN_LINK_RATE => Get(OpenLinkRateKey);

    public string LinkPolicy => Get(LinkPolicyKey);

    public string ProductName => Get(ProductNameKey);

    public string VersionName => Get(VersionNameKey);

    public string ApplicationIdentifier => Get(ApplicationIdentifierKey);

    public string RemoteConfigUrl => Get(RemoteConfigUrlKey);

    public string BackendUrl => Get(BackendUrlKey);

    public string MaxSdkKey => Get(MaxSdkKeyKey);

    public string InterstitialAdUnitId => Get(InterstitialAdUnitIdKey);

    public string RewardedAdUnitId => Get(RewardedAdUnitIdKey);

    public string BanerAdUnitId => Get(BannerAdUnitIdKey);

    public string AppsFlyerDevKey => Get(AppsFlyerDevKeyKey);

    public string FacebookAppId => Get(FacebookAppIdKey);

    public string StorePublicKey => Get(StorePublicKeyKey);

    /// <summary>The player's stored value of <paramref name="key"/>, else the packaged one, else empty.</summary>
    public string Get(string key)
    {
        var store = _world.TryGetService<SettingsStore>();
        if (store != null && store.HasKey(key))
        {
            return store.GetString(key, "");
        }

        return _packaged.TryGetValue(key, out var value) ? value : "";
    }

    private static Dictionary<string, string> ReadPackaged(World world)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        var resources = world.TryGetService<ResourceStore>() ?? ResourceStore.Default;

        // The settings belong to the build, not to a content folder of levels: a game started on
        // another folder (a test's, a level designer's) still runs with the build's own.
        if (!resources.TryLoadText(FileName, out var text, out var file)
            && !ResourceStore.Default.TryLoadText(FileName, out text, out file))
        {
            world.Log.Error($"The build settings '{FileName}' are missing; links, ads and services run without their keys.");
            return values;
        }

        try
        {
            using var doc = JsonDocument.Parse(text);
            foreach (var property in doc.RootElement.EnumerateObject())
            {
                if (property.Value.ValueKind == JsonValueKind.String)
                {
                    values[property.Name] = property.Value.GetString() ?? "";
                }
            }
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException)
        {
            // Which setting broke is not worth guessing; the file and the reason are.
            world.Log.Error($"The build settings '{file}' are not a JSON object of texts ({ex.Message}); links, ads and services run without their keys.");
            values.Clear();
        }

        return values;
    }
}
