/*
 * Turns a level record into stands in two columns and follows the board from loading to the win.
 * Init resets the board and BuildBoard starts one Init routine per stand; the counts kept by
 * CheckAllStandInited and CheckAllBirdReady then tell when the extrals may be spawned and when
 * play may begin. CheckPassLevel ends the level once the stands are empty, and Win saves the
 * progress before it starts the closing routine. The state itself lives in GamePlayController,
 * which sets Loading before it calls Init; this class moves it to Playing and Win.
 */
using Roost.Levels;
using System.Numerics;
using Roost.Engine.Core;
using Roost.Engine.Resources;
using Roost.Engine.Routines;
using Roost.Game.Core;
using Roost.Game.Monetisation;
using Roost.Game.Progression;
using Roost.Game.Services;

namespace Roost.Game.Gameplay;

/// <summary>
/// The running board: reads the level, creates the stands, lays the columns out,
/// counts stands and birds until the board is ready, adds the extra stand and wins.
/// </summary>
public sealed class Level : Component
{
    public LevelConfig? levelConfig;
    /// <summary>
    /// Runs 1, 2, 3, 4 and back to 1, separately from the left column's counter.
    /// </summary>
    public int tempIdRight;
    public int tempIdLeft;
    public List<Template> standTemplates = new();
    private StandingBase? m_standChosing;
    public List<StandingBase> standsInLevel = new();
    public Transform leftStandParent = null!;
    public Transform rightStandParent = null!;
    public TypeStand typeStandInLevel;
    public List<Template> birdTemplates = new();
    public Transform birdParent = null!;
    /// <summary>
    /// Birds reported ready so far; play begins when this equals numBirdInLevel, the sum of the
    /// birds on the level's stands.
    /// </summary>
    public int numBirdCount;
    public int numBirdInLevel;
    public bool isBirdFlying;
    public StandParent StandParentLeft = null!;
    public StandParent StandParentRight = null!;
    /// <summary>
    /// Column that takes an extra stand: 1 for the right, -1 for the left.
    /// </summary>
    public int sideAddStand;
    public int numStandsInited;
    public bool isHasExtral;
    public Transform extralShowParent = null!;
    public Transform? parentPanelGamePlay;
    /// <summary>
    /// Set once Init has run through, even when BuildBoard found no board; loadError tells that
    /// case.
    /// </summary>
    public bool isInited;

    /// <summary>Why the last build found no board, for the log and the dump.</summary>
    public string? loadError;

    public StandingBase? standChosing
    {
        get => m_standChosing;
        set => m_standChosing = value;
    }

    /// <summary>Capacities of the stand templates, indexed by stand type.</summary>
    public int[] TemplateCapacities { get; set; } = StandardCapacities.ToArray();

    /// <summary>Slots of the standard stand templates, by stand type.</summary>
    public static ReadOnlySpan<int> StandardCapacities => [4, 5, 6, 7, 8];

    private GamePlayController Controller => GamePlayController.InstanceIn(World)!;

    private GameController Game => GameController.InstanceIn(World)!;

    private int MaxLevel => Context.MAX_LEVEL(RemoteConfigController.InstanceIn(World));

    /// <summary>
    /// Needs the GameController and the GamePlayController to be in the world already. With the
    /// profile past the last level it returns at once and builds nothing.
    /// </summary>
    public void Init()
    {
        if (Game.useProfile.CurrentLevel > MaxLevel)
        {
            return;
        }

        tempIdRight = 1;
        tempIdLeft = 1;
        standsInLevel = new List<StandingBase>();
        numBirdCount = 0;
        // Stays up until the last bird reports in CheckAllBirdReady.
        isBirdFlying = true;
        int levelNumber = Game.useProfile.CurrentLevelPlay;
        BuildBoard(levelNumber);
        isInited = true;
    }

