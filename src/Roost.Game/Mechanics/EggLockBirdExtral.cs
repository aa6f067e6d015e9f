/*
 * Runs an egg over one bird and the hammer that frees it, as a chain of animation callbacks. Init
 * takes over the hidden bird and sets the hammer on its carrier; PlayAnimAppear then leads through
 * Drop, Fallen and HammerGrown to FinishAppear. The release goes from PlayAnimEnd through Strike
 * to Opened, where the bird is handed back. Each step starts the next from a completion callback,
 * so a step that drops its callback stalls the mechanic. The hidden bird and the hammer's bird are
 * separate references, and either may be null.
 */
using System.Globalization;
using System.Numerics;
using Roost.Engine.Core;
using Roost.Engine.Tweening;
using Roost.Game.Art;
using Roost.Game.Gameplay;

namespace Roost.Game.Mechanics;

/// <summary>
/// An egg hiding one bird: the bird has no kind and cannot move. Completing a stand of the
/// releasing kind, once the hammer bird flies off, spins the hammer into the egg; the egg
/// breaks and the bird gets its kind back when the break has played.
/// </summary>
public sealed class EggLockBirdExtral : ExtralPlayBase
{
    /// <summary>Where the hammer rests on its bird, in the bird's units (feet at the origin).</summary>
    public static readonly Vector3 HammerRest = new(14f, 14f, 0f);

    // The hammer stands on its head in front of its bird, the handle leaning back against it.
    private const float HammerTilt = 22f;

    /// <summary>The point on the egg the hammer strikes, in the hidden bird's units.</summary>
    public static readonly Vector3 StrikePoint = new(0f, 84f, 0f);

    private const float ShownScale = 3f;
    private const float FlightScale = 1.5f;
    private const float StrikeSpeed = 4.5f;

    public int idBirdHasKey;
    public GameObject hammer = null!;
    public HammerPiece hammerImg = null!;
    public IReadOnlyList<HammerLook> hammerIcon = HammerLook.All;
    public BirdBase? birdHasKey;
    public SkeletonGraphic skeEgg = null!;
    public Transform posLock = null!;
    public string eggLockClip = "EggLock";
    public string eggOpenClip = "EggOpen";
    public string hammerAppearClip = "HammerAppear";
    public string getHammerClip = "GetHammer";
    public GameObject fxEggDestroy = null!;
    /// <summary>
    /// The hidden bird's real kind, held here while its id is EggId; Opened writes it back.
    /// </summary>
    public int remeberIDBirdParent;

    private EggPiece _egg = null!;
    private EggShellBurst _burst = null!;

    protected override void Build()
    {
        iconItem = UI.Widgets.UiIcon.EggHammer;
        _egg = World.CreateObject("Egg", body.Transform).AddComponent<EggPiece>();
        skeEgg = _egg.graphic;
        posLock = World.CreateObject("PosLock", body.Transform).Transform;
        posLock.LocalPosition = StrikePoint;
        hammerImg = World.CreateObject("Hammer", transform).AddComponent<HammerPiece>();
        hammer = hammerImg.gameObject;
        _burst = World.CreateObject("EggDestroy", transform).AddComponent<EggShellBurst>();
        fxEggDestroy = _burst.gameObject;
        fxEggDestroy.Transform.LocalPosition = new Vector3(0f, 30f, 0f);
    }

    /// <summary>
    /// The real kind must be saved before the id is overwritten with EggId, or Opened would have
    /// nothing to restore. Resting the hammer on its bird now, though still hidden, gives Fallen
    /// the world position to pop it in from.
    /// </summary>
    public override void Init(Levels.ExtralPlayData data, int id)
    {
        base.Init(data, id);
        if (birdParent != null)
        {
            birdParent.isLockMove = true;
            birdParent.DisableBody();
            remeberIDBirdParent = birdParent.id;
            birdParent.id = BirdBase.EggId;
            _egg.carrier = birdParent;
            _egg.hiddenKind = remeberIDBirdParent;
        }

        idBirdHasKey = plan.ReleaseKind;
        // One checked index picks both the hammer picture and the egg skin, so the two match.
        int look = LookIndex(plan.Look);
        hammerImg.sprite = hammerIcon[look];
        skeEgg.SetCombinedSkin("new-skin", EggRig.SkinOf(look));
        birdHasKey = BirdAt(plan.Carrier);
        if (birdHasKey != null)
        {
            RestOnBird();
        }

        body.ActiveSelf = false;
        hammer.ActiveSelf = false;
        fxEggDestroy.ActiveSelf = false;
    }

    private int LookIndex(int look)
    {
        // The cast turns a negative look into a huge number (-1 becomes 4294967295), so one
        // comparison rejects both ends of the range.
        if ((uint)look < (uint)hammerIcon.Count)
        {
            return look;
        }

        World.Log.Error($"Egg {id.ToString(CultureInfo.InvariantCulture)}: look {look.ToString(CultureInfo.InvariantCulture)} is not one of the {hammerIcon.Count.ToString(CultureInfo.InvariantCulture)} hammer pictures; the first is shown.");
        return 0;
    }

    public override void PlayAnimAppear()
    {
        base.PlayAnimAppear();
        StartRoutine(Helper.StartAction(Drop, () => birdParent == null || birdParent.onGround));
    }

