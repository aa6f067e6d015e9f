/*
 * Runs one bird: its look, flights, sounds, event handlers and drawing. Awake builds the two
 * reusable tweens and must come before Init, which sets the bird up, subscribes to the event bus
 * and starts the fly-in. A direct FlyCome ends in DirectArrived; the other overload flies to an
 * approach point, where ApproachReached starts the landing leg that ends in Landed; FlyOut and
 * FlyOutRandom share FlyAway. Each flight goes through FlyTo and its single tween, so the flight
 * fields describe one flight at a time. When the grounding animation completes, the idle loop
 * starts and isInStand turns true.
 */
using System.Numerics;
using Roost.Engine.Core;
using Roost.Engine.Drawing;
using Roost.Engine.Routines;
using Roost.Engine.Tweening;
using Roost.Game.Art;
using Roost.Game.Core;

namespace Roost.Game.Gameplay;

/// <summary>
/// One bird: its kind, its animated body and its flights between stands. Rules read
/// the stands' stacks; the bird only shows them, apart from <see cref="onGround"/>.
/// </summary>
public sealed partial class BirdBase : Component, IDrawable
{
    public const string FLY = BirdRig.Fly;
    public const string GROUNDING = BirdRig.Grounding;
    public const string IDLE = BirdRig.Idle;
    public const string PRE_SLEEP = BirdRig.PreSleep;
    public const string SLEEP = BirdRig.Sleep;
    public const string WAKE_UP = BirdRig.WakeUp;

    /// <summary>The kind of a bird hidden in an egg.</summary>
    public const int EggId = -100;

    /// <summary>Design units per world unit: speeds and distances of flights are in world units.</summary>
    public const float UnitsPerWorldUnit = 100f;

    public int id;
    public bool isFlying;
    public BirdBody body = null!;
    /// <summary>
    /// In world units per second; it must stay above zero, since flight durations divide by it.
    /// </summary>
    public float speedMove = 5f;
    public Engine.Animation.TrackEntry? entryAnim;
    public Action<object?>? actionDisableOutline;
    public bool onGround;
    public string birdCallClip = "BirdCall";
    public string birdFlyClip = "BirdFly";
    public string birdFlyOutClip = "BirdFlyOut";
    public float timmerCallSound;
    public float timmerSoundIdle;
    public float timmerDelayIdle;
    public bool isCallSoundIdle;
    public float firstTimeFlyLikeVorlin;
    public Vector2 firstPostFlyLikeVorlin;
    public List<Mechanics.ExtralPlayBase> extrals = new();
    public Vector3 scaleDisableOutLine = Vector3.Zero;
    public Vector3 localPosOutLine = Vector3.Zero;
    public Vector3 scaleOutLine = Vector3.One;
    public float volumeCall = 1f;
    public bool isFlyOut;
    private bool m_isLockMove;
    public Action<object?>? actionFlyRandom;
    /// <summary>
    /// Set by FlyOutRandom and not cleared in this class; while it is true, FlyOut and the approach
    /// flight return at once without running their action.
    /// </summary>
    public bool isMoveRandom;
    /// <summary>
    /// Set when the grounding animation completes, not at touchdown as onGround is.
    /// </summary>
    public bool isInStand;

    /// <summary>The landing puff, drawn under the bird.</summary>
    public Engine.Particles.ParticleBurst? particleSystemEffectGround;

    private Routine? _groundWatch;

    // The arrival action of a fly-in still under way; a move that interrupts the fly-in
    // runs it first, so the board still counts the bird as placed.
    private Action? _pendingArrival;

