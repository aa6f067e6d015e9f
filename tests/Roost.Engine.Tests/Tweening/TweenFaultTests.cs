/*
 * Runs two tweens in one world, the first with a completion that throws, and steps past the end of
 * both.
 */
using Roost.Engine.Core;

namespace Roost.Engine.Tests.Tweening;

/// <summary>A broken tween callback is reported and the frame goes on.</summary>
public sealed class TweenFaultTests
{
    [Fact]
    public void A_throwing_completion_is_logged_and_other_tweens_finish()
    {
        var log = new MemoryLog();
        var world = new World(log);
        float other = 0f;
        world.Tweens.Float(null, 0f, 1f, 0.1f, _ => { }).OnComplete(() => throw new InvalidOperationException("boom"));
        // Lasts about 12 frames against 6 for the other, so it still has to run after the throw.
        world.Tweens.Float(null, 0f, 1f, 0.2f, v => other = v);
        for (int i = 0; i < 30; i++)
        {
            world.Step(1f / 60f);
        }

        Assert.Equal(1f, other);
        Assert.Contains(log.Errors, e => e.Contains("boom"));
    }
}
