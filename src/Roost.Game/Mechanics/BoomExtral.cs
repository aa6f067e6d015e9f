using System.Globalization;
using System.Numerics;
using Roost.Engine.Core;
using Roost.Engine.Routines;
using Roost.Engine.Tweening;
using Roost.Game.Art;
using Roost.Game.Core;
using Roost.Game.Gameplay;
using Roost.Game.UI;

namespace Roost.Game.Mechanics;

/// <summary>
/// A bomb on a bird. Every move that does not complete a stand of the bird's kind takes
/// one off its count; at zero it explodes, scatters every other bird and loses the level.
/// Completing the bird's kind defuses it once the bird flies off; undo gives a move back.
/// </summary>
public sealed class BoomExtral : ExtralPlayBase
{
    /// <summary>At this many moves left, or fewer, the bomb hurries.</summary>
    public const float HurryAt = 5f;

    /// <summary>Seconds from the explosion to the level-failed panel.</summary>
    public const float LoseBoxDelay = 2f;

    /// <summary>Where the bomb's centre rides on its bird, from the feet, facing the way the bird faces: on its back, behind the head, clear of the crest and the face.</summary>
    public static readonly Vector2 SitAt = new(-15f, 48f);

    public const float AppearScale = 3f;

    public float timeCoolDown;
    public string coolDownTxt = "";
    public SkeletonGraphic boomSke = new(BombRig.Data);
    public GameObject coolDownObj = null!;
    public string beepClip = "Beep";
    public string explosionClip = "Explosion";
    public object? audioBoomSource;
    public GameObject fxFuse = null!;
    public GameObject fxExplosion = null!;

    /// <summary>True once the hurry pulse has started; it runs to the end of the level.</summary>
    public bool isHurry;

    // Which way the seat's x points in the bomb's parent, so it stays behind the bird's head.
    private float _seatSide = -1f;

    private BombView _view = null!;
    private BombBadge _badge = null!;
    private BombBlastView _blast = null!;

    public override int? MovesLeft => (int)timeCoolDown;

    /// <summary>The starting count, which undo never goes above.</summary>
    private float Ceiling => plan.Moves;

    public BombView View => _view;

    public BombBadge Badge => _badge;

    public BombBlastView Blast => _blast;

    protected override void Build()
    {
        iconItem = UI.Widgets.UiIcon.Bomb;
        _view = body.AddComponent(new BombView { graphic = boomSke });
        coolDownObj = World.CreateObject("CoolDown", transform);
        _badge = coolDownObj.AddComponent(new BombBadge { bomb = _view });
        fxFuse = World.CreateObject("Fuse", body.Transform);
        fxFuse.AddComponent(new FuseSparkView { bomb = _view });
        fxExplosion = World.CreateObject("Explosion", transform);
        _blast = fxExplosion.AddComponent<BombBlastView>();
        audioBoomSource = this;
    }

    public override void Init(Levels.ExtralPlayData data, int id)
    {
        base.Init(data, id);
        timeCoolDown = plan.Moves;
        ShowCount();

        World.Tweens.Kill(coolDownObj.Transform);
        coolDownObj.Transform.LocalScale = Vector3.Zero;
        body.ActiveSelf = false;
        fxFuse.ActiveSelf = false;
        fxExplosion.ActiveSelf = false;
        StartRoutine(Helper.StartAction(StartHurry, () => timeCoolDown <= HurryAt));
    }

    // The badge and its ink pulse together; the shell glows with them.
    private void StartHurry()
    {
        isHurry = true;
        World.Tweens.Kill(_badge);
        World.Tweens.Float(_badge, 0f, 1f, 0.25f, SetPulse).SetLoops(-1, LoopType.Yoyo);
        PulseBody(0.35f);
    }

    private void SetPulse(float value)
    {
        _badge.pulse = value;
        _view.heat = value;
    }

    private void PulseBody(float secondsEachWay)
    {
        World.Tweens.Kill(body.Transform);
        body.Transform.LocalScale = Vector3.One;
        World.Tweens.Scale(body.Transform, new Vector3(1.1f, 1.1f, 1f), secondsEachWay).SetLoops(-1, LoopType.Yoyo);
    }

    public override void PlayAnimAppear()
    {
        base.PlayAnimAppear();
        StartRoutine(Appear());
    }

    private IEnumerator<Wait> Appear()
    {
        yield return Wait.Until(() => birdParent == null || birdParent.IsDestroyed || birdParent.onGround);
        body.ActiveSelf = true;
        ToLayer(transform, Level.birdParent);
        transform.LocalPosition = Vector3.Zero;
        World.Tweens.Kill(transform);
        transform.LocalScale = new Vector3(AppearScale, AppearScale, 1f);
        Music?.PlayOneShot(beepClip, audioBoomSource);
        boomSke.ClearTracks();
        boomSke.Play(BombRig.Start, false).Complete += _ => OnStarted();
    }