    // One flight tween and one bob tween per bird, played again for every flight, so a
    // bird in the air makes no garbage and a new send replaces the running flight.
    private Tween _flight = null!;
    private Vector3 _flightFrom;
    private Vector3 _flightTo;
    private Vector3 _landingTarget;
    /// <summary>
    /// Run when a fly-away ends or an approach point is reached; the next such flight replaces it
    /// whether or not it has run, unlike _pendingArrival.
    /// </summary>
    private Action? _flightAction;
    private Tween _bob = null!;
    private float _bobFrom;
    private float _bobTo;
    private bool _bobRising;
    private Action _onDirectArrived = null!;
    private Action _onApproachReached = null!;
    private Action _onLanded = null!;
    private Action _onFlownAway = null!;

    public int DrawLayer => onGround ? 20 : 30;

    public bool isLockMove
    {
        get => m_isLockMove;
        set => SetLockMove(value);
    }

    private Level? Level => GamePlayController.InstanceIn(World)?.level;

    private Progression.MusicManager? Music => GameController.InstanceIn(World)?.musicManager;

    protected override void Awake()
    {
        body ??= new BirdBody();
        // The first callback takes the start point from the current position, so a new flight goes
        // on from wherever the last one stopped.
        _flight = World.Tweens.Create(transform, () => _flightFrom = transform.Position,
            e => transform.Position = Vector3.Lerp(_flightFrom, _flightTo, e));
        _bob = World.Tweens.Create(body, () => _bobFrom = body.AnchoredPosition.Y,
            e => body.AnchoredPosition = body.AnchoredPosition with { Y = TweenManager.Lerp(_bobFrom, _bobTo, e) });
        // Each finished stroke starts the next one, so the bob goes on until the body's tweens are
        // killed.
        _bob.OnComplete(NextBobStroke);
        _onDirectArrived = DirectArrived;
        _onApproachReached = ApproachReached;
        _onLanded = Landed;
        _onFlownAway = () => _flightAction?.Invoke();
    }

    private void FlyTo(Vector3 target, float duration, Action onArrived)
    {
        _flightTo = target;
        World.Tweens.Play(_flight, duration).OnComplete(onArrived);
    }

    private void DirectArrived()
    {
        isFlying = false;
        FinishPendingArrival();
        FaceCentre();
        onGround = true;
    }

    /// <summary>
    /// The bird stops counting as flying here, although the landing leg still takes 0.5 s; onGround
    /// waits for Landed.
    /// </summary>
    private void ApproachReached()
    {
        isFlying = false;
        _flightAction?.Invoke();
        FaceCentre();
        PlayGrounding();
        // The bob replays itself without end, so it is stopped and the body put back to its rest
        // offset; otherwise the bird could land up to 50 skeleton units too high.
        World.Tweens.Kill(body);
        body.AnchoredPosition = firstPostFlyLikeVorlin;
        FlyTo(_landingTarget, 0.5f, _onLanded);
    }

    private void Landed()
    {
        onGround = true;
        particleSystemEffectGround?.Emit(transform.Position2, 10, World.Random);
        StopFlySound();
        Music?.PlayOneShot(Audio.AudioName.BirdLand, this, 0.5f);
    }

    /// <summary>
    /// Run it once per bird, after id is set: the skin and call clip are chosen from id, and a
    /// second run would replace the delegates that OnDestroy needs to unregister the first pair.
    /// </summary>
    public void Init(Vector3 posStart, Vector3 posSpawn, Action actionCome)
    {
        SetSkin();
        birdCallClip = Audio.AudioName.BirdCallOf(id);
        World.Tweens.Kill(transform);
        transform.Position = posStart;
        FlyCome(posSpawn, actionCome);
        actionDisableOutline = _ => DisableOutLine();
        // A sender that is not a bird becomes null, and then no bird is treated as the bomb's own.
        actionFlyRandom = sender => FlyOutRandom(sender as BirdBase);
        var events = GameEvents.BusIn(World);
        events.Register(EventID.DISABLE_OUTLINE_BIRD, actionDisableOutline);
        events.Register(EventID.FLY_OUT_RANDOM, actionFlyRandom);
        timmerCallSound = 1f;
        timmerDelayIdle = World.Random.Range(4, 6);
        extrals = new List<Mechanics.ExtralPlayBase>();
        // The direct flight started above has no bob, so the offset is still the rest value here.
        firstPostFlyLikeVorlin = body.AnchoredPosition;
        DisableOutLine();
        SetEffectGroundHit();
    }

