/*
 * These tests run the start-up of the services against a clock that moves only when a test calls
 * Advance or Step. Each one prepares a network or dependency check, starts a host through
 * ServicesGame, moves time on, and then compares the start-up stage, the analytics flag and the
 * log lines. Whatever must be in place before the first frame goes in through the before callback,
 * which receives the world. The last tests cover state that belongs to one world: its message
 * router, its services and its player profile.
 */
using Roost.Game.Core;
using Roost.Game.Gameplay;
using Roost.Game.Scenes;
using Roost.Game.Services;

namespace Roost.Game.Tests.Services;

/// <summary>The start-up of the services on the manual clock: the network watch and the 60-second window.</summary>
public sealed class BootstrapTests : IDisposable
{
    /// <summary>
    /// The start-up puts this prefix before the reason it failed. The offline test checks the
    /// prefix alone, the dependency test the whole line.
    /// </summary>
    private const string StartupFailure = "Check Firebase dependencies: ";
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so no test sees the log or data
    /// folder of another.
    /// </summary>
    private readonly ServicesGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Offline_at_launch_then_online_after_ten_seconds_starts_the_services_at_the_first_online_tick()
    {
        var net = new FakeReachability(false);
        var internet = new Recorder<bool>();
        // The recorder is attached before any time passes, so the published values can be compared
        // as a whole list from the first one.
        var host = _game.Start(net, before: w => GameServices.InstanceIn(w).InternetSubject.Subscribe(internet));
        var services = ServicesGame.Services(host);
        var profile = host.Game.useProfile;

        host.Advance(10);
        // Ten seconds offline must give a single false: the watch publishes a change of state, not
        // each tick.
        Assert.Equal([false], internet.Values);
        Assert.Equal(StartupStage.WaitingForNetwork, services.Startup);
        Assert.False(host.Game.AnalyticsController.firebaseInitialized);
        Assert.True(profile.IsFirstTimeInstall);

        net.IsReachable = true;
        host.Advance(1);
        Assert.Equal([false, true], internet.Values);
        Assert.True(host.Game.AnalyticsController.firebaseInitialized);
        // The start-up bookkeeping ran with the services, and only then.
        Assert.False(profile.IsFirstTimeInstall);

        ServicesGame.UntilFetched(host);
        Assert.Equal(StartupStage.Succeeded, services.Startup);
        Assert.True(services.FetchFirebaseSubject.Value);
        var infos = _game.Log.Infos;
        int ready = infos.IndexOf("RemoteConfig configured and ready!");
        // IndexOf gives -1 for a missing line. A missing ready line falls below 0, and a missing
        // fetch line makes the upper bound -2, so this checks the presence of both lines as well
        // as their order.
        Assert.InRange(ready, 0, infos.IndexOf("Fetching data...") - 1);
        Assert.Contains("Fetch completed successfully!", infos);
        Assert.Empty(_game.Log.Errors);

        // A late subscriber still hears that the services came up.
        var late = new Recorder<bool>();
        services.FetchFirebaseSubject.Subscribe(late);
        Assert.Equal([true], late.Values);
        Assert.True(late.Completed);
    }

    [Fact]
    public void Offline_for_the_first_minute_fails_the_start_up_once_and_it_never_starts_later()
    {
        var net = new FakeReachability(false);
        var internet = new Recorder<bool>();
        var host = _game.Start(net, before: w => GameServices.InstanceIn(w).InternetSubject.Subscribe(internet));
        var services = ServicesGame.Services(host);

        // At 59 s the window is still open; the next 1.5 s bring the clock to 60.5 s, just past
        // its end.
        host.Advance(59);
        Assert.Empty(_game.Log.Errors);
        host.Advance(1.5);
        var line = Assert.Single(_game.Log.Errors);
        Assert.StartsWith(StartupFailure, line);

        // The network comes back only after the window has closed. The recorder must hear the
        // change to true and back to false while the stage stays Failed.
        net.IsReachable = true;
        host.Advance(5);
        net.IsReachable = false;
        host.Advance(2);

        // The watch goes on; the services do not start this run.
        Assert.Equal([false, true, false], internet.Values);
        Assert.Equal(StartupStage.Failed, services.Startup);
        Assert.False(services.FetchFirebaseSubject.HasValue);
        Assert.False(host.Game.AnalyticsController.firebaseInitialized);
        Assert.DoesNotContain("Fetching data...", _game.Log.Infos);
        // Counted again at 67.5 s, with the network changed twice since the failure, to show that
        // later ticks do not report it a second time.
        Assert.Single(_game.Log.Errors);
        Assert.Equal(StateGame.Playing, host.State);
    }

