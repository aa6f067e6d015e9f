using Roost.Engine.Storage;
using Roost.Game.Monetisation;
using Roost.Game.Progression;
using Roost.Game.Services;

namespace Roost.Game.Tests.Progression;

/// <summary>
/// A fresh settings file, a clock the test moves by hand and empty remote values,
/// all put back as they were afterwards.
/// </summary>
internal sealed class ProfileSandbox : IDisposable
{
    private readonly string _root;
    private readonly ClockService _previousClock = ClockService.Current;
    private readonly RemoteConfigController _previousRemote = RemoteConfigController.Instance;
    private readonly bool _previousHaptics = Haptics.Enabled;

    public ProfileSandbox(DateTime now)
    {
        _root = Path.Combine(Path.GetTempPath(), "roost-profile-" + Guid.NewGuid().ToString("N"));
        FilePath = Path.Combine(_root, "settings.json");
        Now = now;
        ClockService.Current = new ClockService(() => Now);
        RemoteConfigController.Instance = new RemoteConfigController();
        Reopen();
    }

    public string FilePath { get; }

    /// <summary>The device time the clock reports.</summary>
    public DateTime Now { get; set; }

    public SettingsStore Store => UseProfile.Store;

    public UseProfile Profile { get; } = new();

    /// <summary>Reads the settings file again, as the next start of the game would.</summary>
    public void Reopen() => UseProfile.Store = new SettingsStore(FilePath);

    public void Dispose()
    {
        ClockService.Current = _previousClock;
        RemoteConfigController.Instance = _previousRemote;
        Haptics.Enabled = _previousHaptics;
        if (Directory.Exists(_root))
        {
            Directory.Delete(_root, recursive: true);
        }
    }
}
