/*
 * These tests follow the messaging of one install through a start: a token is raised to listeners
 * and reported to analytics, and pushed messages are logged once the services are up.
 * StartAndTakeToken attaches a listener before the start and runs four seconds, and TokenEvents
 * picks the token reports out of what analytics sent. The token has to survive a restart through
 * the settings file, yet appear in no log line or analytics file.
 */
using Roost.Game.Monetisation.Analytics;
using Roost.Game.Services;
using Roost.Game.Services.Messaging;

namespace Roost.Game.Tests.Services;

/// <summary>Push messaging on the desktop: the install's token and pushed messages, on the manual clock.</summary>
public sealed class CloudMessagingTests : IDisposable
{
    /// <summary>
    /// The text of the whole sent event as ToString gives it, so a token added to the event would
    /// break the comparison.
    /// </summary>
    private const string TokenEvent = "appsflyer af_uninstall_token_updated";
    private readonly ServicesGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_token_is_handed_over_once_a_start_is_the_same_next_start_and_is_never_written_out()
    {
        var first = StartAndTakeToken(_game, out var firstTokens);
        // ToList copies the lines now, so the search below covers the first run whatever the
        // second start does to the log.
        var firstLog = _game.Log.Infos.Concat(_game.Log.Errors).ToList();
        var services = ServicesGame.Services(first);
        Assert.True(services.SendToken);
        Assert.Equal([TokenEvent], TokenEvents(first));
        first.Quit();

        _game.NotFirstInstall();
        var second = StartAndTakeToken(_game, out var secondTokens);
        second.Quit();

        string token = Assert.Single(firstTokens);
        Assert.True(token.Length >= 32, "the token is too short to name an install");
        Assert.Equal([token], secondTokens);
        Assert.Equal([TokenEvent], TokenEvents(second));
        Assert.Contains("Received a registration token", firstLog);

        // Gathers the log lines of both runs and every analytics file on disk, read after both
        // hosts have quit.
        var written = firstLog.Concat(_game.Log.Infos).Concat(_game.Log.Errors)
            .Concat(Directory.EnumerateFiles(Path.Combine(_game.DataDirectory, AnalyticsFileSink.FolderName), "*", SearchOption.AllDirectories).Select(File.ReadAllText))
            .ToList();
        Assert.DoesNotContain(written, text => text.Contains(token, StringComparison.Ordinal));
        // The settings file is the one place where the token is expected, as the second start must
        // find the same one there.
        Assert.Contains(token, File.ReadAllText(_game.DataFile("settings.json")));
    }

    [Fact]
    public void Two_installs_with_the_same_seed_have_different_tokens()
    {
        // A second ServicesGame stands for a second install. Its token must differ although the
        // seed is the same, so the token cannot come from the game's seeded random numbers.
        using var other = new ServicesGame();
        StartAndTakeToken(_game, out var a);
        StartAndTakeToken(other, out var b);

        Assert.NotEqual(Assert.Single(a), Assert.Single(b));
    }

    [Fact]
    public void Pushed_messages_wait_for_the_services_then_each_is_logged_once()
    {
        var net = new FakeReachability(false);
        var host = _game.Start(net);
        var messaging = Assert.IsType<LocalCloudMessaging>(LocalCloudMessaging.In(host.World));
        messaging.Push(new CloudMessage("sender-1", new Dictionary<string, string> { ["gift"] = "coins" }));
        messaging.Push(new CloudMessage("sender-1", new Dictionary<string, string>()));

        host.Advance(3);
        Assert.DoesNotContain("Received a new message", _game.Log.Infos);
        Assert.False(ServicesGame.Services(host).SendToken);

        net.IsReachable = true;
        host.Advance(2);
        messaging.Push(new CloudMessage("sender-2", new Dictionary<string, string>()));
        host.Advance(2);

        // Two messages waited for the services and one came after they started. Exactly 3 lines
        // means none was lost and none repeated.
        Assert.Equal(3, _game.Log.Infos.Count(l => l == "Received a new message"));
        Assert.Empty(_game.Log.Errors);
    }

    private static Roost.Game.Hosting.GameHost StartAndTakeToken(ServicesGame game, out List<string> tokens)
    {
        // A lambda cannot capture an out parameter, so the handler fills a local list that the
        // caller shares. A token raised again after this method returns still lands there and
        // fails Assert.Single.
        var heard = new List<string>();
        tokens = heard;
        var host = game.Start(before: w => LocalCloudMessaging.In(w).TokenReceived += (_, e) => heard.Add(e.Token));
        host.Advance(4);
        return host;
    }

    /// <summary>
    /// Matches any event with "token" in its name, so an extra token event under another name would
    /// also fail the comparison.
    /// </summary>
    private static List<string> TokenEvents(Roost.Game.Hosting.GameHost host) =>
        host.Game.AnalyticsController.Sent.Where(e => e.Name.Contains("token", StringComparison.Ordinal)).Select(e => e.ToString()).ToList();
}
