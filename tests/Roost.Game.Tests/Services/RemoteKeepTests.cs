/*
 * Remote values can come from three places: the file of activated values kept from an earlier run,
 * a fetch in this run, and an override file written by hand. The tests put files in the data
 * folder before Start, then read through GetIntConfig with a different number for each place, so
 * the result tells which one won. The override beats a fetched value, which beats a kept one, and
 * the caller's default comes last. Starting offline keeps the fetch out of the tests that are only
 * about files.
 */
using Roost.Game.Core;
using Roost.Game.Hosting;
using Roost.Game.Monetisation.Remote;

namespace Roost.Game.Tests.Services;

/// <summary>Activated values kept in the data folder for the next start, and the hand-written override.</summary>
public sealed class RemoteKeepTests : IDisposable
{
    private const string Key = "default_num_return";
    private readonly ServicesGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The default is 2 and no file or source in these tests supplies a 2, so that result means no
    /// remote value was found.
    /// </summary>
    private static int Undos(GameHost host) => ServicesGame.Remote(host).GetIntConfig(Key, 2);

    [Fact]
    public void Fetched_values_serve_the_next_start_from_its_first_frame()
    {
        var first = _game.Start(source: FakeRemoteSource.Values((Key, "7")));
        // Read before the fetch has ended: the new value must not show until it is activated.
        Assert.Equal(2, Undos(first));
        ServicesGame.UntilFetched(first);
        Assert.Equal(7, Undos(first));
        Assert.True(File.Exists(_game.DataFile(RemoteConfigFiles.ActivatedFileName)));

        // Offline next time: nothing is fetched, the kept values are there before any frame.
        var second = _game.Start(new FakeReachability(false));
        // No frame has run yet, so the kept 7 must be loaded during Start, early enough for the
        // profile's own count as well.
        Assert.Equal(7, Undos(second));
        Assert.Equal(7, second.Game.useProfile.CurrentNumReturn);
    }

    [Fact]
    public void A_first_install_does_not_read_values_left_in_the_data_folder()
    {
        // NotFirstInstall is left out on purpose: the same file that gives 7 elsewhere must be
        // ignored here.
        _game.WriteData(RemoteConfigFiles.ActivatedFileName, """{"default_num_return": "7"}""");
        var host = _game.Start(new FakeReachability(false));
        host.Advance(5);
        Assert.Equal(2, Undos(host));
    }

    [Fact]
    public void The_override_wins_over_kept_and_fetched_values()
    {
        _game.NotFirstInstall();
        _game.WriteData(RemoteConfigFiles.ActivatedFileName, """{"default_num_return": "7", "level_start_tut_return": "6"}""");
        // The override names one key, and as a bare number rather than a string. That key stays 9
        // throughout, while the other moves from the kept 6 to the fetched 3.
        _game.WriteData(RemoteConfigFiles.OverrideFileName, """{"default_num_return": 9}""");
        var host = _game.Start(source: FakeRemoteSource.Values((Key, "8"), ("level_start_tut_return", "3")));
        Assert.Equal(9, Undos(host));
        Assert.Equal(6, ServicesGame.Remote(host).GetIntConfig("level_start_tut_return", 4));

        ServicesGame.UntilFetched(host);
        Assert.Equal(9, Undos(host));
        Assert.Equal(3, ServicesGame.Remote(host).GetIntConfig("level_start_tut_return", 4));
        Assert.Empty(_game.Log.Errors);
    }

    /// <summary>
    /// A bad kept file leaves nothing to read, so the default 2 is expected. A bad override must
    /// not harm the kept values, so there the 7 remains.
    /// </summary>
    [Theory]
    [InlineData(RemoteConfigFiles.ActivatedFileName, "{ torn", "kept remote values", 2)]
    [InlineData(RemoteConfigFiles.ActivatedFileName, "[1, 2]", "kept remote values", 2)]
    [InlineData(RemoteConfigFiles.OverrideFileName, "<html>", "remote override", 7)]
    public void A_bad_file_in_the_data_folder_is_reported_once_and_the_game_plays(string file, string text, string named, int expected)
    {
        _game.NotFirstInstall();
        // Good kept values are written only when the override is the bad file; in the other cases
        // the bad text takes their place.
        if (file != RemoteConfigFiles.ActivatedFileName)
        {
            _game.WriteData(RemoteConfigFiles.ActivatedFileName, """{"default_num_return": "7"}""");
        }

        _game.WriteData(file, text);
        var host = _game.Start(new FakeReachability(false));
        host.Advance(3);

        Assert.Equal(expected, Undos(host));
        // The game is offline, so this one line comes from reading the file. It must name both the
        // kind of file and its full path.
        var line = Assert.Single(_game.Log.Errors);
        Assert.Contains(named, line);
        Assert.Contains(_game.DataFile(file), line);
        Assert.Equal(StateGame.Playing, host.State);
    }

    [Fact]
    public void A_throttled_fetch_logs_until_when_and_the_previous_values_stay()
    {
        _game.NotFirstInstall();
        _game.WriteData(RemoteConfigFiles.ActivatedFileName, """{"default_num_return": "7"}""");
        var until = new DateTime(2031, 5, 6, 7, 8, 9);
        var host = _game.Start(source: new FakeRemoteSource(() => RemoteFetch.Throttled(until)));
        ServicesGame.UntilFetched(host);

        Assert.Contains("Fetch throttled until 2031-05-06 07:08:09", _game.Log.Infos);
        // A throttled fetch brings no values, so nothing may be announced as loaded. It is logged
        // as information and leaves the error log empty.
        Assert.DoesNotContain(_game.Log.Infos, l => l.StartsWith("Remote data loaded", StringComparison.Ordinal));
        Assert.Equal(7, Undos(host));
        Assert.Empty(_game.Log.Errors);
    }
}
