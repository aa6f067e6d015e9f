using Roost.Engine.Storage;

namespace Roost.Engine.Tests.Storage;

public sealed class SettingsStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly List<string> _errors = [];

    private string SettingsPath => _folder.File("settings.json");

    public void Dispose() => _folder.Dispose();

    private SettingsStore Open(TimeProvider? time = null) => new(SettingsPath, _errors.Add, time);

    [Fact]
    public void Saved_values_are_read_back_by_a_new_instance_with_their_types()
    {
        var store = Open();
        store.SetInt("CURRENT_LEVEL", 42);
        store.SetFloat("VOLUME", 0.7f);
        store.SetString("OWNED_BIRD_SKIN", "[{\"idBird\":1,\"idSkin\":0}]\n\"quoted\" ü 鳥");
        Assert.True(store.Save());

        var again = Open();

        Assert.Equal(42, again.GetInt("CURRENT_LEVEL"));
        Assert.Equal(0.7f, again.GetFloat("VOLUME"));
        Assert.Equal("[{\"idBird\":1,\"idSkin\":0}]\n\"quoted\" ü 鳥", again.GetString("OWNED_BIRD_SKIN"));
        // A key holds one type; reading it as another gives the caller's default.
        Assert.Equal(-1, again.GetInt("VOLUME", -1));
        Assert.Equal("none", again.GetString("CURRENT_LEVEL", "none"));
        Assert.Equal(5f, again.GetFloat("OWNED_BIRD_SKIN", 5f));
        Assert.Empty(_errors);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.MaxValue)]
    [InlineData(1.0000001f)]
    [InlineData(-0.1f)]
    public void Floats_survive_a_save_exactly(float value)
    {
        var store = Open();
        store.SetFloat("F", value);
        store.Save();

        Assert.Equal(value, Open().GetFloat("F", 123f));
    }

    [Fact]
    public void Setting_a_key_as_another_type_replaces_it_on_disk_too()
    {
        var store = Open();
        store.SetInt("K", 1);
        store.SetString("K", "now text");
        store.Save();

        var again = Open();

        Assert.Equal(0, again.GetInt("K"));
        Assert.Equal("now text", again.GetString("K"));
    }

    [Fact]
    public void Changes_reach_the_file_only_on_save()
    {
        var store = Open();
        store.SetInt("A", 1);
        store.Save();
        store.SetInt("A", 2);
        store.DeleteKey("A");
        store.SetInt("B", 3);

        Assert.Equal(1, Open().GetInt("A"));
        Assert.False(Open().HasKey("B"));

        store.Save();
        var again = Open();
        Assert.False(again.HasKey("A"));
        Assert.Equal(3, again.GetInt("B"));
    }

    [Fact]
    public void Delete_all_empties_the_saved_file()
    {
        var store = Open();
        store.SetInt("A", 1);
        store.SetString("B", "b");
        store.Save();

        store.DeleteAll();
        store.Save();

        var again = Open();
        Assert.False(again.HasKey("A"));
        Assert.False(again.HasKey("B"));
    }

    [Fact]
    public void A_missing_file_is_an_empty_store_and_no_error()
    {
        var store = Open();

        Assert.False(store.HasKey("CURRENT_LEVEL"));
        Assert.Equal(1, store.GetInt("CURRENT_LEVEL", 1));
        Assert.Empty(_errors);
        Assert.Empty(_folder.Names());
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"ints\":{\"CURRENT_LEVEL\":12},\"strin")]
    [InlineData("null")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"ints\":{\"CURRENT_LEVEL\":1.5}}")]
    [InlineData("{\"ints\":{\"CURRENT_LEVEL\":\"12\"}}")]
    public void An_unreadable_file_is_kept_aside_and_the_store_starts_from_defaults(string contents)
    {
        File.WriteAllText(SettingsPath, contents);
        var time = new FixedTime(new DateTimeOffset(2031, 4, 5, 6, 7, 8, TimeSpan.Zero));

        var store = Open(time);

        Assert.False(store.HasKey("CURRENT_LEVEL"));
        const string aside = "settings.json.corrupt-20310405T060708Z";
        Assert.Equal([aside], _folder.Names());
        Assert.Equal(contents, File.ReadAllText(_folder.File(aside)));
        var error = Assert.Single(_errors);
        Assert.Contains(SettingsPath, error);
        Assert.Contains(aside, error);

        // The game carries on: the next save writes a good file and keeps the bad one.
        store.SetInt("CURRENT_LEVEL", 2);
        Assert.True(store.Save());
        Assert.Equal(2, Open(time).GetInt("CURRENT_LEVEL"));
        Assert.Equal(["settings.json", aside], _folder.Names());
    }

    [Fact]
    public void A_second_bad_file_in_the_same_second_does_not_overwrite_the_first()
    {
        var time = new FixedTime(new DateTimeOffset(2031, 4, 5, 6, 7, 8, TimeSpan.Zero));
        File.WriteAllText(SettingsPath, "first");
        Open(time);
        File.WriteAllText(SettingsPath, "second");

        Open(time);

        Assert.Equal("first", File.ReadAllText(_folder.File("settings.json.corrupt-20310405T060708Z")));
        Assert.Equal("second", File.ReadAllText(_folder.File("settings.json.corrupt-20310405T060708Z-1")));
        Assert.Equal(2, _errors.Count);
    }

    [Fact]
    public void Temporary_files_left_by_a_crashed_save_are_ignored_and_removed()
    {
        var store = Open();
        store.SetInt("A", 7);
        store.Save();
        File.WriteAllText(_folder.File("settings.json.0123456789abcdef.tmp"), "{\"ints\":{\"A\":99");

        var again = Open();

        Assert.Equal(7, again.GetInt("A"));
        Assert.Equal(["settings.json"], _folder.Names());
        Assert.Empty(_errors);
    }

    [Fact]
    public void A_save_that_cannot_write_reports_it_and_keeps_the_values()
    {
        var blocker = _folder.File("not-a-folder");
        File.WriteAllText(blocker, "");
        var store = new SettingsStore(Path.Combine(blocker, "settings.json"), _errors.Add);
        store.SetInt("A", 1);

        Assert.False(store.Save());

        Assert.Equal(1, store.GetInt("A"));
        Assert.Contains(store.FilePath, Assert.Single(_errors));
    }
}