    private void OnStarted()
    {
        boomSke.Play(BombRig.Idle, true);
        PulseBody(0.7f);
        fxFuse.ActiveSelf = true;
        World.Tweens.Scale(coolDownObj.Transform, Vector3.One, 0.05f);
        if (birdParent == null || birdParent.IsDestroyed)
        {
            OnArrived();
            return;
        }

        // Lands the size it will have on the bird, and lifts onto the bird's head on the way.
        float toScale = MathF.Abs(birdParent.transform.LossyScale.Y) / MathF.Max(1e-4f, MathF.Abs(Level.birdParent.LossyScale.Y));
        FaceWithBird(transform);
        SettleOnto(transform, () => birdParent.transform.Position, 0.05f, 0.25f, 0.2375f, toScale, OnArrived);
        World.Tweens.Float(_view, 0f, 1f, 0.25f, SetLift).SetDelay(0.05f);
    }

    // The seat is on the side of the bird's tail, whichever way it faces now (a bird that
    // changes column turns round); the cap and fuse lean the same way.
    private void FaceWithBird(Transform frame)
    {
        if (birdParent == null || birdParent.IsDestroyed)
        {
            return;
        }

        bool facingRight = birdParent.body.ScaleX >= 0f;
        bool frameMirrored = frame.LossyScale.X < 0f;
        _seatSide = facingRight != frameMirrored ? 1f : -1f;
        _view.mirrored = !facingRight;
    }

    // 0 at the bomb's own origin, 1 in its seat on the bird.
    private void SetLift(float share)
    {
        var at = new Vector3(SitAt.X * _seatSide * share, SitAt.Y * share, 0f);
        body.Transform.LocalPosition = at;
        coolDownObj.Transform.LocalPosition = at;
        fxExplosion.Transform.LocalPosition = at;
    }

    private void OnArrived()
    {
        if (state == StateExtral.Life && birdParent != null && !birdParent.IsDestroyed)
        {
            Attach(transform, birdParent.transform, Vector3.Zero);
            transform.LocalScale = Vector3.One;
            FaceWithBird(birdParent.transform);
            SetLift(1f);
            _view.rider = birdParent;
            _view.sitting = true;
        }

        if (!isReady)
        {
            FinishAppear(handHint: false);
        }
    }

    public override void CheckExtralHandle(BirdBase? bird, StandingBase stand, bool isFlyOut)
    {
        if (isFlyOut && bird != null && birdParent != null && bird.id == birdParent.id)
        {
            state = StateExtral.Success;
            StartRelease(birdParent, PlayAnimEnd);
            return;
        }

        ActiveCoolDown();
    }

    private void ActiveCoolDown()
    {
        timeCoolDown -= 1f;
        Music?.PlayOneShot(beepClip, audioBoomSource);
        if (timeCoolDown <= 0f)
        {
            timeCoolDown = 0f;
            EndExtral(false);
        }

        ShowCount();
    }

    public override void ReturnExtralHandle()
    {
        if (state != StateExtral.Life)
        {
            return;
        }

        timeCoolDown = MathF.Min(timeCoolDown + 1f, Ceiling);
        ShowCount();
    }

    // Rebuilt only when the count changes, never per frame.
    private void ShowCount()
    {
        coolDownTxt = timeCoolDown.ToString(CultureInfo.InvariantCulture);
        _badge.text = coolDownTxt;
    }

    public override void EndExtral(bool isDone)
    {
        base.EndExtral(isDone);
        if (isDone)
        {
            return;
        }

        fxFuse.ActiveSelf = false;
        fxExplosion.ActiveSelf = true;
        _blast.Play(MathF.Abs(fxExplosion.Transform.LossyScale.Y));

        state = StateExtral.Fail;
        Controller.state = StateGame.Lose;
        Controller.gameScene?.OnLevelLost();
        Controller.cameraShake?.Vibrate(0.45f, 7f);

        birdParent?.DisableBody();
        body.ActiveSelf = false;
        coolDownObj.ActiveSelf = false;
        Music?.PlayOneShot(explosionClip, audioBoomSource);
        Events.Post(EventID.FLY_OUT_RANDOM, birdParent);
        StartRoutine(Helper.StartAction(() => LoseBox.Setup(World, false, null).Show(), LoseBoxDelay));
    }

    /// <summary>An exploded bomb stays exploded: paying for the button cannot undo a lost level.</summary>
    public override void DestroyExtrals()
    {
        if (state == StateExtral.Fail)
        {
            return;
        }

        base.DestroyExtrals();
    }

    public override void PlayAnimEnd()
    {
        coolDownObj.ActiveSelf = false;
        fxFuse.ActiveSelf = false;
        World.Tweens.Kill(body.Transform);
        body.Transform.LocalScale = Vector3.One;

        // Falls from where it is rather than riding off with its bird.
        if (_view.sitting)
        {
            ToLayer(transform, Level.birdParent);
            _view.sitting = false;
        }

        boomSke.ClearTracks();
        boomSke.Play(BombRig.Fall, false).Complete += _ => body.ActiveSelf = false;
        base.PlayAnimEnd();
    }

    protected override void Animate(float dt)
    {
        boomSke.Tick(dt);
        if (_view.sitting && birdParent != null)
        {
            FaceWithBird(birdParent.transform);
            SetLift(1f);
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        var tweens = World.Tweens;
        tweens.Kill(transform);
        tweens.Kill(body.Transform);
        tweens.Kill(coolDownObj.Transform);
        tweens.Kill(_badge);
        tweens.Kill(_view);
    }
}
