using Roost.Engine.Routines;
using Roost.Game.Core;
using Roost.Game.Gameplay;

namespace Roost.Game.Mechanics;

/// <summary>A bomb on a bird: counts moves down and loses the level at zero.</summary>
public sealed class BoomExtral : ExtralPlayBase
{
    public float timeCoolDown;

    public override int? MovesLeft => (int)timeCoolDown;

    private float Ceiling => plan.Moves;

    public override void Init(Levels.ExtralPlayData data, int id)
    {
        base.Init(data, id);
        timeCoolDown = plan.Moves;
    }

    public override void PlayAnimAppear()
    {
        base.PlayAnimAppear();
        StartRoutine(Helper.StartAction(() => FinishAppear(handHint: false), () => birdParent == null || birdParent.onGround));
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
        if (timeCoolDown <= 0f)
        {
            timeCoolDown = 0f;
            EndExtral(false);
        }
    }

    public override void ReturnExtralHandle() => timeCoolDown = MathF.Min(timeCoolDown + 1f, Ceiling);

    public override void EndExtral(bool isDone)
    {
        base.EndExtral(isDone);
        if (isDone)
        {
            return;
        }

        Controller.state = StateGame.Lose;
        birdParent?.DisableBody();
        Events.Post(EventID.FLY_OUT_RANDOM, birdParent);
    }
}
