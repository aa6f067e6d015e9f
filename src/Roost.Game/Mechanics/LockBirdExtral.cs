/*
 * Keeps one bird locked in a cage until birds of a given kind are completed. Init locks the bird
 * and hangs the hidden key on its carrier; the appear sequence shuts the cage, shows the key and
 * ends in FinishAppear. On release the steps are chained by callbacks: the key flies, the cage
 * opens, and only then is the bird unlocked.
 */
using System.Numerics;
using Roost.Engine.Core;
using Roost.Game.Art;
using Roost.Game.Gameplay;

namespace Roost.Game.Mechanics;

/// <summary>
/// A cage over one bird. A key hangs on another bird; once a stand of the key's kind is
/// complete and the key bird flies off, the key flies into the cage's padlock and the cage opens.
/// </summary>
public sealed class LockBirdExtral : KeyedCageExtral
{
    public int idBirdHasKey;
    public KeyPiece key = null!;
    public BirdBase? birdHasKey;
    public SkeletonGraphic skeGrade = null!;
    public Transform posLock = null!;

    public override int? KeysLeft => state is StateExtral.Appear or StateExtral.Life ? 1 : 0;

    protected override void Build()
    {
        iconItem = UI.Widgets.UiIcon.BirdCage;
        // Both cage halves draw from this one skeleton, so a single Tick in Animate moves them
        // together.
        skeGrade = new SkeletonGraphic(CageRig.Data);
        body.AddComponent(new BirdCageHalf { cage = skeGrade, isFront = false });
        World.CreateObject("Front", body.Transform).AddComponent(new BirdCageHalf { cage = skeGrade, isFront = true });
        posLock = World.CreateObject("Lock", body.Transform).Transform;
        posLock.LocalPosition = new Vector3(BirdCagePainter.LockPoint, 0f);
        key = World.CreateObject("Key", transform).AddComponent<KeyPiece>();
    }

    public override void Init(Levels.ExtralPlayData data, int id)
    {
        base.Init(data, id);
        if (birdParent != null)
        {
            birdParent.isLockMove = true;
        }

        idBirdHasKey = plan.ReleaseKind;
        birdHasKey = BirdAt(plan.Carrier);
        body.ActiveSelf = false;
        key.gameObject.ActiveSelf = false;
        // Without a carrier the key stays hidden, and both the appear and the release sequence
        // take their keyless branch.
        if (birdHasKey == null)
        {
            World.Log.Error($"Caged bird {id}: no bird carries its key; it opens without one.");
            return;
        }

        key.HangOn(birdHasKey);
    }

    public override void PlayAnimAppear()
    {
        // The base call sets Life at once, so moves are already handled while the cage waits for
        // its bird to land.
        base.PlayAnimAppear();
        StartRoutine(Helper.StartAction(ShutCage, () => birdParent == null || birdParent.onGround));
    }

    private void ShutCage()
    {
        body.ActiveSelf = true;
        skeGrade.ClearTracks();
        CageSound(cageLockClip);
        // The key is presented from the Complete callback, so it cannot grow before the cage has
        // shut.
        skeGrade.Play(CageRig.Lock, false).Complete += _ =>
        {
            if (birdHasKey == null)
            {
                FinishAppear(handHint: true);
                return;
            }

            PresentKey(key, Level.birdParent, birdHasKey, () => KeySound(keyAppearClip), () => FinishAppear(handHint: true));
        };
    }

    /// <summary>
    /// With a null carrier the release starts without waiting for a take-off.
    /// </summary>
    public override void CheckExtralHandle(BirdBase? bird, StandingBase stand, bool isFlyOut) =>
        ReleaseOnCompletedKind(bird, isFlyOut, idBirdHasKey, birdHasKey);

    public override void ReturnExtralHandle() { }

    public override void PlayAnimEnd()
    {
        if (birdHasKey == null)
        {
            OpenCage();
        }
        else
        {
            SendKey(key, posLock.Position, OpenCage);
        }

        // This check can pass while the key is still flying, since it looks at the state and not
        // at the bird's lock.
        base.PlayAnimEnd();
    }

    private void OpenCage()
    {
        skeGrade.ClearTracks();
        CageSound(cageOpenClip);
        skeGrade.Play(CageRig.Open, false).Complete += _ =>
        {
            body.ActiveSelf = false;
            if (birdParent != null)
            {
                birdParent.isLockMove = false;
            }
        };
    }

    protected override void Animate(float dt) => skeGrade.Tick(dt);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The key may hang under another bird or in the bird layer, outside this object, so it is
        // put away separately.
        PutAway(key);
    }
}
