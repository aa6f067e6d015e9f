using Roost.Engine.Core;
using Roost.Game.Monetisation;

namespace Roost.Game.Services;

/// <summary>Which accounts the logged-in player has linked to the backend profile, and the login.</summary>
public static class GServices
{
    public static bool IsFBLinked(World world) => Linked(Context.CurrentUserPlayfabProfile(world).FacebookId);

    public static bool IsGoogleLinked(World world) => Linked(Context.CurrentUserPlayfabProfile(world).GoogleId);

    public static bool IsGameCenterLinked(World world) => Linked(Context.CurrentUserPlayfabProfile(world).GameCenterId);

    public static bool IsAppleLinked(World world) => Linked(Context.CurrentUserPlayfabProfile(world).AppleId);

    public static bool IsVerified(World world) =>
        IsFBLinked(world) || IsGoogleLinked(world) || IsGameCenterLinked(world) || IsAppleLinked(world);

    public const string NoBackendConfigured = "No backend is configured (BACKEND_URL is empty); the game plays without logging in.";
    public const string NoBackendConnection = "This game has no backend connection yet; the game plays without logging in.";

    /// <summary>
    /// The login, as a stream that completes with one value once the player is logged in. There is
    /// no backend connection yet, so it fails at once, and says why in one log line, instead of
    /// waiting for an answer that cannot come. Nothing is shown, so <paramref name="showLoading"/>
    /// has no waiting popup to open.
    /// </summary>
    public static IObservable<Unit> LoginSequence(World world, bool showLoading)
    {
        // A build without an address is a normal desktop build; an address that nothing can reach is a mistake.
        if (string.IsNullOrWhiteSpace(Config.In(world).BackendUrl))
        {
            world.Log.Info("Login: " + NoBackendConfigured);
            return new FailedStream<Unit>(new BackendUnavailableException(NoBackendConfigured));
        }

        world.Log.Error("Login: " + NoBackendConnection);
        return new FailedStream<Unit>(new BackendUnavailableException(NoBackendConnection));
    }

    private static bool Linked(string? id) => !string.IsNullOrEmpty(id);
}
