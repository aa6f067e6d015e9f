namespace Roost.Engine.Resources;

/// <summary>
/// Text resources packaged with the game under one content folder. A resource is named
/// by a forward-slash path without extension ("LevelsTest/Level_1"); the file may carry
/// ".json", ".txt" or no extension, tried in that order. Names that are rooted or climb
/// out with ".." are refused, so a resource name can never reach outside the folder.
/// </summary>
public sealed class ResourceStore
{
    private static readonly string[] Extensions = [".json", ".txt", ""];

    private readonly string _rootWithSeparator;

    /// <summary>Creates a store over <paramref name="contentRoot"/>; the folder need not exist yet.</summary>
    public ResourceStore(string contentRoot)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(contentRoot);
        ContentRoot = Path.GetFullPath(contentRoot);
        _rootWithSeparator = Path.EndsInDirectorySeparator(ContentRoot)
            ? ContentRoot
            : ContentRoot + Path.DirectorySeparatorChar;
    }

    /// <summary>The store over the "content" folder next to the game's assemblies.</summary>
    public static ResourceStore Default { get; } =
        new(Path.Combine(AppContext.BaseDirectory, "content"));

    /// <summary>Absolute path of the content folder.</summary>
    public string ContentRoot { get; }

    /// <summary>
    /// Reads the resource at <paramref name="path"/>. On success <paramref name="resolvedFile"/>
    /// is the absolute file that was read. On failure <paramref name="text"/> is empty and
    /// <paramref name="resolvedFile"/> is the extensionless file that was looked for, or empty
    /// when the name itself was refused.
    /// </summary>
    public bool TryLoadText(string path, out string text, out string resolvedFile)
    {
        text = string.Empty;
        resolvedFile = string.Empty;
        if (!TryResolveBase(path, out var basePath))
        {
            return false;
        }

        resolvedFile = basePath;
        foreach (var extension in Extensions)
        {
            var candidate = basePath + extension;
            if (!File.Exists(candidate))
            {
                continue;
            }

            try
            {
                text = File.ReadAllText(candidate);
                resolvedFile = candidate;
                return true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // A file we cannot read is no better than a missing one; try the next form.
            }
        }

        return false;
    }

    private bool TryResolveBase(string path, out string basePath)
    {
        basePath = string.Empty;
        if (string.IsNullOrWhiteSpace(path) || Path.IsPathRooted(path) || path.Contains('\0'))
        {
            return false;
        }

        var segments = path.Split('/', '\\');
        foreach (var segment in segments)
        {
            if (segment == "..")
            {
                return false;
            }
        }

        var full = Path.GetFullPath(Path.Combine([ContentRoot, .. segments]));
        // Belt and braces: whatever the platform makes of the name, it must stay inside.
        if (!full.StartsWith(_rootWithSeparator, StringComparison.Ordinal))
        {
            return false;
        }

        basePath = full;
        return true;
    }
}
