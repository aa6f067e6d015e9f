using Roost.Engine.Core;
using Roost.Engine.Scenes;
using Roost.Game.Core;
using Roost.Game.Monetisation;
using Roost.Game.Progression;
using Roost.Game.Services;

namespace Roost.Game.Gameplay;

/// <summary>
/// The root of one running game: created in the first scene, kept across every scene
/// change, holding the game's services; it starts them and loads scenes through the fader.
/// </summary>
public sealed class GameController : Component
{
    public const int TargetFrameRate = 60;

    public MoneyEffectController moneyEffectController = null!;
    public UseProfile useProfile = null!;
    public DataContain dataContain = null!;
    public MusicManager musicManager = null!;
    public AdmobAds admobAds = null!;
    public AnalyticsController AnalyticsController = null!;
    public IapController iapController = null!;
    public SceneType currentScene;
    public SceneFader fader = null!;

    /// <summary>Frames per second the host should run at.</summary>
    public int FrameRate { get; internal set; }

    /// <summary>The controller of the game that <paramref name="world"/> runs, if it is up.</summary>
    public static GameController? InstanceIn(World world) => PerWorld.Find<GameController>(world);

    protected override void Awake()
    {
        PerWorld.Enter(this);
        gameObject.KeepAcrossScenes = true;
    }

    /// <summary>Starts the services; the scene recipe calls it once the fields are set.</summary>
    public void Init()
    {
        FrameRate = TargetFrameRate;
        // One save for both counters, so a crash cannot keep the mended level without the played one.
        useProfile.Update(p =>
        {
            BringLevelIntoRange();
            p.CurrentLevelPlay = p.CurrentLevel;
        });
        admobAds.Init();
        musicManager.Init();
        iapController.Init();
        Haptics.In(World).Enabled = useProfile.OnVibration;
    }

    /// <summary>
    /// A stored level that no longer exists (damaged, or past the end of a smaller level set)
    /// becomes the nearest one that does, so the player gets a board rather than none.
    /// </summary>
    private void BringLevelIntoRange()
    {
        int stored = useProfile.CurrentLevel;
        int cap = Context.MAX_LEVEL(RemoteConfigController.InstanceIn(World));
        int level = Math.Clamp(stored, 1, cap);
        if (level != stored)
        {
            World.Log.Error($"The stored level {stored} does not exist (levels run from 1 to {cap}); playing level {level}.");
            useProfile.CurrentLevel = level;
        }
    }

    protected override void Start()
    {
        musicManager.PlayBGMusic();
    }

    /// <summary>
    /// First-open date, retention days and days played, then the analytics user properties; run
    /// once by the services' start-up (<see cref="Services.GameServices.InitializeFirebase"/>).
    /// </summary>
    public void SetUserProperties() => StartupBookkeeping.Run(useProfile, AnalyticsController);

    protected override void OnDestroy() => PerWorld.Leave(this);

    public void LoadScene(string sceneName) => fader.FadeAndLoad(sceneName, 2f);
}
