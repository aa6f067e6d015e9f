using System.Numerics;
using Roost.Engine.Drawing;
using Roost.Game.Art;
using Roost.Game.UI.Widgets;

namespace Roost.Game.Monetisation.Desktop;

/// <summary>The made-up product on the desktop's mock advertisement: a card with three birds on a branch.</summary>
public static class AdCardPainter
{
    public const string ProductName = "Roost — Branch Out!";
    public const string Rating = "4.9";

    /// <summary>The name's first part, which fits where the whole name does not (the banner).</summary>
    public const string ProductTitle = "Roost";

    public static readonly Vector2 CardSize = new(440f, 600f);

    // The font holds no long dash, so the name is drawn in its three parts.
    private const string NameLeft = ProductTitle;
    private const string NameRight = "Branch Out!";

    private static readonly PlateArt CardPlate = new(
        new PlateLayer(new Vector2(0f, -10f), CardSize + new Vector2(16f, 16f), 44f, new Color(0, 0, 0, 70)),
        new PlateLayer(Vector2.Zero, CardSize + new Vector2(10f, 10f), 42f, new Color(90, 62, 40)),
        new PlateLayer(Vector2.Zero, CardSize, 38f, new Color(255, 250, 238)));

    private static readonly Vector2 PlaySize = new(230f, 64f);

    private static readonly PlateArt PlayPlate = new(
        new PlateLayer(new Vector2(0f, -6f), PlaySize + new Vector2(6f, 6f), 35f, RoundButtonPainter.Green.Shade(0.42f)),
        new PlateLayer(new Vector2(0f, -5f), PlaySize, 32f, RoundButtonPainter.Green.Shade(0.74f)),
        new PlateLayer(Vector2.Zero, PlaySize, 32f, RoundButtonPainter.Green),
        new PlateLayer(new Vector2(-60f, 16f), new Vector2(80f, 14f), 0f, Color.White.WithAlpha(0.35f), Ellipse: true));

    // The long dash of the name, for a name 1 unit tall.
    private static readonly PlateArt Dash = new(new PlateLayer(Vector2.Zero, new Vector2(70f, 10f), 5f, new Color(96, 58, 30)));
    private static readonly Color Ink = new(96, 58, 30);
    private static readonly Color SoftInk = new(140, 104, 76);
    private static readonly Color Gold = new(255, 196, 40);
    private static readonly Color GoldEdge = new(186, 120, 20);

    /// <param name="r">The surface to paint on.</param>
    /// <param name="center">The card's centre in design units.</param>
    /// <param name="k">Scale of the card (it pops in).</param>
    /// <param name="time">Real seconds since it opened, for the birds' idling.</param>
    /// <param name="tagline">The line under the name, in the player's language.</param>
    /// <param name="play">The word on the play button.</param>
    public static void Draw(IRenderer r, Vector2 center, float k, float time, string tagline, string play)
    {
        if (k <= 0f)
        {
            return;
        }

        Vector2 P(float x, float y) => center + new Vector2(x, y) * k;
        CardPlate.Draw(r, center, k, 1f);

        DrawScene(r, center, k, time);
        DrawName(r, P(0f, -130f), 38f * k);
        FittedText.Draw(r, tagline, P(0f, -176f), 22f * k, (CardSize.X - 40f) * k, SoftInk, TextAlign.Center);
        DrawStars(r, center, k);
        DrawPlayButton(r, P(0f, -252f), k, time, play);
    }

    private static void DrawScene(IRenderer r, Vector2 center, float k, float time)
    {
        Vector2 P(float x, float y) => center + new Vector2(x, y) * k;
        r.DrawSprite(AdSceneArt.Instance, default, Matrix3x2.CreateScale(k) * Matrix3x2.CreateTranslation(center), Color.White);
        CloudPainter.Draw(r, P(-110f, 220f), 0.55f * k, 1f);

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
        Dash.Draw(r, new Vector2(dx + dash * 0.5f, at.Y - size * 0.02f), size * 0.01f, 1f);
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

    private static void DrawPlayButton(IRenderer r, Vector2 at, float k, float time, string play)
    {
        // A gentle throb, as store buttons do.
        float pulse = 1f + 0.04f * MathF.Sin(time * 5f);
        PlayPlate.Draw(r, at, k * pulse, 1f);
        IconPainter.Draw(r, UiIcon.Play, at + new Vector2(-72f, 0f) * k * pulse, 30f * k, Color.White);
        // The words fill the face right of the play icon.
        FittedText.Draw(r, play, at + new Vector2(18f, 0f) * k * pulse, 30f * k * pulse, 150f * k * pulse, Color.White, TextAlign.Center);
    }
}
