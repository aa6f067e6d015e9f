using Roost.Engine.Core;
using Roost.Engine.Storage;

namespace Roost.Game.Localisation;

/// <summary>
/// The game's texts by key, one table per running game. English only for now; a key without a
/// text comes back as itself, so a missing entry shows up on screen instead of crashing.
/// </summary>
public sealed class Localization
{
    public const string LanguageSetting = "Language";

    private static readonly Dictionary<string, string> English = new(StringComparer.Ordinal)
    {
        ["GAME_TITLE"] = "Roost",
        ["LOADING"] = "LOADING",
        ["PLAY"] = "PLAY",
        ["PLAY_PVP"] = "VERSUS",
    };

    private World? _world;

    public string CurrentLanguage { get; private set; } = "English";

    public event Action? Changed;

    public static Localization In(World world)
    {
        var table = world.GetOrAddService<Localization>();
        table._world = world;
        return table;
    }

    public string Get(string key) => English.TryGetValue(key, out var text) ? text : key;

    public void SetLanguage(string englishName)
    {
        CurrentLanguage = englishName;
        _world?.TryGetService<SettingsStore>()?.SetString(LanguageSetting, englishName);
        Changed?.Invoke();
    }
}
