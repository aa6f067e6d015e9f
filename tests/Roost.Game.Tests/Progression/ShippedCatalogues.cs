using System.Text.Json;
using System.Text.Json.Nodes;
using Roost.Game.Progression;
using Roost.Game.Progression.Catalogues;

namespace Roost.Game.Tests.Progression;

/// <summary>The catalogues the game ships, read as files, and content folders holding them with one changed.</summary>
internal static class ShippedCatalogues
{
    public static string Folder => Path.Combine(AppContext.BaseDirectory, "content", "Catalogues");

    public static BranchSkinDatabase Branches() =>
        JsonSerializer.Deserialize(File.ReadAllText(Path.Combine(Folder, DataContain.BranchSkinsFile + ".json")), CatalogueJsonContext.Default.BranchSkinDatabase)!;

    /// <summary>A catalogue folder under <paramref name="content"/> of the shipped files with one replaced (or left out when <paramref name="text"/> is null).</summary>
    public static void CopyInto(string content, string name, string? text)
    {
        var folder = Path.Combine(content, "Catalogues");
        Directory.CreateDirectory(folder);
        foreach (var file in Directory.GetFiles(Folder))
        {
            File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
        }

        var target = Path.Combine(folder, name + ".json");
        File.Delete(target);
        if (text != null)
        {
            File.WriteAllText(target, text);
        }
    }

    /// <summary>The shipped files with one of them edited as a JSON tree.</summary>
    public static void CopyInto(string content, string name, Action<JsonNode> edit)
    {
        var root = JsonNode.Parse(File.ReadAllText(Path.Combine(Folder, name + ".json")), documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true })!;
        edit(root);
        CopyInto(content, name, root.ToJsonString());
    }
}
