using Roost.Game.Services;

namespace Roost.Game.Tests.Services;

/// <summary>The game closing itself on the headless host: the frame ends, the quit hooks run once, no frame follows.</summary>
public sealed class ExitGameTests : IDisposable
{
    private readonly ServicesGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Exit_finishes_the_frame_runs_the_quit_hooks_once_and_steps_no_more()
    {
        var host = _game.Start();
        host.Advance(2);
        var closer = host.World.CreateObject("closer").AddComponent(new ExitProbe(exitOnFrame: 30));
        // Made after the closer, so it updates later in the same frame.
        var later = host.World.CreateObject("later").AddComponent(new ExitProbe());
        double started = host.Time;

        host.Advance(5);
        host.Quit();

        Assert.True(host.ExitRequested);
        Assert.Equal(30, closer.Frames);
        Assert.Equal(30, later.Frames);
        Assert.Equal([1, 1], new[] { closer.Quits, later.Quits });
        Assert.Equal(started + 0.5, host.Time, 6);
        Assert.Single(_game.Log.Infos, "The game closes itself");
        Assert.Equal(0, Context.GetSDKLevel());
    }

    [Fact]
    public void The_quit_hooks_hand_over_the_progress_as_a_player_leaving_does()
    {
        var host = _game.Start();
        ServicesGame.UntilFetched(host);
        var analytics = host.Game.AnalyticsController;
        int before = analytics.UserProperties.Count;

        Context.ExitGame(host.World);
        Context.ExitGame(host.World);
        host.Advance(1);

        // One set of properties, the last word of the run, however often the game asked to close.
        Assert.Equal(before + 4, analytics.UserProperties.Count);
    }
}
