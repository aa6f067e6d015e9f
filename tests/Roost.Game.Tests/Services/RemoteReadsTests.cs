/*
 * These tests read typed values straight from the configuration of a bare World, with no game,
 * files or fetch. Activate puts a table of one key, or an empty one, in place, and the typed
 * getter then either converts the text or returns the default passed by the caller. Most cases
 * choose a default that differs from the value a wrong conversion would give. The last test
 * activates tables on a worker thread while reading, to show that a reader never meets a
 * half-filled table.
 */
using System.Globalization;
using Roost.Engine.Core;
using Roost.Game.Monetisation;

namespace Roost.Game.Tests.Services;

/// <summary>Typed reads of activated remote values: the caller's default unless the key is there and reads as the type.</summary>
public sealed class RemoteReadsTests
{
    private readonly MemoryLog _log = new();
    private readonly World _world;

    public RemoteReadsTests()
    {
        _world = new World(_log, 1);
    }

    /// <summary>
    /// Looked up by world on each use, so the helper and the assertions work on the configuration
    /// of the same world.
    /// </summary>
    private RemoteConfigController Remote => RemoteConfigController.InstanceIn(_world);

    /// <summary>
    /// Spaces around a number are accepted. A fraction is not rounded, and 99999999999 is beyond
    /// the int limit of 2147483647, so both give the default 2.
    /// </summary>
    [Theory]
    [InlineData(null, 2)]
    [InlineData("7", 7)]
    [InlineData(" 7 ", 7)]
    [InlineData("not a number", 2)]
    [InlineData("12.5", 2)]
    [InlineData("99999999999", 2)]
    [InlineData("", 2)]
    public void An_int_reads_or_falls_back_to_the_call_site_default(string? text, int expected)
    {
        Activate("default_num_return", text);
        Assert.Equal(expected, Remote.GetIntConfig("default_num_return", 2));
    }

