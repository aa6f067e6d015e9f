/*
 * Checks the settings store by writing, damaging and reopening a real file in a temporary folder.
 * Open builds a new store on the same path at each call, so what it returns was read from disk and
 * not from an earlier instance's memory. Stores made in a test report into the one _errors list,
 * so an expected count covers all the openings up to then. Tests that check the name of a copy set
 * aside pass a FixedTime, since that name holds the time.
 */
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
        // Quotes, a line break and non-ASCII letters put both JSON escaping and the file's
        // encoding to the test.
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

        // The default differs from all the inputs, so a lost key cannot pass. Assert.Equal treats
        // NaN as equal to NaN, which lets that case use the same check.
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

        // If the old integer had stayed on disk beside the text, this would read 1.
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

        // Neither the change to 2 nor the deletion has been saved, so the file still holds 1.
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

        // Reopening shows that the deletion reached the file and not just memory.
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
        // Opening alone must not create the file.
        Assert.Empty(_folder.Names());
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"ints\":{\"CURRENT_LEVEL\":12},\"strin")]
    [InlineData("null")]
    [InlineData("[1,2,3]")]
    public void An_unreadable_file_is_kept_aside_and_the_store_starts_from_defaults(string contents)
    {
        // The cases are an empty file, one cut off inside a key, and two valid JSON texts whose
        // root is not an object. The cut one holds a readable CURRENT_LEVEL, yet nothing is
        // salvaged from a file that does not parse.
        File.WriteAllText(SettingsPath, contents);
        var time = new FixedTime(new DateTimeOffset(2031, 4, 5, 6, 7, 8, TimeSpan.Zero));

        var store = Open(time);

        Assert.False(store.HasKey("CURRENT_LEVEL"));
        const string aside = "settings.json.corrupt-20310405T060708Z";
        // The bad file is moved, not copied: settings.json is gone until the next save.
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
        // Opening is what moves the bad file away and frees the path for the second one, so the
        // store itself is not needed.
        Open(time);
        File.WriteAllText(SettingsPath, "second");

        Open(time);

        Assert.Equal("first", File.ReadAllText(_folder.File("settings.json.corrupt-20310405T060708Z")));
        // With the clock standing still both copies want the same name, and the second gets the
        // suffix -1.
        Assert.Equal("second", File.ReadAllText(_folder.File("settings.json.corrupt-20310405T060708Z-1")));
        Assert.Equal(2, _errors.Count);
    }

    [Fact]
    public void Temporary_files_left_by_a_crashed_save_are_ignored_and_removed()
    {
        var store = Open();
        store.SetInt("A", 7);
        store.Save();
        // The content is cut off and holds a different value, so using this file would show up as
        // an error or as 99.
        File.WriteAllText(_folder.File("settings.json.0123456789abcdef.tmp"), "{\"ints\":{\"A\":99");

        var again = Open();

        Assert.Equal(7, again.GetInt("A"));
        Assert.Equal(["settings.json"], _folder.Names());
        Assert.Empty(_errors);
    }

    [Fact]
    public void A_save_that_cannot_write_reports_it_and_keeps_the_values()
    {
        // An ordinary file where a folder is needed makes the path unwritable without changing any
        // permissions.
        var blocker = _folder.File("not-a-folder");
        File.WriteAllText(blocker, "");
        var store = new SettingsStore(Path.Combine(blocker, "settings.json"), _errors.Add);
        store.SetInt("A", 1);

        Assert.False(store.Save());

        Assert.Equal(1, store.GetInt("A"));
        // Single covers the opening as well: opening and saving together may log only one error.
        Assert.Contains(store.FilePath, Assert.Single(_errors));
    }

    [Theory]
    // The reported case: one null must not cost the level.
    [InlineData("{\"ints\":{\"CURRENT_LEVEL\":12,\"ONOFF_MUSIC\":null}}", "CURRENT_LEVEL=12", "ONOFF_MUSIC")]
    [InlineData("{\"ints\":{\"CURRENT_LEVEL\":1.5}}", "", "CURRENT_LEVEL")]
    [InlineData("{\"ints\":{\"CURRENT_LEVEL\":\"12\"}}", "", "CURRENT_LEVEL")]
    [InlineData(
        "{\"ints\":{\"A\":1,\"B\":true,\"C\":99999999999},\"floats\":{\"F\":\"x\",\"G\":0.5,\"H\":\"NaN\"},\"strings\":{\"S\":3,\"T\":\"ok\",\"U\":null}}",
        "A=1 G=0.5 H=NaN T=ok",
        "B C F S U")]
    [InlineData("{\"ints\":[1,2],\"strings\":{\"T\":\"ok\"}}", "T=ok", "ints")]
    [InlineData("{\"ints\":{\"CURRENT_LEVEL\":7},\"floats\":5}", "CURRENT_LEVEL=7", "floats")]
    public void A_file_with_bad_values_keeps_every_value_that_reads(string contents, string kept, string dropped)
    {
        File.WriteAllText(SettingsPath, contents);
        var time = new FixedTime(new DateTimeOffset(2031, 4, 5, 6, 7, 8, TimeSpan.Zero));

        var store = Open(time);

        // An empty kept column means no pairs. Without RemoveEmptyEntries it would give one empty
        // string, on which AssertHolds would throw because it has no '='.
        var expected = kept.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        AssertHolds(store, expected);
        const string aside = "settings.json.corrupt-20310405T060708Z";
        Assert.Equal(contents, File.ReadAllText(_folder.File(aside)));
        var droppedKeys = dropped.Split(' ');
        Assert.Equal(droppedKeys.Length, _errors.Count);
        // There is one error for each dropped entry, in file order, so the dropped column has to
        // be in that order too. A table of the wrong kind counts as one entry under its own name,
        // such as "ints".
        for (var i = 0; i < droppedKeys.Length; i++)
        {
            Assert.Contains($"\"{droppedKeys[i]}\"", _errors[i]);
            Assert.Contains(SettingsPath, _errors[i]);
            Assert.Contains(aside, _errors[i]);
        }

        // What read was written back at once: the next start reads it cleanly and keeps no second copy.
        _errors.Clear();
        AssertHolds(Open(time), expected);
        Assert.Empty(_errors);
        Assert.Equal(["settings.json", aside], _folder.Names());
    }

    [Fact]
    public void Bytes_that_are_not_text_cost_only_their_own_entries()
    {
        // A name that is not UTF-8, and an escaped half of a surrogate pair.
        File.WriteAllBytes(SettingsPath, [.. "{\"ints\":{\"CURRENT_LEVEL\":9},\"strings\":{\""u8, 0xFF, .. "\":\"a\",\"B\":\"\\ud800\"}}"u8]);

        var store = Open();

        Assert.Equal(9, store.GetInt("CURRENT_LEVEL"));
        Assert.False(store.HasKey("B"));
        // One error for each of the two bad entries; CURRENT_LEVEL beside them costs none.
        Assert.Equal(2, _errors.Count);
        // The store must still be writable once the bad text is dropped.
        Assert.True(store.Save());
    }

    [Fact]
    public void A_byte_order_mark_in_front_of_the_file_is_accepted()
    {
        File.WriteAllBytes(SettingsPath, [0xEF, 0xBB, 0xBF, .. "{\"ints\":{\"CURRENT_LEVEL\":12}}"u8]);

        var store = Open();

        Assert.Equal(12, store.GetInt("CURRENT_LEVEL"));
        Assert.Empty(_errors);
        // The mark does not count as damage, so no copy is set aside.
        Assert.Equal(["settings.json"], _folder.Names());
    }

    [Fact]
    public void An_update_reaches_the_disk_in_one_save_even_when_its_writes_each_ask_for_one()
    {
        var store = Open();
        store.SetInt("LEVEL", 1);
        store.SetInt("PLAY", 1);
        store.Save();

        store.Update(s =>
        {
            s.SetInt("LEVEL", 2);
            // Inside an update Save answers true but writes nothing yet, as the reads from disk
            // below show.
            Assert.True(s.Save());
            // A nested update joins the outer one: its end does not write either, so PLAY is still
            // 1 on disk.
            s.Update(inner => inner.SetInt("PLAY", 2));
            Assert.Equal(1, Open().GetInt("LEVEL"));
            Assert.Equal(1, Open().GetInt("PLAY"));
            // Deleting a key that does not exist must not disturb the update.
            s.DeleteKey("GONE");
        });

        var again = Open();
        Assert.Equal(2, again.GetInt("LEVEL"));
        Assert.Equal(2, again.GetInt("PLAY"));
        // One write is the save before the update and the other comes at the end of the outer
        // update.
        Assert.Equal(2, store.SavesWritten);
        Assert.Empty(_errors);
    }

    [Fact]
    public void An_update_that_throws_leaves_the_store_and_the_file_as_they_were()
    {
        var store = Open();
        store.SetInt("LEVEL", 1);
        store.SetString("NAME", "old");
        store.Save();

        // The body changes a value, changes a key's type and deletes a key, so undoing it has to
        // restore all three.
        Assert.Throws<InvalidOperationException>(() => store.Update(s =>
        {
            s.SetInt("LEVEL", 2);
            s.SetInt("NAME", 5);
            s.DeleteKey("LEVEL");
            throw new InvalidOperationException("half done");
        }));

        Assert.Equal(1, store.GetInt("LEVEL"));
        Assert.Equal("old", store.GetString("NAME"));
        // A later save must not carry the abandoned changes to disk, so the file is checked after
        // one more write.
        store.SetInt("OTHER", 3);
        store.Save();
        var again = Open();
        Assert.Equal(1, again.GetInt("LEVEL"));
        Assert.Equal("old", again.GetString("NAME"));
        Assert.Equal(3, again.GetInt("OTHER"));
    }

    /// <summary>
    /// Checks both ways: each KEY=value pair must read back with its type, and a key in the list
    /// below must be present exactly when a pair names it. A new key in the cases has to join that
    /// list, or its absence goes unchecked.
    /// </summary>
    private static void AssertHolds(SettingsStore store, string[] expected)
    {
        foreach (var pair in expected)
        {
            var (key, text) = (pair[..pair.IndexOf('=')], pair[(pair.IndexOf('=') + 1)..]);
            // Int is tried first because "1" would also parse as a float. So "12" becomes an int,
            // "0.5" and "NaN" floats, and "ok" stays text. The cast to object keeps the value's
            // own type for the switch below.
            var value = int.TryParse(text, out var i) ? (object)i
                : float.TryParse(text, System.Globalization.CultureInfo.InvariantCulture, out var f) ? f
                : text;
            object actual = value switch
            {
                int => store.GetInt(key, -1),
                float => store.GetFloat(key, -1f),
                _ => store.GetString(key, "?"),
            };
            Assert.Equal(value, actual);
        }

        foreach (var key in new[] { "CURRENT_LEVEL", "ONOFF_MUSIC", "A", "B", "C", "F", "G", "H", "S", "T", "U" })
        {
            // The "=" keeps a short key from matching a longer one: "C" alone would match
            // "CURRENT_LEVEL=7".
            Assert.Equal(expected.Any(p => p.StartsWith(key + "=", StringComparison.Ordinal)), store.HasKey(key));
        }
    }
}
