namespace Roost.Game.Services;

/// <summary>
/// The start-up of the analytics and remote services: at the first second the network is
/// reachable, the dependency check, then their start and the first fetch; all of it within
/// <see cref="GameServices.StartupWindowSeconds"/> of the game's start, or not at all this run.
/// </summary>
internal sealed class FirebaseStartup
{
    private const double Tolerance = 1e-4;

    private readonly GameServices _services;
    private StartupStage _stage;
    private double _elapsed;
    private Task<bool>? _check;
    private Task? _fetch;

    public FirebaseStartup(GameServices services)
    {
        _services = services;
    }

    public StartupStage Stage => _stage;

    private bool IsOver => _stage is StartupStage.Succeeded or StartupStage.Failed;

    /// <summary>One tick of the start-up's 1-second timer.</summary>
    public void OnSecond(bool reachable)
    {
        if (_stage != StartupStage.WaitingForNetwork || !reachable)
        {
            return;
        }

        _stage = StartupStage.CheckingDependencies;
        try
        {
            _check = _services.CheckAndFixDependenciesAsync();
        }
        catch (Exception ex)
        {
            Fail(ex.Message);
        }
    }

    /// <summary>Every frame: picks up finished steps on the main thread and watches the window.</summary>
    public void Update(float unscaledSeconds)
    {
        if (IsOver)
        {
            return;
        }

        _elapsed += unscaledSeconds;
        if (_stage == StartupStage.CheckingDependencies && _check is { IsCompleted: true } check)
        {
            AfterCheck(check);
        }

        if (_stage == StartupStage.Fetching && _fetch is { IsCompleted: true })
        {
            _stage = StartupStage.Succeeded;
            _services.FetchFirebaseSubject.Emit(true);
        }

        if (!IsOver && _elapsed + Tolerance >= GameServices.StartupWindowSeconds)
        {
            Fail("The operation has timed out.");
        }
    }

    private void AfterCheck(Task<bool> check)
    {
        if (check.IsFaulted || check.IsCanceled)
        {
            Fail(check.Exception?.InnerException?.Message ?? "the dependency check was cancelled");
            return;
        }

        if (!check.Result)
        {
            string text = "Could not resolve all Firebase dependencies: " + _services.dependencyStatus;
            _services.World.Log.Error(text);
            Fail(text);
            return;
        }

        try
        {
            _services.InitializeFirebase();
            _fetch = Monetisation.RemoteConfigController.InstanceIn(_services.World).FetchData();
            _stage = StartupStage.Fetching;
        }
        catch (Exception ex)
        {
            Fail(ex.Message);
        }
    }

    private void Fail(string message)
    {
        // No retry this run: analytics stays off and the values loaded at start are what the game has.
        _stage = StartupStage.Failed;
        _services.World.Log.Error("Check Firebase dependencies: " + message);
    }
}