    /// <summary>
    /// NaN and Infinity can be parsed as floats but are of no use as a setting, so they count as
    /// unreadable and give 90.
    /// </summary>
    [Theory]
    [InlineData(null, 90f)]
    [InlineData("12.5", 12.5f)]
    [InlineData("1e2", 100f)]
    [InlineData("12,5", 90f)]
    [InlineData("NaN", 90f)]
    [InlineData("Infinity", 90f)]
    [InlineData("soon", 90f)]
    public void A_float_reads_with_a_point_on_any_locale(string? text, float expected)
    {
        var culture = CultureInfo.CurrentCulture;
        // A comma locale, made by hand: the test host may run without culture data.
        var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        // In this culture a read that followed the locale would take "12,5" as 12.5, and "12.5" as
        // 125 because the point separates groups. The expected 90 and 12.5 rule that out.
        comma.NumberFormat.NumberDecimalSeparator = ",";
        comma.NumberFormat.NumberGroupSeparator = ".";
        CultureInfo.CurrentCulture = comma;
        try
        {
            Activate("delay_show_initi_ads", text);
            Assert.Equal(expected, Remote.GetFloatConfig("delay_show_initi_ads", 90f));
        }
        finally
        {
            // Restored even when the assertion fails, so the comma culture does not reach code
            // that runs later in this context.
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Theory]
    [InlineData("true", true)]
    [InlineData("TRUE", true)]
    [InlineData("1", true)]
    [InlineData("yes", true)]
    [InlineData("On", true)]
    [InlineData("t", true)]
    [InlineData("y", true)]
    [InlineData("false", false)]
    [InlineData("0", false)]
    [InlineData("No", false)]
    [InlineData("off", false)]
    [InlineData("", false)]
    public void A_bool_reads_its_texts_in_any_case(string text, bool expected)
    {
        Activate("test_level_cage_boom", text);
        // The default is the opposite of the expected value, so a text that was not recognised
        // cannot pass by falling back. The empty text therefore counts as false, not as absent.
        Assert.Equal(expected, Remote.GetBoolConfig("test_level_cage_boom", !expected));
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData(null, false)]
    [InlineData("maybe", true)]
    [InlineData("maybe", false)]
    [InlineData("2", false)]
    public void A_bool_that_is_absent_or_neither_reading_gives_the_default(string? text, bool fallback)
    {
        // Each unreadable text is tried with a default the getter must hand back unchanged; "2"
        // shows that only 1 and 0 count among the numbers tried.
        Activate("test_level_cage_boom", text);
        Assert.Equal(fallback, Remote.GetBoolConfig("test_level_cage_boom", fallback));
    }

    [Fact]
    public void The_level_cap_follows_the_level_set_flag_and_is_2000_without_it()
    {
        Assert.Equal(2000, Game.Services.Context.MAX_LEVEL(Remote));
        Activate("test_level_cage_boom", "false");
        Assert.Equal(1700, Game.Services.Context.MAX_LEVEL(Remote));
    }

    [Fact]
    public void A_json_value_reads_through_its_generated_contract_and_a_bad_one_logs_one_line()
    {
        Activate("reward_table", """{"Level":12,"Name":"spring"}""");
        Assert.True(Remote.GetJsonConfig("reward_table", RemoteTestJson.Default.RewardRow, out var row));
        Assert.Equal(new RewardRow(12, "spring"), row);

        // An array cut short is not valid JSON: the read returns false, clears the row to null and
        // logs the type and key.
        Activate("reward_table", "[1,2");
        Assert.False(Remote.GetJsonConfig("reward_table", RemoteTestJson.Default.RewardRow, out row));
        Assert.Null(row);
        var line = Assert.Single(_log.Errors);
        Assert.StartsWith("GetJsonConfig RewardRow , key reward_table, exception: ", line);

        // An absent key is no error. The read gives false, and the log still holds only the line
        // from the bad value.
        Assert.False(Remote.GetJsonConfig("absent", RemoteTestJson.Default.RewardRow, out _));
        Assert.Single(_log.Errors);
    }

    [Fact]
    public void The_backend_table_is_empty_so_its_reads_give_their_defaults_and_the_twin_keeps_apart()
    {
        Activate("reload_data_savedKey", "1");
        Assert.True(Remote.PlayfabBoolConfig("reload_data_savedKey", true));
        // Had this read used the activated table it would give 1, so the 3 shows that the backend
        // table is a separate one.
        Assert.Equal(3, Remote.PlayfabIntConfig("reload_data_savedKey", 3));

        // The twin lives in the same world but does not see the activated key, so its reads return
        // their defaults.
        var twin = GRemoteConfig.InstanceIn(_world);
        Assert.False(twin.HasKey("reload_data_savedKey"));
        Assert.False(twin.PlayfabBoolConfig("reload_data_savedKey", false));
        Assert.Equal("d", twin.GetStringConfig("reload_data_savedKey", "d"));
    }

    [Fact]
    public async Task A_read_during_activation_on_a_worker_sees_one_whole_document_or_the_other()
    {
        string[] keys = [.. Enumerable.Range(0, 50).Select(i => "key_" + i)];
        // Both documents hold the same 50 keys and differ only in the value, 1 or 2. A read can
        // give -1 only if its key is missing for a moment.
        Dictionary<string, string> Doc(string value) => keys.ToDictionary(k => k, _ => value);
        var first = Doc("1");
        var second = Doc("2");
        Remote.Activate(first);

        using var stop = new CancellationTokenSource();
        var worker = Task.Run(() =>
        {
            for (int i = 0; !stop.IsCancellationRequested; i++)
            {
                // Even rounds put in the second document and odd rounds the first, so the table is
                // exchanged on each pass while the test reads.
                Remote.Activate(i % 2 == 0 ? second : first);
            }
        });

        try
        {
            // 20,000 rounds over 50 keys make a million reads, to give an overlap with an exchange
            // many chances to show.
            for (int round = 0; round < 20_000; round++)
            {
                foreach (var key in keys)
                {
                    Assert.NotEqual(-1, Remote.GetIntConfig(key, -1));
                }
            }
        }
        finally
        {
            // The worker loops until it is told to stop, so this runs even after a failed
            // assertion. Awaiting it also brings out an exception thrown by Activate, before the
            // token source is disposed.
            stop.Cancel();
            await worker;
        }
    }

    /// <summary>
    /// A null text stands for an absent key and activates an empty table, unlike an empty text,
    /// which is a value that is present.
    /// </summary>
    private void Activate(string key, string? text) =>
        Remote.Activate(text == null ? new Dictionary<string, string>() : new Dictionary<string, string> { [key] = text });
}
