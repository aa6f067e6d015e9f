using System.Numerics;
using Roost.Engine.Core;
using Roost.Game.Art;
using Roost.Game.Gameplay;

namespace Roost.Game.Mechanics;

/// <summary>
/// Sleeping birds and an alarm clock on another bird. Completing a stand of the clock bird's
/// kind, once the clock bird itself flies off, sends the clock up to ring and wakes every sleeper;
/// each is free again when its own wake-up has played.
/// </summary>
public sealed class SleepBirdExtral : ExtralPlayBase
{
    /// <summary>Where the clock rests on its bird, in the bird's units (feet at the origin).</summary>
    public static readonly Vector3 ClockRest = new(-14f, 12f, 0f);

    /// <summary>Where the clock rings, in the bird layer: the top of the board.</summary>
    public static readonly Vector3 ClockTop = new(0f, 400f, 0f);

    private const float RestScale = 1.3f;
    private const float TopScale = 3f;

    public int idBirdHasClock;
    public BirdBase? birdHasClock;
    public SkeletonGraphic clockSke = null!;
    public string clockAppearClip = "ClockAppear";
    public string clockArlamClip = "ClockArlam";
    public string sleepAudio = "SleepAudio";
    public string wakeupAudio = "WakeupAudio";
    public List<BirdBase> birdsSleep = new();
    public List<GameObject> ZsleepLst = new();
    public Template zSleepTemplate = new("ZSleep", go => go.AddComponent<SleepZEffect>());

    private ClockPiece _clock = null!;

    // Between the clock's arrival and its alarm the sleepers are kept asleep, whatever lands or flies.
    private bool _keepAsleep;
    private int _sleptOnce;
    private bool[] _hasSlept = [];

    // After the alarm: which sleepers are free again.
    private bool _waking;
    private bool[] _woken = [];

    public ClockPiece Clock => _clock;

    protected override void Build()
    {
        iconItem = UI.Widgets.UiIcon.AlarmClock;
        _clock = World.CreateObject("Clock", transform).AddComponent<ClockPiece>();
        clockSke = _clock.graphic;
    }

    public override void Init(Levels.ExtralPlayData data, int id)
    {
        base.Init(data, id);
        birdHasClock = birdParent;
        idBirdHasClock = plan.ReleaseKind;
        if (birdHasClock != null)
        {
            RestOnBird();
        }

        foreach (var place in plan.Sleepers)
        {
            var bird = BirdAt(place);
            if (bird == null)
            {
                continue;
            }

            bird.extrals.Add(this);
            bird.isLockMove = true;
            var z = zSleepTemplate.Instantiate(World, bird.transform);
            z.Transform.LocalPosition = Vector3.Zero;
            z.GetComponent<SleepZEffect>()!.carrier = bird;
            z.ActiveSelf = false;
            ZsleepLst.Add(z);
            birdsSleep.Add(bird);
        }

        _hasSlept = new bool[birdsSleep.Count];
        _woken = new bool[birdsSleep.Count];
        body.ActiveSelf = false;
        _clock.gameObject.ActiveSelf = false;
    }

    public override void PlayAnimAppear()
    {
        base.PlayAnimAppear();
        StartRoutine(Helper.StartAction(ShowClock, () => birdHasClock == null || birdHasClock.isInStand));
    }

    private void ShowClock()
    {
        body.ActiveSelf = true;
        clockSke.Play(ClockRig.Idle, true);
        _clock.carrier = null;
        PopIn(_clock.transform, Level.birdParent, ClockTop, TopScale, 0.3f, ClockGrown);
        _keepAsleep = true;
        KeepSleepersAsleep();
        if (birdsSleep.Count == 0)
        {
            Music?.PlayOneShot(sleepAudio, this, 0.4f);
        }
    }

    private void ClockGrown()
    {
        Music?.PlayOneShot(clockAppearClip, _clock, 1f);
        if (birdHasClock == null)
        {
            FinishAppear(handHint: true);
            return;
        }

        float restScale = RestScale * MathF.Abs(birdHasClock.transform.LossyScale.Y);
        SettleOnto(_clock.transform, () => birdHasClock.transform.TransformPoint(ClockRest), 0.3f, 0.45f, 0.4275f, restScale, () =>
        {
            RestOnBird();
            FinishAppear(handHint: true);
        });
    }

