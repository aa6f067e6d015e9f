using Roost.Game.Gameplay;

namespace Roost.Game.Mechanics;

/// <summary>A cage over a whole stand with a padlock per key; key-carrying birds open it.</summary>
public sealed class LockStandExtral : ExtralPlayBase
{
    public List<BirdBase> keyBirds = new();
    public int totalLocked;
    public int numLocked;

    public override int? KeysLeft => Math.Max(0, totalLocked - numLocked);

    public override void Init(Levels.ExtralPlayData data, int id)
    {
        base.Init(data, id);
        foreach (var place in plan.Keys)
        {
            if (BirdAt(place) is { } bird)
            {
                keyBirds.Add(bird);
                totalLocked++;
            }
        }

        if (standParent != null)
        {
            foreach (var bird in standParent.birdsOn)
            {
                bird.isLockMove = true;
            }
        }
    }

    public override void PlayAnimAppear()
    {
        base.PlayAnimAppear();
        StartRoutine(Helper.StartAction(() => FinishAppear(handHint: true),
            () => standParent == null || standParent.birdsOn.Count == 0 || standParent.birdsOn.Peek().onGround));
    }

    public override void CheckExtralHandle(BirdBase? bird, StandingBase stand, bool isFlyOut)
    {
        if (!isFlyOut || bird == null)
        {
            return;
        }

        bool matches = false;
        foreach (var key in keyBirds)
        {
            matches |= key.id == bird.id;
        }

        if (!matches)
        {
            return;
        }

        numLocked++;
        if (numLocked >= totalLocked)
        {
            state = StateExtral.Success;
            Tutorial.DoneTutExtral();
            StartRelease(bird, Open);
        }
    }

    public override void ReturnExtralHandle() { }

    public override void PlayAnimEnd()
    {
        Open();
        base.PlayAnimEnd();
    }

    private void Open()
    {
        if (standParent == null)
        {
            return;
        }

        foreach (var bird in standParent.birdsOn)
        {
            bird.isLockMove = false;
        }

        Controller.extralPlayController?.CheckAllExtralSuccess();
    }
}
