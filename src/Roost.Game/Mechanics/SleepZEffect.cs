using Roost.Engine.Drawing;
using Roost.Game.Art;
using Roost.Game.Gameplay;

namespace Roost.Game.Mechanics;

/// <summary>
/// The "z"s over a sleeping bird. They drift only while the bird really sleeps, so a sleeper
/// that is still landing, or flies off in a completed stand, shows none.
/// </summary>
public sealed class SleepZEffect : MechanicPiece
{
    private const float FadeInSeconds = 0.5f;

    private float _shown;

    protected override void Update() => _shown += World.Clock.DeltaTime;

    public override void Draw(IRenderer renderer)
    {
        var bird = carrier;
        if (bird == null || bird.IsDestroyed || !bird.body.Visible || !IsAsleep(bird))
        {
            return;
        }

        var pose = bird.body.ToPose(bird.transform.Position2, MathF.Abs(bird.transform.LossyScale.Y), bird.id, BirdOutline.None, (float)World.Clock.Time);
        SleepZPainter.Draw(renderer, pose, _shown / FadeInSeconds);
    }

    public static bool IsAsleep(BirdBase bird)
    {
        var playing = bird.body.CurrentAnimation;
        return playing == BirdBase.SLEEP || playing == BirdBase.PRE_SLEEP;
    }
}
