/*
 * Checks how the resource store turns a name without extension into a file under its content root,
 * in which order it tries extensions, and which names it refuses. Each test has its own temporary
 * folder, deleted by Dispose once the test ends. Failed loads are checked through the out values
 * as well as the result.
 */
using Roost.Engine.Resources;

namespace Roost.Engine.Tests.Resources;

public sealed class ResourceStoreTests : IDisposable
{
    private readonly TempContentFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("Levels/Level_1.json", "json")]
    [InlineData("Levels/Level_1.txt", "txt")]
    [InlineData("Levels/Level_1", "bare")]
    public void Finds_the_resource_under_each_extension(string file, string text)
    {
        var written = _folder.Write(file, text);
        var store = new ResourceStore(_folder.Root);

        Assert.True(store.TryLoadText("Levels/Level_1", out var read, out var resolved));
        Assert.Equal(text, read);
        Assert.Equal(written, resolved);
    }

    [Fact]
    public void Prefers_json_over_txt_over_no_extension()
    {
        _folder.Write("a/b", "bare");
        _folder.Write("a/b.txt", "txt");
        var store = new ResourceStore(_folder.Root);
        Assert.True(store.TryLoadText("a/b", out var text, out _));
        Assert.Equal("txt", text);

        // Added after the same store has already read the txt file, so this also fails if the
        // store remembers its earlier answer.
        _folder.Write("a/b.json", "json");
        Assert.True(store.TryLoadText("a/b", out text, out _));
        Assert.Equal("json", text);
    }

    [Fact]
    public void A_folder_with_the_name_is_not_a_resource()
    {
        Directory.CreateDirectory(Path.Combine(_folder.Root, "Levels", "Level_2"));
        var store = new ResourceStore(_folder.Root);

        Assert.False(store.TryLoadText("Levels/Level_2", out var text, out var looked));
        Assert.Equal(string.Empty, text);
        // When nothing is found, the out path is the full path of the bare name, without an
        // extension.
        Assert.Equal(Path.Combine(_folder.Root, "Levels", "Level_2"), looked);
    }

    /// <summary>
    /// The folder keeps a real secret.json beside the content root, so "../secret" would find a
    /// file if it were followed. Blank names are refused too, and a refused name gives an empty
    /// path, unlike one that is merely missing.
    /// </summary>
    [Theory]
    [InlineData("../secret")]
    [InlineData("Levels/../../secret")]
    [InlineData("..\\secret")]
    [InlineData("")]
    [InlineData("   ")]
    public void Refuses_names_that_leave_the_content_folder(string path)
    {
        var store = new ResourceStore(_folder.Root);

        Assert.False(store.TryLoadText(path, out var text, out var resolved));
        Assert.Equal(string.Empty, text);
        Assert.Equal(string.Empty, resolved);
    }

    [Fact]
    public void Refuses_a_rooted_name_even_when_the_file_exists()
    {
        var store = new ResourceStore(_folder.Root);
        // Path.Combine drops its first part when the second is rooted, so joining this name to the
        // content root would lead straight to the outside file.
        var rooted = Path.Combine(_folder.Parent, "secret");

        Assert.False(store.TryLoadText(rooted, out _, out _));
    }

    [Fact]
    public void Default_store_looks_next_to_the_assemblies()
    {
        Assert.Equal(
            Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "content")),
            ResourceStore.Default.ContentRoot);
    }
}
