using System.Numerics;
using Roost.Engine.Core;
using Roost.Engine.Routines;
using Roost.Engine.Tweening;
using Roost.Game.Gameplay;
using Roost.Game.UI.Widgets;
using Roost.Levels;
using Roost.Levels.Setup;

namespace Roost.Game.Mechanics;

/// <summary>
/// Base of the special mechanics. A mechanic restricts play only by locking birds; it is told
/// the outcome of every move and undo by <see cref="ExtralPlayController"/>, appears once its
/// anchor has settled and reports when it has been released.
/// </summary>
public abstract class ExtralPlayBase : Component
{
    /// <summary>Design units per world unit, for speeds given in world units a second.</summary>
    protected const float Unit = BirdBase.UnitsPerWorldUnit;

    public int id;
    public ExtralPlayData data = new();
    public StateExtral state;
    public Routine? m_ExtralSuccess;

    /// <summary>The mechanic's visible root; hidden until its appear sequence shows it.</summary>
    public GameObject body = null!;

    public UiIcon iconItem = UiIcon.Mechanic;
    public bool isReady;

    /// <summary>The anchor bird (for mechanics placed on a bird), found at spawn.</summary>
    public BirdBase? birdParent;

    /// <summary>The anchor stand (for mechanics placed on a stand), found at spawn.</summary>
    public StandingBase? standParent;

    /// <summary>What the level's set-up reader found for this entry: the birds it names.</summary>
    public MechanicPlan plan = null!;

    /// <summary>The birds the mechanic locked when it was set up.</summary>
    public readonly List<BirdBase> lockedBirds = new();