    /// <summary>Applies the bird's look: the last matching skin entry decides.</summary>
    public void SetSkin()
    {
        string skinName = "skin-1";
        var skins = GamePlayController.InstanceIn(World)?.skinController?.listSkin;
        if (skins != null)
        {
            foreach (var entry in skins)
            {
                // Skin entries number the birds from 1, so the bird with id 0 matches idBird 1.
                if (entry.idBird != id + 1)
                {
                    continue;
                }

                // Any other idSkin keeps the name found so far, which is skin-1 if no earlier
                // entry changed it.
                skinName = entry.idSkin switch
                {
                    0 => "skin-1",
                    1 => "skin-2",
                    _ => skinName,
                };
            }
        }

        body.SetCombinedSkin("new_skin", skinName);
    }

    /// <summary>Direct flight, as the fly-in uses.</summary>
    public void FlyCome(Vector3 pos, Action? actionCome)
    {
        isFlying = true;
        body.ClearTracks();
        body.SetAnimation(FLY, true);
        if (Level != null)
        {
            Level.isBirdFlying = true;
        }

        World.Tweens.Kill(transform);
        onGround = false;
        isInStand = false;
        // Kept apart from _flightAction so that an approach flight or FlyOut can run it early
        // through FinishPendingArrival.
        _pendingArrival = actionCome;
        // At speedMove 5 the bird covers 5 × 100 = 500 design units a second, so 1000 units take 2
        // s.
        float duration = PlaneDistance(transform.Position, pos) / (speedMove * UnitsPerWorldUnit);
        FlyTo(pos, duration, _onDirectArrived);
        GroundingHandle2(pos);
        FaceTowards(pos);
        Music?.PlayOneShot(Audio.NameMusic.Fly, birdFlyClip, this, 3f);
    }

    /// <summary>Flight with an approach point, as moves and undo use; the action runs at the approach point.</summary>
    public void FlyCome(Vector3 posMiddle, Vector3 posTrans, Action? actionCome, StandingBase? standing)
    {
        if (isMoveRandom)
        {
            return;
        }

        FinishPendingArrival();
        isFlyOut = false;
        isFlying = true;
        body.ClearTracks();
        body.SetAnimation(FLY, true);
        if (Level != null)
        {
            Level.isBirdFlying = true;
            transform.SetParent(Level.birdParent);
        }

        World.Tweens.Kill(transform);
        onGround = false;
        isInStand = false;
        // NextBobStroke leaves 0.3 here, so the short first stroke has to be set again before each
        // flight.
        firstTimeFlyLikeVorlin = 0.1f;
        FlyLikeVorlin();
        // Timed by the distance to the final spot, although this leg ends at posMiddle; the
        // landing leg adds its own fixed 0.5 s.
        float duration = PlaneDistance(transform.Position, posTrans) / (speedMove * UnitsPerWorldUnit);
        FaceTowards(posTrans);
        Music?.PlayOneShot(Audio.NameMusic.Fly, birdFlyClip, this, 3f);
        _flightAction = actionCome;
        _landingTarget = posTrans;
        FlyTo(posMiddle, duration, _onApproachReached);
    }

    /// <summary>Flies away from a completed stand, up and away from the screen centre's side.</summary>
    public void FlyOut(Action? actionCome, bool isSoundFlyOut)
    {
        if (isMoveRandom)
        {
            return;
        }

        FinishPendingArrival();
        body.ClearTracks();
        body.SetAnimation(FLY, true);
        World.Tweens.Kill(transform);
        var pos = transform.Position;
        // Birds left of the middle take 230, the others 150, including one at exactly 0.
        float angle = pos.X < 0f ? 230f : 150f;
        FlyAway(angle, speedMove, actionCome);
        if (isSoundFlyOut)
        {
            Music?.PlayOneShot(Audio.NameMusic.FlyOut, birdFlyOutClip, this, 3f);
        }

        if (Level != null)
        {
            transform.SetParent(Level.birdParent);
        }

        isFlyOut = true;
        isInStand = false;
    }

