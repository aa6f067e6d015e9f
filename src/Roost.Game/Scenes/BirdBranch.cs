using System.Numerics;
using Roost.Engine.Core;
using Roost.Engine.Drawing;
using Roost.Game.Art;
using Roost.Game.Gameplay;

namespace Roost.Game.Scenes;

/// <summary>A branch reaching in from the left edge with a row of birds idling on it: they breathe, blink and now and then flap.</summary>
public sealed class BirdBranch : Component, IDrawable
{
    private const float Spacing = 62f;

    /// <summary>The kinds that sit on it, from the open end inwards.</summary>
    public int[] kinds = [1, 0, 3, 2];

    public int DrawLayer => 3;

    public void Draw(IRenderer renderer)
    {
        var at = transform.Position2;
        float t = (float)World.Clock.Time;
        var open = at + new Vector2(40f, 0f);
        BranchPainter.Draw(renderer, BranchPose.Between(new Vector2(-300f, at.Y - 6f), open, 2, rightSide: false));
        for (int i = 0; i < kinds.Length; i++)
        {
            float phase = i * 1.7f;
            var pose = BirdPose.Standing(new Vector2(at.X - (i * Spacing), at.Y + StandGeometry.PerchHeight), kinds[i], facingRight: i % 2 == 0);
            pose.Squash = 1f + (0.025f * MathF.Sin((t * 2.2f) + phase));
            pose.HeadBob = 1.5f * MathF.Sin((t * 1.6f) + phase);
            pose.EyeOpen = Blink(t + phase);
            pose.WingAngle = Flap(t + (phase * 2f));
            pose.Time = t;
            BirdPainter.Draw(renderer, pose);
        }
    }

    // Eyes shut for a tenth of a second every few seconds.
    private static float Blink(float t) => (t % 3.7f) < 0.12f ? 0f : 1f;

    // A quick double flap now and then.
    private static float Flap(float t)
    {
        float s = t % 6.3f;
        return s < 0.5f ? 40f * MathF.Abs(MathF.Sin(s * MathF.Tau * 2f)) : 0f;
    }
}
