using Roost.Engine.Core;
using Roost.Engine.Storage;
using Roost.Game.Monetisation;
using Roost.Game.Progression;
using Roost.Game.Services;

namespace Roost.Game.Tests.Progression;

/// <summary>
/// A profile in a world of its own: a fresh settings file, a clock the test moves by
/// hand and empty remote values. Nothing outside the world is touched.
/// </summary>
internal sealed class ProfileSandbox : IDisposable
{
    private readonly string _root;

    public ProfileSandbox(DateTime now)
    {
        _root = Path.Combine(Path.GetTempPath(), "roost-profile-" + Guid.NewGuid().ToString("N"));
        FilePath = Path.Combine(_root, "settings.json");
        Now = now;
        World = new World(new MemoryLog(), 1);
        World.SetService(new ClockService(() => Now));
        Reopen();
        Profile = World.CreateObject("UseProfile").AddComponent<UseProfile>();
    }

    public string FilePath { get; }

    public World World { get; }

    /// <summary>The device time the clock reports.</summary>
    public DateTime Now { get; set; }

    public SettingsStore Store => Profile.Store;

    public UseProfile Profile { get; }

    public ClockService Clock => ClockService.CurrentIn(World);

    public RemoteConfigController Remote => RemoteConfigController.InstanceIn(World);

    public Haptics Haptics => Haptics.In(World);

    /// <summary>Reads the settings file again, as the next start of the game would.</summary>
    public void Reopen() => World.SetService(new SettingsStore(FilePath));

    public void Dispose()
    {
        if (Directory.Exists(_root))
        {
            Directory.Delete(_root, recursive: true);
        }
    }
}
