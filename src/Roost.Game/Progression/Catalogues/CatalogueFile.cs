using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Roost.Engine.Core;
using Roost.Engine.Resources;

namespace Roost.Game.Progression.Catalogues;

/// <summary>
/// Reads one packaged catalogue. A file that is missing or does not read is reported in one
/// line naming it, and the catalogue comes back empty: the game starts without those skins.
/// </summary>
public static class CatalogueFile
{
    public const string Folder = "Catalogues/";

    public static T Load<T>(World world, string name, JsonTypeInfo<T> info) where T : Catalogue, new()
    {
        var catalogue = Read(world, Folder + name, info) ?? new T();
        catalogue.Bind(world);
        return catalogue;
    }

    /// <summary>
    /// The game's content when it brings a catalogue folder of its own, else the shipped one: a
    /// content folder made for other data (a level set, a test) still gets every skin.
    /// </summary>
    private static ResourceStore StoreOf(World world)
    {
        var own = world.TryGetService<ResourceStore>();
        return own != null && Directory.Exists(Path.Combine(own.ContentRoot, Folder)) ? own : ResourceStore.Default;
    }

    private static T? Read<T>(World world, string path, JsonTypeInfo<T> info) where T : class
    {
        var resources = StoreOf(world);
        if (!resources.TryLoadText(path, out var text, out var file))
        {
            world.Log.Error($"The catalogue '{path}' is missing ({file}); it is empty for this run.");
            return null;
        }

        try
        {
            var read = JsonSerializer.Deserialize(text, info);
            if (read == null)
            {
                world.Log.Error($"The catalogue '{file}' holds no catalogue (null); it is empty for this run.");
            }

            return read;
        }
        catch (Exception ex) when (ex is JsonException or NotSupportedException or InvalidOperationException)
        {
            world.Log.Error($"The catalogue '{file}' cannot be read ({ex.Message}); it is empty for this run.");
            return null;
        }
    }
}
