using Roost.Game.Gameplay;

namespace Roost.Game.Mechanics;

/// <summary>A cage over one bird, opened by a key that another bird carries.</summary>
public sealed class LockBirdExtral : ExtralPlayBase
{
    public int idBirdHasKey;
    public BirdBase? birdHasKey;

    public override int? KeysLeft => state is StateExtral.Appear or StateExtral.Life ? 1 : 0;

    public override void Init(Levels.ExtralPlayData data, int id)
    {
        base.Init(data, id);
        if (birdParent != null)
        {
            birdParent.isLockMove = true;
        }

        idBirdHasKey = plan.ReleaseKind;
        birdHasKey = BirdAt(plan.Carrier);
    }

    public override void PlayAnimAppear()
    {
        base.PlayAnimAppear();
        StartRoutine(Helper.StartAction(() => FinishAppear(handHint: true), () => birdParent == null || birdParent.onGround));
    }

    public override void CheckExtralHandle(BirdBase? bird, StandingBase stand, bool isFlyOut) =>
        ReleaseOnCompletedKind(bird, isFlyOut, idBirdHasKey, birdHasKey);

    public override void ReturnExtralHandle() { }

    public override void PlayAnimEnd()
    {
        if (birdParent != null)
        {
            birdParent.isLockMove = false;
        }

        base.PlayAnimEnd();
    }
}