    [Fact]
    public void The_watch_ticks_on_real_time_whatever_the_time_scale()
    {
        var net = new FakeReachability(false);
        var internet = new Recorder<bool>();
        var host = _game.Start(net, before: w => GameServices.InstanceIn(w).InternetSubject.Subscribe(internet));
        // With a scale of zero, scaled time stands still. A watch that counted scaled seconds
        // would miss the switch to online below.
        host.World.Clock.TimeScale = 0f;

        host.Advance(1);
        net.IsReachable = true;
        host.Advance(1);

        Assert.Equal([false, true], internet.Values);
        Assert.True(host.Game.AnalyticsController.firebaseInitialized);
    }

    [Fact]
    public void A_failed_dependency_check_is_logged_and_the_services_stay_off()
    {
        // The check is replaced in the before callback because the start-up calls it.
        // Task.FromResult is already complete, so two seconds are ample for the outcome.
        var host = _game.Start(before: w => GameServices.InstanceIn(w).DependencyCheck = () => Task.FromResult(DependencyStatus.UnavailableMissing));
        host.Advance(2);

        // One failure gives two lines in this order: the check's own message, then the same
        // message behind the start-up prefix.
        Assert.Equal(
            ["Could not resolve all Firebase dependencies: UnavailableMissing", StartupFailure + "Could not resolve all Firebase dependencies: UnavailableMissing"],
            _game.Log.Errors);
        Assert.Equal(DependencyStatus.UnavailableMissing, ServicesGame.Services(host).dependencyStatus);
        Assert.False(host.Game.AnalyticsController.firebaseInitialized);
        // The first-install mark is cleared only when the services start, so a failed check must
        // leave it set.
        Assert.True(host.Game.useProfile.IsFirstTimeInstall);
    }

    [Fact]
    public void Leaving_a_scene_drops_the_router_handlers_but_keeps_the_router()
    {
        var host = _game.Start();
        var router = MessageRouter.DefaultIn(host.World);
        int heard = 0;
        router.AddHandler<string>(_ => heard++);
        router.Raise("before");

        // The load takes effect inside the call, so the second message can be raised with no frame
        // in between.
        host.World.Scenes.LoadImmediately(SceneName.GAME_PLAY);
        router.Raise("after");

        // A count of 1 proves both halves: the message before the load arrived and the one after
        // it did not.
        Assert.Equal(1, heard);
        Assert.Same(router, MessageRouter.DefaultIn(host.World));
    }

    [Fact]
    public void Two_games_side_by_side_each_have_their_own_services()
    {
        var netA = new FakeReachability(true);
        var netB = new FakeReachability(false);
        using var other = new ServicesGame();
        var a = _game.Start(netA);
        var b = other.Start(netB);
        // The games are stepped in turn so that state shared between them would show. Thirty
        // frames make half a second, so 90 steps are 1.5 s, enough for the online game to start
        // its services.
        for (int i = 0; i < 90; i++)
        {
            a.Step();
            b.Step();
        }

        Assert.NotSame(ServicesGame.Services(a), ServicesGame.Services(b));
        Assert.True(a.Game.AnalyticsController.firebaseInitialized);
        Assert.False(b.Game.AnalyticsController.firebaseInitialized);
    }

    [Fact]
    public void With_no_login_the_player_is_not_verified_and_has_an_empty_profile()
    {
        var host = _game.Start();
        Assert.False(GServices.IsVerified(host.World));
        Assert.Equal("", Context.CurrentUserPlayfabProfile(host.World).FacebookId);

        // An Apple id alone makes the player verified; the Facebook link is judged separately and
        // stays false.
        Context.SetCurrentUserPlayfabProfile(host.World, new ProfileModel { AppleId = "a1" });
        Assert.True(GServices.IsVerified(host.World));
        Assert.False(GServices.IsFBLinked(host.World));
    }
}
