using Roost.Engine.Core;
using Roost.Engine.Storage;

namespace Roost.Game.Localisation;

/// <summary>
/// The game's texts by key, in the chosen language. For now English only, from a small
/// table; a key without a text shows the key itself.
/// </summary>
public sealed class Localization
{
    private const string LanguageKey = "Language";

    private static readonly Dictionary<string, string> English = new(StringComparer.Ordinal)
    {
        ["LEVEL_COMPLETE"] = "Level complete!",
        ["WIN_LINE"] = "Every branch has flown empty.",
        ["NEXT"] = "Next",
        ["REPLAY"] = "Replay",
        ["LEVEL_FAILED"] = "Level failed",
        ["LOSE_LINE"] = "The bomb went off. Try again!",
        ["YES"] = "Yes",
        ["NO"] = "No",
        ["OK"] = "OK",
        ["SETTINGS"] = "Settings",
        ["VIBRATION"] = "Vibration",
        ["SOUND"] = "Sound",
        ["MUSIC"] = "Music",
        ["RESTORE_PURCHASES"] = "Restore purchases",
        ["NOTHING_TO_RESTORE"] = "There are no purchases to restore.",
        ["PRIVACY_POLICY"] = "Privacy policy",
        ["RATE_TITLE"] = "Enjoying Roost?",
        ["RATE_LINE"] = "Tap a star to rate the game.",
        ["RATE"] = "Rate",
        ["THANK_YOU_REVIEW"] = "Thank you for the review!",
        ["CONGRATULATIONS"] = "Congratulations!",
        ["CLAIM"] = "Claim",
        ["LOADING"] = "Loading...",
        ["NO_VIDEO"] = "No video at the moment!",
        ["NO_INTERNET"] = "No Internet Connection!",
    };

    private World? _world;

    public string CurrentLanguage { get; private set; } = "English";

    public event Action? Changed;

    /// <summary>The table of the game that <paramref name="world"/> runs.</summary>
    public static Localization In(World world)
    {
        var table = world.GetOrAddService<Localization>();
        if (table._world == null)
        {
            table._world = world;
            if (world.TryGetService<SettingsStore>() is { } settings)
            {
                table.CurrentLanguage = settings.GetString(LanguageKey, "English");
            }
        }

        return table;
    }

    public string Get(string key) => English.TryGetValue(key, out var text) ? text : key;

    public void SetLanguage(string englishName)
    {
        CurrentLanguage = englishName;
        if (_world?.TryGetService<SettingsStore>() is { } settings)
        {
            settings.SetString(LanguageKey, englishName);
            settings.Save();
        }

        Changed?.Invoke();
    }
}