    /// <summary>Released, but its release sequence has not yet freed every bird it locked.</summary>
    public bool IsReleasing
    {
        get
        {
            if (state != StateExtral.Success)
            {
                return false;
            }

            foreach (var bird in lockedBirds)
            {
                if (bird.isLockMove)
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>Moves left before a bomb goes off; null for other mechanics.</summary>
    public virtual int? MovesLeft => null;

    /// <summary>Keys still to arrive (a caged bird or stand); null for other mechanics.</summary>
    public virtual int? KeysLeft => null;

    protected GamePlayController Controller => GamePlayController.InstanceIn(World)!;

    protected Level Level => Controller.level!;

    protected TutorialController Tutorial => Controller.tutorialController!;

    protected Progression.MusicManager? Music => GameController.InstanceIn(World)?.musicManager;

    /// <summary>The game's event bus.</summary>
    protected Engine.Events.EventBus<Core.EventID> Events => Core.GameEvents.BusIn(World);

    protected sealed override void Awake()
    {
        body = World.CreateObject("Body", transform);
        body.ActiveSelf = false;
        Build();
    }

    /// <summary>Creates the mechanic's pieces under <see cref="body"/> and elsewhere.</summary>
    protected virtual void Build() { }

    public virtual void Init(ExtralPlayData data, int id)
    {
        this.data = data;
        this.id = id;
        state = StateExtral.Appear;
        lockedBirds.Clear();
        foreach (var place in plan.Locked)
        {
            if (BirdAt(place) is { } bird)
            {
                lockedBirds.Add(bird);
            }
        }

        if (birdParent != null)
        {
            birdParent.extrals.Add(this);
        }
        else
        {
            standParent?.extrals.Add(this);
        }
    }

    public virtual void ApearExtral() => PlayAnimAppear();

    public abstract void CheckExtralHandle(BirdBase? bird, StandingBase stand, bool isFlyOut);

    public abstract void ReturnExtralHandle();

    /// <summary>The undo of a completed stand; no mechanic locks again, so none reacts.</summary>
    public virtual void ReAppearExtral(int idBird, int idStand) { }

    public virtual void EndExtral(bool isDone) => state = isDone ? StateExtral.Success : StateExtral.Fail;

    /// <summary>Forced release from the mechanics button.</summary>
    public virtual void DestroyExtrals()
    {
        state = StateExtral.Success;
        PlayAnimEnd();
    }

    /// <summary>Per-frame work while in play: the first press anywhere fades the tutorial panel.</summary>
    public virtual void OnUpdate()
    {
        if (World.Input.Taps.Count > 0)
        {
            Tutorial.DeActiveTutExtral(true);
        }
    }

    public virtual void PlayAnimAppear() => state = StateExtral.Life;

    /// <summary>Each type starts its release sequence, then runs this: the all-released check.</summary>
    public virtual void PlayAnimEnd() => Controller.extralPlayController?.CheckAllExtralSuccess();

    /// <summary>Steps the mechanic's animations, every frame and in every state.</summary>
    protected virtual void Animate(float dt) { }

    protected override void Update()
    {
        Animate(World.Clock.DeltaTime);
        if (state == StateExtral.Life)
        {
            OnUpdate();
        }
    }

    protected override void OnDestroy()
    {
        m_ExtralSuccess?.Stop();
        StopAllRoutines();
    }

    /// <summary>Ends the appear sequence: panel, hand, mechanics button, taps allowed.</summary>
    protected void FinishAppear(bool handHint)
    {
        Tutorial.ActiveTutExtral(this);
        if (handHint)
        {
            Tutorial.ActiveHintLockBird();
        }

        Controller.extralPlayController?.InitDestroyExtralButton(data.type, this);
        isReady = true;
    }

    /// <summary>Starts the release routine once the given bird has started flying off the board.</summary>
    protected void StartRelease(BirdBase? waitFor, Action release)
    {
        m_ExtralSuccess?.Stop();
        m_ExtralSuccess = StartRoutine(Helper.StartAction(release, () => waitFor == null || waitFor.IsDestroyed || waitFor.isFlyOut));
    }

    /// <summary>
    /// The reaction the cage, the egg and the clock share: completing <paramref name="kind"/>
    /// releases the mechanic, and its release sequence starts once <paramref name="carrier"/> flies off.
    /// </summary>
    protected void ReleaseOnCompletedKind(BirdBase? bird, bool isFlyOut, int kind, BirdBase? carrier)
    {
        if (!isFlyOut || bird == null || bird.id != kind)
        {
            return;
        }

        state = StateExtral.Success;
        StartRelease(carrier, PlayAnimEnd);
        Tutorial.DoneTutExtral();
    }

    /// <summary>The live bird at a place the set-up reader named, on the board as it was built.</summary>
    protected BirdBase? BirdAt(BirdPlace? place) => place is { } p ? BirdAtBuild(p) : null;

    /// <summary>The bird that stood at a place when the board was built, wherever it is now.</summary>
    public BirdBase? BirdAtBuild(BirdPlace place) => Controller.extralPlayController?.BirdAt(place);

    // ---- Shared motion of the pieces that travel (keys, hammer, clock, bomb) ----

    /// <summary>Moves a piece under <paramref name="layer"/> as its last child, keeping its place on screen.</summary>
    protected static void ToLayer(Transform piece, Transform layer)
    {
        piece.SetParent(null, keepWorld: true);
        piece.SetParent(layer, keepWorld: true);
    }

    /// <summary>Puts a piece in a layer at a local point and grows it from nothing with an overshoot.</summary>
    protected void PopIn(Transform piece, Transform layer, Vector3 localPosition, float toScale, float seconds, Action? grown)
    {
        piece.GameObject.ActiveSelf = true;
        piece.SetParent(null, keepWorld: false);
        piece.SetParent(layer, keepWorld: false);
        piece.LocalPosition = localPosition;
        World.Tweens.Kill(piece);
        piece.LocalScale = Vector3.Zero;
        var tween = World.Tweens.Scale(piece, new Vector3(toScale, toScale, 1f), seconds).SetEase(Ease.OutBack);
        if (grown != null)
        {
            tween.OnComplete(grown);
        }
    }

    /// <summary>After a pause, flies a piece onto a point and shrinks it to its resting size on the way.</summary>
    protected void SettleOnto(Transform piece, Func<Vector3> target, float delay, float moveSeconds, float scaleSeconds, float toScale, Action arrived)
    {
        var to = Vector3.Zero;
        World.Tweens.Delay(piece, delay).OnComplete(() =>
        {
            to = target();
            World.Tweens.Move(piece, to, moveSeconds).OnComplete(arrived);
        });
        World.Tweens.Scale(piece, new Vector3(toScale, toScale, 1f), scaleSeconds).SetDelay(delay);
    }

    /// <summary>Flies a piece to a point at a speed in world units a second; the duration follows from the planar distance.</summary>
    protected Tween FlyAtSpeed(Transform piece, Vector3 target, float worldUnitsPerSecond, Action arrived)
    {
        var from = piece.Position;
        float distance = Vector2.Distance(new Vector2(from.X, from.Y), new Vector2(target.X, target.Y));
        float seconds = MathF.Max(0.05f, distance / (worldUnitsPerSecond * Unit));
        return World.Tweens.Move(piece, target, seconds).OnComplete(arrived);
    }

    /// <summary>Makes a piece the child of a bird (or stand), at a local point, so it travels with it.</summary>
    protected static void Attach(Transform piece, Transform owner, Vector3 localPosition)
    {
        piece.SetParent(owner, keepWorld: false);
        piece.LocalPosition = localPosition;
    }
}
