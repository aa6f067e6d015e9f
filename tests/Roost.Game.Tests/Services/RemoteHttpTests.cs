/*
 * The remote configuration is fetched here over real sockets from LocalHttpServer, while the game
 * itself runs on the manual clock. PointAt stores the address and timeout, and has to run before
 * Start; UntilFetched then carries the host to the end of the fetch. A good document must change
 * values now and at the next start, whereas a bad answer must leave the kept values and the
 * running game alone. The last test probes reachability without a game.
 */
using Roost.Game.Core;
using Roost.Game.Hosting;
using Roost.Game.Monetisation;
using Roost.Game.Services;

namespace Roost.Game.Tests.Services;

/// <summary>The remote configuration fetched from a real local HTTP server, good and bad.</summary>
public sealed class RemoteHttpTests : IDisposable
{
    private const string Key = "default_num_return";
    private readonly ServicesGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The timeout is written in the invariant culture so that 0.3 is stored with a point on any
    /// machine.
    /// </summary>
    private void PointAt(string address, double timeoutSeconds = 5) => _game.Store(s =>
    {
        s.SetString(Config.RemoteConfigUrlKey, address);
        s.SetString(RemoteConfigController.TimeoutSecondsKey, timeoutSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture));
    });

    [Fact]
    public void A_good_document_changes_the_level_cap_now_and_at_the_next_start()
    {
        using (var server = LocalHttpServer.Answering("""{"test_level_cage_boom": false, "default_num_return": 6, "delay_show_initi_ads": 12.5}"""))
        {
            PointAt(server.Address);
            var first = _game.Start();
            // Before the fetch the flag is absent and the cap is 2000; the document sets it to
            // false, which gives 1700 below.
            Assert.Equal(2000, Context.MAX_LEVEL(ServicesGame.Remote(first)));
            ServicesGame.UntilFetched(first);

            var remote = ServicesGame.Remote(first);
            Assert.Equal(1700, Context.MAX_LEVEL(remote));
            Assert.Equal(6, remote.GetIntConfig(Key, 2));
            Assert.Equal(12.5f, remote.GetFloatConfig("delay_show_initi_ads", 90f));
            Assert.Equal(1, server.Requests);
            Assert.Contains(_game.Log.Infos, l => l.StartsWith("Remote data loaded and ready (last fetch time ", StringComparison.Ordinal));
            Assert.Empty(_game.Log.Errors);
        }

        // The server is gone; the next start still plays the main set with its cap.
        var second = _game.Start();
        // There is no UntilFetched here, so the 1700 can only come from the values the first run
        // kept on disk.
        Assert.Equal(1700, Context.MAX_LEVEL(ServicesGame.Remote(second)));
        Assert.Equal(6, second.Game.useProfile.CurrentNumReturn);
    }

    /// <summary>
    /// Each row pairs a kind of server with a fragment the one error line must contain, so a case
    /// cannot pass by failing for another reason.
    /// </summary>
    public static TheoryData<string, string> BadServers => new()
    {
        { "html", "is not JSON" },
        { "array", "not an object" },
        { "huge", "larger than" },
        { "status", "answered 500" },
        { "down", "could not be reached" },
        { "slow", "did not answer within 0.3 s" },
    };

    [Theory]
    [MemberData(nameof(BadServers))]
    public void A_bad_server_gets_one_line_the_previous_values_stay_and_the_game_plays_on(string kind, string reason)
    {
        // Without this the start would count as a first install, which ignores kept values, and
        // the 7 written next would not be read.
        _game.NotFirstInstall();
        _game.WriteData(Monetisation.Remote.RemoteConfigFiles.ActivatedFileName, """{"default_num_return": "7"}""");
        using var server = kind switch
        {
            "html" => LocalHttpServer.Answering("<html><body>Bad gateway</body></html>", "text/html"),
            "array" => LocalHttpServer.Answering("""[{"default_num_return": 1}]"""),
            "huge" => LocalHttpServer.Huge(),
            "status" => LocalHttpServer.Answering("""{"default_num_return": 1}""", status: 500),
            "slow" or "down" => LocalHttpServer.Silent(),
            _ => throw new ArgumentOutOfRangeException(nameof(kind)),
        };
        // The port is chosen by the system when listening begins, so the address has to be read
        // before the "down" case stops the server.
        string address = server.Address;
        if (kind == "down")
        {
            // Stopping the server leaves an address where nothing listens. The using disposes it
            // again at the end, which is harmless: cancelling, stopping and waiting for the ended
            // loop can all be repeated.
            server.Dispose();
        }

        // Only the slow server is meant to run out of time; the others get time enough to answer
        // on a loaded machine, so each fails for its own reason.
        PointAt(address, timeoutSeconds: kind == "slow" ? 0.3 : 10);
        var host = _game.Start();
        var board = host.Level!;
        double started = host.Time;

        // The board plays while the fetch is out.
        Assert.True(host.AdvanceUntil(() => host.State == StateGame.Playing, 10));
        // Two taps are made while the fetch is out. Stand 0 must still hold two birds of id 1
        // afterwards, so the failed fetch has not reset the board.
        host.Tap(0);
        host.Tap(1);
        ServicesGame.UntilFetched(host);
        Assert.True(host.Time > started);
        Assert.Equal(StateGame.Playing, host.State);
        Assert.Equal([1, 1], board.standsInLevel[0].birdsOn.Select(b => b.id));

        var line = Assert.Single(_game.Log.Errors);
        Assert.StartsWith("Fetch encountered an error. ", line);
        Assert.Contains(reason, line);
        // 7 is the kept value. A 1 would mean the body of a bad answer was used, and a 2 that the
        // kept values were lost and the default given.
        Assert.Equal(7, ServicesGame.Remote(host).GetIntConfig(Key, 2));
        // A failed fetch does not fail the start-up; the services still count as started.
        Assert.Equal(StartupStage.Succeeded, ServicesGame.Services(host).Startup);
    }

    [Fact]
    public void Without_an_address_the_fetch_completes_with_nothing_new_and_writes_nothing()
    {
        var host = _game.Start(source: null);
        ServicesGame.UntilFetched(host);

        Assert.Contains("Fetch completed successfully!", _game.Log.Infos);
        Assert.Empty(_game.Log.Errors);
        Assert.False(File.Exists(_game.DataFile(Monetisation.Remote.RemoteConfigFiles.ActivatedFileName)));
    }

    [Fact]
    public void The_reachability_probe_answers_for_the_remote_host_without_blocking()
    {
        // With no remote address there is no host to probe, and the answer is yes from the first
        // read.
        Assert.True(TcpNetworkReachability.For("").IsReachable);

        string address;
        using (var server = LocalHttpServer.Silent())
        {
            address = server.Address;
            var up = TcpNetworkReachability.For(address);
            // Waiting for Answers above zero makes sure a probe has finished, so the result is not
            // just a starting value.
            Assert.True(SpinUntil(() => up.Answers > 0 && up.IsReachable));
        }

        // A new probe on the same address, now that the using block has closed the server.
        var down = TcpNetworkReachability.For(address);
        Assert.True(SpinUntil(() => down.Answers > 0));
        Assert.False(down.IsReachable);
    }

    /// <summary>
    /// Sockets run on real time, so this waits on the real clock, up to 30 s. It gives false on
    /// timeout, which fails the caller's assertion.
    /// </summary>
    private static bool SpinUntil(Func<bool> condition) => SpinWait.SpinUntil(condition, TimeSpan.FromSeconds(30));
}
