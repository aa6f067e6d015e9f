/*
 * Builds a uniquely named directory tree under the system temp path, so tests running side by side
 * don't share files.
 */
namespace Roost.Engine.Tests.Resources;

/// <summary>A throwaway content folder with a sibling file outside it, to try escapes against.</summary>
internal sealed class TempContentFolder : IDisposable
{
    public TempContentFolder()
    {
        Parent = Path.Combine(Path.GetTempPath(), "roost-res-" + Guid.NewGuid().ToString("N"));
        Root = Path.Combine(Parent, "content");
        Directory.CreateDirectory(Root);
        File.WriteAllText(Path.Combine(Parent, "secret.json"), "outside");
    }

    public string Parent { get; }

    public string Root { get; }

    /// <summary>
    /// Makes missing directories on the way, overwrites an existing file and returns the full path
    /// for comparison.
    /// </summary>
    public string Write(string relative, string text)
    {
        var full = Path.Combine(Root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
        return full;
    }

    /// <summary>
    /// Deletes Parent rather than Root, so secret.json goes too.
    /// </summary>
    public void Dispose() => Directory.Delete(Parent, recursive: true);
}
