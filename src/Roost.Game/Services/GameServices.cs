using Roost.Engine.Drawing;
using Roost.Game.Art;
using Roost.Game.Gameplay;
using Roost.Game.Monetisation;
using Roost.Game.Services.Messaging;

namespace Roost.Game.Services;

/// <summary>
/// The one service the game starts before its first scene: it watches the network once a
/// second (real time, whatever the time scale) and, the first time it is reachable, starts
/// analytics and the remote values and fetches them (<see cref="FirebaseStartup"/>).
/// </summary>
public sealed class GameServices : SingletonClass<GameServices>, IService
{
    public const float WatchPeriodSeconds = 1f;
    public const float StartupWindowSeconds = 60f;
    private const double Tolerance = 1e-4;

    /// <summary>The status of the last dependency check; "unavailable" until one has run.</summary>
    public DependencyStatus dependencyStatus = DependencyStatus.UnavailableOther;

    private AvatarArt? _defaultAvatar;
    private ISpriteArt? _myflag;
    private FirebaseStartup? _startup;
    private ICloudMessaging? _messaging;
    private MainThreadLog? _workerLog;
    private double _sinceTick;
    private bool _published;
    private bool _lastReading;
    private bool _activationPending;

    /// <summary>Network reachability, published when it changes (the first reading too).</summary>
    public BroadcastSubject<bool> InternetSubject { get; } = new();

    /// <summary>True once, when the services are up and the first fetch is done; late subscribers get it too.</summary>
    public OnceSubject<bool> FetchFirebaseSubject { get; } = new();

    /// <summary>The desktop has no services to repair: they are always available. Tests may say otherwise.</summary>
    public Func<Task<DependencyStatus>> DependencyCheck { get; set; } = () => Task.FromResult(DependencyStatus.Available);

    /// <summary>Set once a push registration token has arrived.</summary>
    public bool SendToken { get; private set; }

    public bool IsStarted => _startup != null;

    public StartupStage Startup => _startup?.Stage ?? StartupStage.WaitingForNetwork;

    public bool IntenetAvaiable => NetworkReachability.IsReachableIn(World);

    /// <summary>The picture of a player without one of their own; painted once, kept for the game.</summary>
    public ISpriteArt defaultAvatar => _defaultAvatar ??= new AvatarArt();

    /// <summary>A plain flag, new on every call; flags are values, so a sprite cache paints it once.</summary>
    public ISpriteArt defaultFlag => FlagArt.Plain();

    /// <summary>The player's flag once one is set (null clears it), else the plain one.</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public ISpriteArt MyFlag
    {
        get => _myflag ?? defaultFlag;
        set => _myflag = value;
    }

    public void Init()
    {
        if (_startup != null)
        {
            return;
        }

        _workerLog = MainThreadLog.In(World);
        _startup = new FirebaseStartup(this);
        var holder = World.CreateObject("GameServices");
        holder.KeepAcrossScenes = true;
        holder.AddComponent(new GameServicesTicker(this));
        InitFacebook();
    }

    public async Task<bool> CheckAndFixDependenciesAsync()
    {
        var status = await DependencyCheck().ConfigureAwait(false);
        dependencyStatus = status;
        return status == DependencyStatus.Available;
    }

    /// <summary>The services' start: remote values, then analytics, then the start-up bookkeeping.</summary>
    public void InitializeFirebase()
    {
        if (_messaging == null)
        {
            _messaging = LocalCloudMessaging.In(World);
            _messaging.TokenReceived += OnTokenReceived;
            _messaging.MessageReceived += OnMessageReceived;
        }

        RemoteConfigController.InstanceIn(World).RemoteConfigFirebaseInit();
        var game = GameController.InstanceIn(World);
        if (game?.AnalyticsController is { } analytics)
        {
            analytics.firebaseInitialized = true;
        }

        game?.SetUserProperties();
    }

    /// <summary>The token goes to attribution, for uninstall measurement; it names the device, so it is never logged.</summary>
    public void OnTokenReceived(object? sender, TokenReceivedEventArgs token)
    {
        World.Log.Info("Received a registration token");
        GameController.InstanceIn(World)?.AnalyticsController?.UpdateServerUninstallToken(token.Token);
        SendToken = true;
    }

    public void OnMessageReceived(object? sender, MessageReceivedEventArgs message) => World.Log.Info("Received a new message");

    /// <summary>
    /// The desktop has no social SDK: it counts as initialised, so the app activation is sent,
    /// as soon as the game (and its analytics) is up.
    /// </summary>
    public void InitFacebook()
    {
        _activationPending = true;
        SendAppActivation();
    }

    /// <summary>One frame of real time.</summary>
    internal void Tick(float unscaledSeconds)
    {
        _workerLog?.Pump(World.Log);
        _messaging?.Deliver();
        if (_activationPending)
        {
            SendAppActivation();
        }

        _sinceTick += unscaledSeconds;
        if (_sinceTick + Tolerance >= WatchPeriodSeconds)
        {
            _sinceTick -= WatchPeriodSeconds;
            OnSecond();
        }

        _startup?.Update(unscaledSeconds);
    }

    private void OnSecond()
    {
        bool reading = IntenetAvaiable;
        if (!_published || reading != _lastReading)
        {
            _published = true;
            _lastReading = reading;
            InternetSubject.OnNext(reading);
        }

        _startup?.OnSecond(reading);
    }

    private void SendAppActivation()
    {
        if (GameController.InstanceIn(World)?.AnalyticsController is { } analytics)
        {
            _activationPending = false;
            analytics.LogAppActivated();
        }
    }
}