    private void Drop()
    {
        body.ActiveSelf = true;
        skeEgg.ClearTracks();
        Music?.PlayOneShot(eggLockClip, this, 1f);
        skeEgg.Play(EggRig.Fall, false).Complete += _ => Fallen();
    }

    private void Fallen()
    {
        skeEgg.Play(EggRig.Idle, true);
        // With no bird to carry the hammer there is nothing to pop in, so the appearance finishes
        // here.
        if (birdHasKey == null)
        {
            FinishAppear(handHint: true);
            return;
        }

        var layer = Level.extralShowParent;
        hammerImg.carrier = null;
        PopIn(hammer.Transform, layer, layer.InverseTransformPoint(hammer.Transform.Position), ShownScale, 0.3f, HammerGrown);
    }

    private void HammerGrown()
    {
        Music?.PlayOneShot(hammerAppearClip, hammerImg, 1f);
        var bird = birdHasKey!;
        // Uses the same 0.3 delay and 0.45 duration as the move below, so the hammer reaches its
        // tilt as it lands.
        World.Tweens.Rotate(hammer.Transform, RestTilt(bird), 0.45f).SetDelay(0.3f);
        // The target is a function, so each call reads where the bird is at that moment.
        SettleOnto(hammer.Transform, () => bird.transform.TransformPoint(HammerRest), 0.3f, 0.45f, 0.4275f, MathF.Abs(bird.transform.LossyScale.Y), () =>
        {
            Music?.PlayOneShot(hammerAppearClip, hammerImg, 1f);
            RestOnBird();
            FinishAppear(handHint: true);
        });
    }

    /// <summary>
    /// Needs birdHasKey set: Init checks it, and HammerGrown is reached only after Fallen has.
    /// </summary>
    private void RestOnBird()
    {
        Attach(hammer.Transform, birdHasKey!.transform, HammerRest);
        hammer.Transform.LocalScale = Vector3.One;
        hammer.Transform.LocalRotation = RestTilt(birdHasKey);
        hammerImg.carrier = birdHasKey;
    }

    /// <summary>
    /// A mirrored bird has a negative x scale, so the tilt flips from 22 to -22 to suit the way it
    /// faces.
    /// </summary>
    private static float RestTilt(BirdBase bird) => bird.transform.LossyScale.X < 0f ? -HammerTilt : HammerTilt;

    protected override void Animate(float dt) => skeEgg.Tick(dt);

    public override void CheckExtralHandle(BirdBase? bird, StandingBase stand, bool isFlyOut) =>
        ReleaseOnCompletedKind(bird, isFlyOut, idBirdHasKey, birdHasKey);

    /// <summary>
    /// The egg keeps no move count, so an undone move has nothing to give back.
    /// </summary>
    public override void ReturnExtralHandle() { }

    public override void PlayAnimEnd()
    {
        var piece = hammer.Transform;
        ToLayer(piece, Level.birdParent);
        hammer.ActiveSelf = true;
        hammerImg.carrier = null;
        // Clears older tweens first, since the scale and spin below are registered on the same
        // transform.
        World.Tweens.Kill(piece);
        piece.LocalScale = Vector3.One;
        World.Tweens.Scale(piece, new Vector3(FlightScale, FlightScale, 1f), 0.35f)
            .OnComplete(() => Music?.PlayOneShot(getHammerClip, hammerImg, 1f));

        // Spins at a steady 1200 degrees a second, turning the way it flies.
        var target = posLock.Position;
        // With the target at x 100 and the hammer at 40, turn is -1 and the angle runs from 0 to
        // -360; a target straight above also gives -1.
        float turn = target.X >= piece.Position.X ? -1f : 1f;
        // Loops without end, so Strike has to kill it; linear easing keeps the speed even where
        // one turn meets the next.
        World.Tweens.Float(piece, 0f, 360f, 0.3f, a => piece.LocalRotation = turn * a)
            .SetEase(Ease.Linear)
            .SetLoops(-1);
        FlyAtSpeed(piece, target, StrikeSpeed, Strike);
        base.PlayAnimEnd();
    }

    private void Strike()
    {
        skeEgg.ClearTracks();
        // EggPiece paints the bird in its real colours only while the body is visible, so the body
        // returns as the shell starts to break, before the id does.
        birdParent?.ActiveBody();
        Music?.PlayOneShot(eggOpenClip, this, 1f);
        skeEgg.Play(EggRig.Break, false).Complete += _ => Opened();
        var piece = hammer.Transform;
        // Ends the endless spin, which would otherwise overwrite the rotation set next. The delay
        // below uses the same transform as its key, so it must be created after this kill.
        World.Tweens.Kill(piece);
        piece.LocalRotation = 0.703f;
        fxEggDestroy.ActiveSelf = true;
        _burst.Play(EggPainter.ShardColor(skeEgg));
        World.Tweens.Delay(piece, 0.2f).OnComplete(() => hammer.ActiveSelf = false);
    }

    private void Opened()
    {
        body.ActiveSelf = false;
        if (birdParent != null)
        {
            birdParent.id = remeberIDBirdParent;
            birdParent.isLockMove = false;
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The hammer may hang under its bird or a level layer instead of this object, so it is
        // hidden separately, and it may already have been destroyed there.
        if (!hammerImg.IsDestroyed)
        {
            World.Tweens.Kill(hammer.Transform);
            hammer.ActiveSelf = false;
        }
    }
}