    private void RestOnBird()
    {
        Attach(_clock.transform, birdHasClock!.transform, ClockRest);
        _clock.transform.LocalScale = new Vector3(RestScale, RestScale, 1f);
        _clock.carrier = birdHasClock;
    }

    /// <summary>
    /// Puts to sleep every sleeper that stands on its stand and is not asleep: one still landing
    /// when the clock came, or one an undo brought back. Each first sleep counts towards the yawn.
    /// </summary>
    private void KeepSleepersAsleep()
    {
        for (int i = 0; i < birdsSleep.Count; i++)
        {
            var bird = birdsSleep[i];
            if (bird.IsDestroyed || !bird.isInStand || bird.isFlyOut || SleepZEffect.IsAsleep(bird))
            {
                continue;
            }

            FallAsleep(bird);
            ZsleepLst[i].ActiveSelf = true;
            if (!_hasSlept[i])
            {
                _hasSlept[i] = true;
                if (++_sleptOnce == birdsSleep.Count)
                {
                    Music?.PlayOneShot(sleepAudio, this, 0.4f);
                }
            }
        }
    }

    // Its own method: a lambda over the loop's bird would cost a closure every frame.
    private static void FallAsleep(BirdBase bird) =>
        bird.PlayAnim(BirdBase.PRE_SLEEP, false, () => bird.PlayAnim(BirdBase.SLEEP, true, null));

    protected override void Animate(float dt)
    {
        clockSke.Tick(dt);
        if (_keepAsleep)
        {
            KeepSleepersAsleep();
        }

        if (_waking)
        {
            FreeInterruptedWakers();
        }
    }

    public override void CheckExtralHandle(BirdBase? bird, StandingBase stand, bool isFlyOut) =>
        ReleaseOnCompletedKind(bird, isFlyOut, idBirdHasClock, birdHasClock);

    public override void ReturnExtralHandle() { }

    public override void PlayAnimEnd()
    {
        var clock = _clock.transform;
        _clock.gameObject.ActiveSelf = true;
        _clock.carrier = null;
        ToLayer(clock, Level.birdParent);
        World.Tweens.Kill(clock);
        World.Tweens.MoveLocal(clock, ClockTop, 0.3f).OnComplete(Ring);
        clock.LocalScale = Vector3.One;
        World.Tweens.Scale(clock, new Vector3(TopScale, TopScale, 1f), 0.3f);
        base.PlayAnimEnd();
    }

    private void Ring()
    {
        _keepAsleep = false;
        _waking = true;
        Music?.PlayOneShot(clockArlamClip, _clock, 1f);
        clockSke.Play(ClockRig.Alarm, true);
        for (int i = 0; i < birdsSleep.Count; i++)
        {
            WakeUp(i);
            ZsleepLst[i].ActiveSelf = false;
        }

        Music?.PlayOneShot(wakeupAudio, this, 1f);
        var clock = _clock.transform;
        World.Tweens.Delay(clock, 2f).OnComplete(() =>
            World.Tweens.Scale(clock, Vector3.Zero, 0.3f).OnComplete(() =>
            {
                _clock.gameObject.ActiveSelf = false;
                body.ActiveSelf = false;
            }));
    }

    private void WakeUp(int i)
    {
        var bird = birdsSleep[i];
        if (_woken[i] || bird.IsDestroyed)
        {
            return;
        }

        // A sleeper not on its stand (off in a completed stand, or flying back on an undo) shows no sleep: free it at once.
        if (bird.isFlyOut || !bird.isInStand)
        {
            Free(i);
            return;
        }

        bird.PlayAnim(BirdBase.WAKE_UP, false, () =>
        {
            Free(i);
            bird.PlayAnim(BirdBase.IDLE, true, null);
        });
    }

    /// <summary>A wake-up cut short (the bird flew off in a completed stand) never completes: free that bird anyway.</summary>
    private void FreeInterruptedWakers()
    {
        for (int i = 0; i < birdsSleep.Count; i++)
        {
            if (!_woken[i] && birdsSleep[i].body.CurrentAnimation != BirdBase.WAKE_UP)
            {
                Free(i);
            }
        }
    }

    private void Free(int i)
    {
        if (!_woken[i])
        {
            _woken[i] = true;
            birdsSleep[i].isLockMove = false;
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (!_clock.IsDestroyed)
        {
            World.Tweens.Kill(_clock.transform);
            _clock.gameObject.ActiveSelf = false;
        }
    }
}
