using Roost.Game.Gameplay;

namespace Roost.Game.Mechanics;

/// <summary>Sleeping birds and an alarm clock on another bird that wakes them.</summary>
public sealed class SleepBirdExtral : ExtralPlayBase
{
    public int idBirdHasClock;
    public BirdBase? birdHasClock;
    public List<BirdBase> birdsSleep = new();

    public override void Init(Levels.ExtralPlayData data, int id)
    {
        base.Init(data, id);
        birdHasClock = birdParent;
        idBirdHasClock = plan.ReleaseKind;
        foreach (var place in plan.Sleepers)
        {
            var bird = BirdAt(place);
            if (bird == null)
            {
                continue;
            }

            bird.extrals.Add(this);
            bird.isLockMove = true;
            birdsSleep.Add(bird);
        }
    }

    public override void PlayAnimAppear()
    {
        base.PlayAnimAppear();
        StartRoutine(Helper.StartAction(() => FinishAppear(handHint: true), () => birdHasClock == null || birdHasClock.isInStand));
    }

    public override void CheckExtralHandle(BirdBase? bird, StandingBase stand, bool isFlyOut) =>
        ReleaseOnCompletedKind(bird, isFlyOut, idBirdHasClock, birdHasClock);

    public override void ReturnExtralHandle() { }

    public override void PlayAnimEnd()
    {
        foreach (var bird in birdsSleep)
        {
            bird.isLockMove = false;
        }

        base.PlayAnimEnd();
    }
}