    /// <summary>Scatters when a bomb goes off; the bomb's own bird only stops.</summary>
    public void FlyOutRandom(BirdBase? bird)
    {
        // The bomb's bird stays where it was stopped, and isMoveRandom then keeps FlyOut and moves
        // from sending it on.
        if (bird == this)
        {
            isMoveRandom = true;
            World.Tweens.Kill(transform);
            return;
        }

        body.ClearTracks();
        body.SetAnimation(FLY, true);
        World.Tweens.Kill(transform);
        float angle = World.Random.Range(0, 10) % 2 == 0 ? 150f : 230f;
        FlyAway(angle, speedMove * 1.5f, null);
        Music?.PlayOneShot(Audio.NameMusic.FlyOut, birdFlyOutClip, this, 3f);
        if (Level != null)
        {
            transform.SetParent(Level.birdParent);
        }

        isFlyOut = true;
        isMoveRandom = true;
        isInStand = false;
    }

    private void FinishPendingArrival()
    {
        // The field is cleared before the call, so the action runs once even if it sends the bird
        // off again.
        var arrival = _pendingArrival;
        _pendingArrival = null;
        arrival?.Invoke();
    }

    private void FlyAway(float angle, float speed, Action? actionCome)
    {
        var pos = transform.Position;
        var direction = Helper.GetDirectionFromAngle(new Vector3(0f, -1f, 0f), angle, pos);
        var target = pos + 10f * UnitsPerWorldUnit * new Vector3(direction.X, direction.Y, 0f);
        target.Z = pos.Z;
        FaceTowards(target);
        // With a direction of length 1 the target lies 1000 design units off: 2 s at speed 5,
        // about 1.33 s at the 7.5 that FlyOutRandom then passes.
        float duration = PlaneDistance(pos, target) / (speed * UnitsPerWorldUnit);
        _flightAction = actionCome;
        FlyTo(target, duration, _onFlownAway);
    }

    /// <summary>Plays an animation on the body from a cleared state; the action runs at each completion.</summary>
    public void PlayAnim(string nameAnim, bool isLoop, Action? actionDone)
    {
        body.ClearTracks();
        var entry = body.SetAnimation(nameAnim, isLoop);
        if (actionDone != null)
        {
            entry.Complete += _ => actionDone();
        }
    }

    /// <summary>Landing watch of a direct flight: the landing animation starts near the target.</summary>
    public void GroundingHandle2(Vector3 posCome)
    {
        _groundWatch?.Stop();
        // The limit is 0.7 × 100 = 70 design units, so a flight shorter than that meets the
        // condition from the start.
        _groundWatch = StartRoutine(Helper.StartAction(PlayGrounding,
            () => PlaneDistance(transform.Position, posCome) <= 0.7f * UnitsPerWorldUnit));
    }

    public void GroundingHandle(Vector3 posCome) => GroundingHandle2(posCome);

    private void PlayGrounding()
    {
        body.ClearTracks();
        var entry = body.SetAnimation(GROUNDING, false);
        entry.Complete += OnAnimEndDone;
    }

    public void OnAnimEndDone(Engine.Animation.TrackEntry trackEntry)
    {
        // Grounding is played once, so this is what brings the bird back to a looping animation;
        // the entry passed in is not used.
        entryAnim = body.SetAnimation(IDLE, true);
        isInStand = true;
    }

