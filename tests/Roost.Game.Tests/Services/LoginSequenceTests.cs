/*
 * The login is subscribed to on a started game with no usable backend, and must end in an error
 * before Subscribe returns. The three cases separate a missing or blank address, logged as
 * information, from an address that is set but has no connection, logged as an error.
 */
using Roost.Game.Monetisation;
using Roost.Game.Services;

namespace Roost.Game.Tests.Services;

/// <summary>The login with no backend connection: it fails at once and says why, never waits.</summary>
public sealed class LoginSequenceTests : IDisposable
{
    private readonly ServicesGame _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(null, GServices.NoBackendConfigured, false)]
    [InlineData("   ", GServices.NoBackendConfigured, false)]
    [InlineData("http://127.0.0.1:9", GServices.NoBackendConnection, true)]
    public void The_login_fails_at_once_with_the_reason_in_one_log_line(string? backendUrl, string reason, bool isError)
    {
        // A null case leaves the key unset. The address has to be stored before the start below.
        if (backendUrl != null)
        {
            _game.Store(s => s.SetString(Config.BackendUrlKey, backendUrl));
        }

        var host = _game.Start();
        host.Advance(1);
        // The start-up writes lines of its own, so the counts taken here let the test look only at
        // what the login adds.
        int infos = _game.Log.Infos.Count;
        int errors = _game.Log.Errors.Count;
        var login = new Recorder<Unit>(errorExpected: true);

        // No time is advanced after subscribing, so a login that waited for a frame or a timeout
        // would leave Error null and fail.
        using (GServices.LoginSequence(host.World, showLoading: true).Subscribe(login))
        {
            var error = Assert.IsType<BackendUnavailableException>(login.Error);
            Assert.Equal(reason, error.Message);
        }

        Assert.Empty(login.Values);
        Assert.False(login.Completed);
        var added = _game.Log.Infos.Skip(infos).Concat(_game.Log.Errors.Skip(errors)).ToList();
        Assert.Equal(["Login: " + reason], added);
        Assert.Equal(isError ? errors + 1 : errors, _game.Log.Errors.Count);
        Assert.False(GServices.IsVerified(host.World));
    }
}
