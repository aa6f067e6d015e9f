using Roost.Game.Gameplay;

namespace Roost.Game.Mechanics;

/// <summary>An egg hiding one bird, broken by a hammer that another bird carries.</summary>
public sealed class EggLockBirdExtral : ExtralPlayBase
{
    public int idBirdHasKey;
    public BirdBase? birdHasKey;
    public int remeberIDBirdParent;

    public override void Init(Levels.ExtralPlayData data, int id)
    {
        base.Init(data, id);
        if (birdParent != null)
        {
            birdParent.isLockMove = true;
            birdParent.DisableBody();
            remeberIDBirdParent = birdParent.id;
            birdParent.id = BirdBase.EggId;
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
            birdParent.ActiveBody();
            birdParent.id = remeberIDBirdParent;
            birdParent.isLockMove = false;
        }

        base.PlayAnimEnd();
    }
}