    /// <summary>The flight bob: up 50, down 50, again; the first stroke is quicker.</summary>
    public void FlyLikeVorlin()
    {
        // The first stroke rises and NextBobStroke flips the direction each time: from a rest
        // height of 0 the targets run 50, 0, 50, 0.
        _bobRising = true;
        _bobTo = firstPostFlyLikeVorlin.Y + 50f;
        World.Tweens.Play(_bob, firstTimeFlyLikeVorlin);
    }

    private void NextBobStroke()
    {
        firstTimeFlyLikeVorlin = 0.3f;
        _bobRising = !_bobRising;
        _bobTo = firstPostFlyLikeVorlin.Y + (_bobRising ? 50f : 0f);
        World.Tweens.Play(_bob, 0.3f);
    }

    /// <summary>Takes the landing puff of the branch skin in use; the pool is kept once made.</summary>
    public void SetEffectGroundHit()
    {
        var look = BranchSkins.Get(GameController.InstanceIn(World)?.useProfile.CurrentBranchSkin ?? 0).GroundHit;
        particleSystemEffectGround ??= new Engine.Particles.ParticleBurst(24);
        look.ApplyTo(particleSystemEffectGround);
        _groundHitColor = look.Color;
    }

    public void DisableBody() => body.Visible = false;

    public void ActiveBody() => body.Visible = true;

    public void StopFlySound() => Music?.FadeOut(this, 0f, 0.5f);

    public void PlaySoundIdle() => Music?.PlayOneShot(Audio.NameMusic.Idle, birdCallClip, this, 3f);

    protected override void Update()
    {
        float dt = World.Clock.DeltaTime;
        body.Update(dt);
        particleSystemEffectGround?.Update(dt);
        if (timmerCallSound < 1f)
        {
            timmerCallSound += dt;
        }

        if (isCallSoundIdle)
        {
            timmerSoundIdle += dt;
            if (timmerSoundIdle >= timmerDelayIdle)
            {
                timmerSoundIdle = 0f;
                PlaySoundIdle();
                // The wait is drawn anew after each call, from the range 5 to 7 seconds here and 4
                // to 6 for the first one in Init.
                timmerDelayIdle = World.Random.Range(5, 7);
            }
        }
    }

    protected override void OnDestroy()
    {
        if (actionDisableOutline != null)
        {
            GameEvents.BusIn(World).Remove(EventID.DISABLE_OUTLINE_BIRD, actionDisableOutline);
        }

        if (actionFlyRandom != null)
        {
            GameEvents.BusIn(World).Remove(EventID.FLY_OUT_RANDOM, actionFlyRandom);
        }

        // The bob tween belongs to the body, and would go on replaying itself after the bird is
        // gone.
        World.Tweens.Kill(body);
    }

    public void Draw(IRenderer renderer)
    {
        // A hidden body hides the landing puff as well, though Update keeps both running.
        if (!body.Visible)
        {
            return;
        }

        particleSystemEffectGround?.Draw(renderer, _groundHitColor);
        var pose = body.ToPose(transform.Position2, MathF.Abs(transform.LossyScale.Y), id, Outline, (float)World.Clock.Time);
        BirdPainter.Draw(renderer, pose);
    }

    private Color _groundHitColor = BranchSkins.Default.GroundHit.Color;

    /// <summary>
    /// Abs keeps the size and only the sign changes, positive looking right. A target straight
    /// above or below counts as left.
    /// </summary>
    private void FaceTowards(Vector3 target) =>
        body.ScaleX = target.X > transform.Position.X ? MathF.Abs(body.ScaleX) : -MathF.Abs(body.ScaleX);

    /// <summary>
    /// Right of the middle, or exactly on it, the bird looks left.
    /// </summary>
    private void FaceCentre() =>
        body.ScaleX = transform.Position.X >= 0f ? -MathF.Abs(body.ScaleX) : MathF.Abs(body.ScaleX);

    /// <summary>
    /// Depth is left out, so a difference in Z does not lengthen a flight.
    /// </summary>
    private static float PlaneDistance(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
}
