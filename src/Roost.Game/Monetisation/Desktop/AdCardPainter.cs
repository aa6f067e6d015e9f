using System.Numerics;
using Roost.Engine.Drawing;
using Roost.Game.Art;
using Roost.Game.UI.Widgets;

namespace Roost.Game.Monetisation.Desktop;

/// <summary>The made-up product on the desktop's mock advertisement: a card with three birds on a branch.</summary>
public static class AdCardPainter
{
    public const string ProductName = "Roost — Branch Out!";
    public const string Tagline = "Sort the flock. Free the branch.";
    public const string PlayLabel = "Play free";
    public const string Rating = "4.9";

    public static readonly Vector2 CardSize = new(440f, 600f);

    // The font holds no long dash, so the name is drawn in its three parts.
    private const string NameLeft = "Roost";
    private const string NameRight = "Branch Out!";

    private static readonly Color Card = new(255, 250, 238);
    private static readonly Color CardEdge = new(90, 62, 40);
    private static readonly Color Shadow = new(0, 0, 0, 70);
    private static readonly Color SkyTop = new(118, 190, 232);
    private static readonly Color SkyLow = new(206, 236, 246);
    private static readonly Color Sun = new(255, 236, 150);
    private static readonly Color Hill = new(132, 196, 128);
    private static readonly Color Ink = new(96, 58, 30);
    private static readonly Color SoftInk = new(140, 104, 76);
    private static readonly Color Gold = new(255, 196, 40);
    private static readonly Color GoldEdge = new(186, 120, 20);

    /// <param name="r">The surface to paint on.</param>
    /// <param name="center">The card's centre in design units.</param>
    /// <param name="k">Scale of the card (it pops in).</param>
    /// <param name="time">Real seconds since it opened, for the birds' idling.</param>
    public static void Draw(IRenderer r, Vector2 center, float k, float time)
    {
        if (k <= 0f)
        {
            return;
        }

        Vector2 P(float x, float y) => center + new Vector2(x, y) * k;
        var size = CardSize * k;
        r.FillRoundedRect(P(0f, -10f), size + new Vector2(16f, 16f) * k, 44f * k, Shadow);
        r.FillRoundedRect(P(0f, 0f), size + new Vector2(10f, 10f) * k, 42f * k, CardEdge);
        r.FillRoundedRect(P(0f, 0f), size, 38f * k, Card);

        DrawScene(r, center, k, time);
        DrawName(r, P(0f, -130f), 38f * k);
        r.DrawText(Tagline, P(0f, -176f), 22f * k, SoftInk, TextAlign.Center);
        DrawStars(r, center, k);
        DrawPlayButton(r, P(0f, -252f), k, time);
    }

    private static void DrawScene(IRenderer r, Vector2 center, float k, float time)
    {
        Vector2 P(float x, float y) => center + new Vector2(x, y) * k;
        var panel = new Vector2(396f, 330f) * k;
        var panelAt = P(0f, 106f);
        r.FillRoundedRect(panelAt, panel + new Vector2(6f, 6f) * k, 30f * k, CardEdge.Shade(1.3f));
        r.FillRoundedRect(panelAt, panel, 28f * k, SkyTop);
        r.FillVerticalGradient(P(-198f, 120f), P(198f, -20f), SkyTop, SkyLow);
        r.FillCircle(P(120f, 210f), 40f * k, Sun.WithAlpha(0.5f));
        r.FillCircle(P(120f, 210f), 30f * k, Sun);
        CloudPainter.Draw(r, P(-110f, 220f), 0.55f * k, 1f);
        // Meadow and hills stay inside the panel: nothing clips them.
        r.FillEllipse(P(-85f, 0f), new Vector2(108f, 34f) * k, 0f, Hill.Shade(1.08f));
        r.FillEllipse(P(100f, -4f), new Vector2(94f, 30f) * k, 0f, Hill);
        r.FillRoundedRect(P(0f, -31f), new Vector2(396f, 56f) * k, 28f * k, Hill.Shade(0.94f));

        var branch = BranchPose.Between(P(-160f, 40f), P(150f, 40f), 2, rightSide: false);
        branch.Scale = 1.1f * k;
        BranchPainter.Draw(r, branch);
        for (int i = 0; i < 3; i++)
        {
            var bird = BirdPose.Standing(P(-86f + i * 90f, 40f), i switch { 0 => 1, 1 => 0, _ => 2 }, 0, facingRight: i != 2);
            bird.Scale = (i == 1 ? 1.7f : 1.45f) * k;
            bird.Time = time;

            // Each bird hops on its own beat so the card never sits still.
            float beat = (time * 1.6f + i * 0.37f) % 1f;
            float hop = beat < 0.3f ? MathF.Sin(beat / 0.3f * MathF.PI) : 0f;
            bird.Position += new Vector2(0f, hop * 14f * k);
            bird.Squash = 1f + hop * 0.06f;
            bird.WingAngle = hop * 40f;
            bird.EyeOpen = (time + i * 0.8f) % 3.1f < 0.12f ? 0.1f : 1f;
            BirdPainter.Draw(r, bird);
        }
    }

    private static void DrawName(IRenderer r, Vector2 at, float size)
    {
        float left = r.MeasureText(NameLeft, size);
        float right = r.MeasureText(NameRight, size);
        float dash = size * 0.7f;
        float gap = size * 0.22f;
        float x = at.X - (left + gap + dash + gap + right) * 0.5f;
        r.DrawText(NameLeft, new Vector2(x, at.Y), size, Ink, TextAlign.Left);
        float dx = x + left + gap;
        r.FillRoundedRect(new Vector2(dx + dash * 0.5f, at.Y - size * 0.02f), new Vector2(dash, size * 0.1f), size * 0.05f, Ink);
        r.DrawText(NameRight, new Vector2(dx + dash + gap, at.Y), size, Ink, TextAlign.Left);
    }

    private static void DrawStars(IRenderer r, Vector2 center, float k)
    {
        for (int i = 0; i < 5; i++)
        {
            var at = center + new Vector2(-78f + i * 30f, -208f) * k;
            IconPainter.Star(r, at, 13f * k, GoldEdge);
            IconPainter.Star(r, at, 10.5f * k, Gold);
        }

        r.DrawText(Rating, center + new Vector2(82f, -208f) * k, 22f * k, Ink, TextAlign.Left);
    }

    private static void DrawPlayButton(IRenderer r, Vector2 at, float k, float time)
    {
        // A gentle throb, as store buttons do.
        float pulse = 1f + 0.04f * MathF.Sin(time * 5f);
        var size = new Vector2(230f, 64f) * k * pulse;
        r.FillRoundedRect(at + new Vector2(0f, -6f) * k, size + new Vector2(6f, 6f) * k, 35f * k, RoundButtonPainter.Green.Shade(0.42f));
        r.FillRoundedRect(at + new Vector2(0f, -5f) * k, size, 32f * k, RoundButtonPainter.Green.Shade(0.74f));
        r.FillRoundedRect(at, size, 32f * k, RoundButtonPainter.Green);
        r.FillEllipse(at + new Vector2(-60f, 16f) * k, new Vector2(40f, 7f) * k, 0f, Color.White.WithAlpha(0.35f));
        IconPainter.Draw(r, UiIcon.Play, at + new Vector2(-72f, 0f) * k * pulse, 30f * k, Color.White);
        r.DrawText(PlayLabel, at + new Vector2(18f, 0f) * k * pulse, 30f * k * pulse, Color.White, TextAlign.Center);
    }
}
