using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Roost.Engine.Core;

namespace Roost.Game.Progression.Catalogues;

/// <summary>
/// Reads and writes the skin lists of the profile. An empty stored text is no list (null);
/// text that does not parse is reported once per read and counts as no list, so the next
/// grant writes a clean one.
/// </summary>
public static class ProfileLists
{
    public static List<BirdSkin>? DecodeBirds(string text, ILog? log = null)
    {
        var list = Decode(text, ProfileListJsonContext.Default.ListBirdSkin, log);
        list?.RemoveAll(static s => s is null);
        return list;
    }

    public static List<int>? DecodeIds(string text, ILog? log = null) => Decode(text, ProfileListJsonContext.Default.ListInt32, log);

    public static string Encode(List<BirdSkin> skins) => JsonSerializer.Serialize(skins, ProfileListJsonContext.Default.ListBirdSkin);

    public static string Encode(List<int> ids) => JsonSerializer.Serialize(ids, ProfileListJsonContext.Default.ListInt32);

    private static List<T>? Decode<T>(string text, JsonTypeInfo<List<T>> info, ILog? log)
    {
        if (string.IsNullOrEmpty(text))
        {
            return null;
        }

        try
        {
            return JsonSerializer.Deserialize(text, info);
        }
        catch (JsonException ex)
        {
            log?.Error($"A stored skin list is not a JSON list ({ex.Message}); it counts as none.");
            return null;
        }
    }
}