    private void BuildBoard(int levelNumber)
    {
        var store = World.GetService<ResourceStore>();
        bool testSet = Context.UseTestLevelSet(RemoteConfigController.InstanceIn(World));
        // The loading screen may have read this level already, off the frame.
        var result = Scenes.LevelPrefetch.In(World).Take(levelNumber, testSet, TemplateCapacities, birdTemplates.Count)
            ?? LevelLoader.Load(store, levelNumber, testSet, TemplateCapacities, birdTemplates.Count);
        if (result.Failure == LevelLoadFailure.MissingResource)
        {
            Report(result);
            return;
        }

        // Hints depend on the level number alone, so they are set even for a level that fails to
        // load for another reason than a missing resource.
        Controller.hintController!.Init(levelNumber);
        if (!result.Succeeded)
        {
            Report(result);
            return;
        }

        levelConfig = result.Level;
        int left = 0, right = 0;
        float longestReach = 0f;
        foreach (var stand in levelConfig.standConfig)
        {
            numBirdInLevel += stand.idBirds.Count;
            // The longest stand on either side counts for both columns, so that they are scaled
            // with the same figures.
            longestReach = MathF.Max(longestReach, StandGeometry.FittedLength(TemplateSlots(stand.standData.type)));
            if (stand.side > 0)
            {
                right++;
            }
            else
            {
                left++;
            }

            typeStandInLevel = stand.standData.type;
        }

        int n;
        // The extra stand goes to the shorter column, left on a tie, and n already leaves room for
        // it, so adding it needs no new scaling. With 3 left and 2 right, n is 3 and the side is
        // 1; with 2 and 2, n is 3 and the side is -1.
        if (left > right)
        {
            n = Math.Max(left, right + 1);
            sideAddStand = 1;
        }
        else
        {
            n = Math.Max(right, left + 1);
            sideAddStand = -1;
        }

        StandParentLeft.ScaleWithNumStand(n, longestReach);
        StandParentRight.ScaleWithNumStand(n, longestReach);
        for (int i = 0; i < levelConfig.standConfig.Count; i++)
        {
            var record = levelConfig.standConfig[i];
            var stand = CreateStand(record.standData.type, record.side == 1 ? 1 : record.side);
            stand.gameObject.Name = (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            // The index equals the place the stand takes in standsInLevel, and HintController
            // looks stands up by such a number, so the two must stay in step.
            StartRoutine(stand.Init(record.idBirds, i));
            standsInLevel.Add(stand);
        }

        Game.AnalyticsController.LogStartLevel(levelNumber);
        StartRoutine(Helper.StartAction(() => Controller.tutorialController!.Init(), 1.2f));
        isHasExtral = levelConfig.extralsConfig.Count > 0;
    }

    private void Report(LevelLoadResult result)
    {
        loadError = result.Error;
        World.Log.Error(result.Error);
    }

    /// <summary>Creates a stand of the given type in a column; side 1 is the right column.</summary>
    private StandingBase CreateStand(TypeStand type, int side)
    {
        // A type outside the templates takes the nearest one: with five templates, 7 becomes 4.
        // TemplateSlots clamps in the same way, so the measured reach matches the stand built.
        int t = Math.Clamp((int)type, 0, standTemplates.Count - 1);
        bool right = side == 1;
        var go = standTemplates[t].Instantiate(World, right ? rightStandParent : leftStandParent);
        var stand = go.GetComponent<StandingBase>()!;
        if (right)
        {
            stand.idForSetUpThumnail = tempIdRight;
            stand.sidePosStand = 1;
            tempIdRight = NextThumbnail(tempIdRight);
        }
        else
        {
            stand.idForSetUpThumnail = tempIdLeft;
            stand.sidePosStand = side;
            tempIdLeft = NextThumbnail(tempIdLeft);
        }

        float fit = StandGeometry.FitScale(stand.slots.Count);
        // The negative x scale mirrors a right-hand stand, so that it grows inwards from its
        // screen edge.
        go.Transform.LocalScale = new Vector3(right ? -fit : fit, fit, 1f);
        (right ? StandParentRight : StandParentLeft).gridLayout?.Arrange();
        return stand;
    }

    // The template a stand type is built from, as CreateStand picks it.
    private int TemplateSlots(TypeStand type) =>
        StandTemplates.SlotsOf((TypeStand)Math.Clamp((int)type, 0, Math.Max(0, standTemplates.Count - 1)));

    /// <summary>
    /// The result stays within 1 to 4: 3 gives 4, and 4 gives 1.
    /// </summary>
    private static int NextThumbnail(int c) => c + 1 >= 5 ? 1 : c + 1;

    /// <summary>
    /// Counts one stand per call and waits until the count reaches the stands in the list. The
    /// extrals are spawned then, but appear only when the birds are ready too and the state is
    /// Playing.
    /// </summary>
    public void CheckAllStandInited()
    {
        numStandsInited++;
        if (numStandsInited < standsInLevel.Count || levelConfig == null)
        {
            return;
        }

        var extrals = Controller.extralPlayController!;
        extrals.SpawnExtrals(levelConfig.extralsConfig);
        StartRoutine(Helper.StartAction(() => extrals.AppearExtral(), () => Controller.state == StateGame.Playing));
    }

    /// <summary>
    /// Counts one bird per call. The test is for equality, so a call beyond the total cannot put a
    /// won board back to Playing.
    /// </summary>
    public void CheckAllBirdReady()
    {
        numBirdCount++;
        if (numBirdCount == numBirdInLevel)
        {
            Controller.state = StateGame.Playing;
            isBirdFlying = false;
        }
    }

    /// <summary>
    /// Adds an empty stand on the side BuildBoard chose, built from the type of the last configured
    /// stand. Without a loaded level it does nothing.
    /// </summary>
    public void AddStandHandle()
    {
        if (levelConfig == null || standsInLevel.Count == 0)
        {
            return;
        }

        // Taken before the new stand joins the list, so with 6 stands k is 5, the last stand's own
        // index. A second extra stand gets 6, which is why the lookup in standConfig is capped.
        int k = standsInLevel.Count - 1;
        var type = levelConfig.standConfig[Math.Min(k, levelConfig.standConfig.Count - 1)].standData.type;
        bool right = sideAddStand == 1;
        if (right)
        {
            tempIdRight = NextThumbnail(tempIdRight);
        }
        else
        {
            tempIdLeft = NextThumbnail(tempIdLeft);
        }

        int t = Math.Clamp((int)type, 0, standTemplates.Count - 1);
        var go = standTemplates[t].Instantiate(World, right ? rightStandParent : leftStandParent);
        var stand = go.GetComponent<StandingBase>()!;
        stand.sidePosStand = sideAddStand;
        stand.idForSetUpThumnail = right ? tempIdRight : tempIdLeft;
        go.Name = k.ToString(System.Globalization.CultureInfo.InvariantCulture);
        StartRoutine(stand.Init(new List<int>(), k));
        standsInLevel.Add(stand);
        float fit = StandGeometry.FitScale(stand.slots.Count);
        // Any tween still running on the transform would fight the growth from zero to full size
        // that starts here.
        World.Tweens.Kill(go.Transform);
        go.Transform.LocalScale = Vector3.Zero;
        World.Tweens.Scale(go.Transform, new Vector3(right ? -fit : fit, fit, 1f), 0.3f);
        (right ? StandParentRight : StandParentLeft).gridLayout?.Arrange();
        // Comes after the stand has joined the list, so the dead end search counts it.
        Controller.OnBoardChanged();
    }

    public bool IsWin()
    {
        foreach (var s in standsInLevel)
        {
            if (s.birdsOn.Count > 0)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Win sets the state first, so further calls after the winning move do not win again.
    /// </summary>
    public void CheckPassLevel()
    {
        if (Controller.state != StateGame.Win && IsWin())
        {
            Win();
        }
    }

    /// <summary>
    /// The save has to come before WinHandle, because IsShowRate takes the level just won as
    /// CurrentLevelPlay - 1: winning level 6 stores 7, and the rating check sees 6. At the last
    /// level the number stays at MaxLevel.
    /// </summary>
    public void Win()
    {
        var controller = Controller;
        controller.state = StateGame.Win;
        var profile = Game.useProfile;
        int next = profile.CurrentLevel + 1;
        if (next > MaxLevel)
        {
            next = MaxLevel;
        }

        // Both counters in one save, so a crash never leaves the played level behind the reached one.
        profile.Update(p =>
        {
            p.CurrentLevel = next;
            p.CurrentLevelPlay = p.CurrentLevel;
        });
        StartRoutine(WinHandle());
        Game.AnalyticsController.LogLevelComplet(profile.CurrentLevel);
    }

    private IEnumerator<Wait> WinHandle()
    {
        isBirdFlying = true;
        yield return Wait.Seconds(0.5f);
        Game.musicManager.PlayWinSound();
        // The rating dialog takes the win panel's place on qualifying levels; closing it goes on to the next level.
        if (Controller.IsShowRate())
        {
            // The next scene loads from the callback given to the interstitial, not straight after
            // the call.
            var game = Game;
            UI.DialogueRate.Setup(World).OnCloseBox = () =>
                game.admobAds.ShowInterstitial(false, "other", () => game.LoadScene(GamePlayScene.Name));
        }
        else
        {
            UI.WinBox.Setup(World, false, null).Show();
        }
    }

    public void SetEffectBackGround()
    {
        foreach (var stand in standsInLevel)
        {
            foreach (var bird in stand.birdsOn)
            {
                bird.SetEffectGroundHit();
            }
        }
    }
}
