using System.Numerics;
using Roost.Engine.Drawing;

namespace Roost.Game.Art;

/// <summary>
/// A calm sky in a theme's colours: soft gradient, a warm sun (or a pale moon), drifting clouds,
/// layered hills with the theme's scenery. Pale and low in contrast so the birds stay the loudest thing.
/// </summary>
public static class BackgroundPainter
{
    private const float HalfW = 270f;
    private const float HalfH = 480f;

    // Cloud lane: x at time 0, y, scale, speed in units per second.
    private static readonly Vector4[] Clouds =
    [
        new(-150f, 395f, 0.95f, 5f),
        new(120f, 300f, 0.7f, 3.4f),
        new(-40f, 190f, 0.55f, 2.4f),
        new(210f, 430f, 0.6f, 4.2f),
        new(-230f, 250f, 0.45f, 1.8f),
    ];

    // Night skies: x, y, size, phase of the slow twinkle.
    private static readonly Vector4[] NightStars =
    [
        new(-220f, 440f, 1f, 0f), new(-120f, 360f, 0.7f, 1.3f), new(-30f, 455f, 0.8f, 2.1f), new(40f, 380f, 0.6f, 0.7f),
        new(230f, 250f, 0.7f, 2.8f), new(-250f, 290f, 0.6f, 1.9f), new(70f, 230f, 0.5f, 3.4f), new(-170f, 200f, 0.5f, 0.4f),
    ];

    public static readonly Vector2 SunAt = new(150f, 345f);

    public static void Draw(IRenderer r, float time) => Draw(r, time, 0);

    public static void Draw(IRenderer r, float time, int theme)
    {
        theme = ThemeLooks.Known(theme);
        var look = ThemeLooks.Get(theme);
        r.FillVerticalGradient(new Vector2(-HalfW, 60f), new Vector2(HalfW, HalfH), look.SkyTop, look.SkyMid);
        r.FillVerticalGradient(new Vector2(-HalfW, -HalfH), new Vector2(HalfW, 60f), look.SkyMid, look.SkyLow);

        // A slow breath in the glow keeps the sky alive without pulling the eye.
        var art = BackgroundArt.Instance;
        var breathe = 1f + 0.04f * MathF.Sin(time * 0.8f);
        if (look.Stars)
        {
            DrawStars(r, time, theme);
        }

        r.DrawSprite(art, new SpriteKey(BackgroundArt.SunGlow, 0, theme), Matrix3x2.CreateScale(breathe) * Matrix3x2.CreateTranslation(SunAt), Color.White);
        r.DrawSprite(art, new SpriteKey(BackgroundArt.SunCore, 0, theme), Matrix3x2.CreateTranslation(SunAt), Color.White);
        DrawClouds(r, time, theme);
        r.DrawSprite(art, new SpriteKey(BackgroundArt.Hills, 0, theme), Matrix3x2.Identity, Color.White);
    }

    /// <summary>The outer glow, around the sun's centre; the game breathes it by scale.</summary>
    internal static void PaintSunGlow(IRenderer r, ThemeLook look)
    {
        r.FillCircle(Vector2.Zero, 120f, look.SunGlow.WithAlpha(0.12f));
        r.FillCircle(Vector2.Zero, 86f, look.SunGlow.WithAlpha(0.18f));
    }

    internal static void PaintSunCore(IRenderer r, ThemeLook look)
    {
        r.FillCircle(Vector2.Zero, 60f, look.SunGlow.WithAlpha(0.45f));
        r.FillCircle(Vector2.Zero, 46f, look.SunCore);
        if (look.Stars)
        {
            // A moon: a few soft craters instead of the sun's highlight.
            r.FillCircle(new Vector2(-14f, 10f), 9f, look.SunGlow.Shade(0.9f).WithAlpha(0.5f));
            r.FillCircle(new Vector2(16f, -12f), 6f, look.SunGlow.Shade(0.9f).WithAlpha(0.5f));
            r.FillCircle(new Vector2(8f, 18f), 4f, look.SunGlow.Shade(0.9f).WithAlpha(0.5f));
            return;
        }

        r.FillCircle(new Vector2(-12f, 12f), 22f, Color.White.WithAlpha(0.35f));
    }

    private static void DrawClouds(IRenderer r, float time, int theme)
    {
        const float span = 2f * HalfW + 220f;
        foreach (var c in Clouds)
        {
            // Wrap each cloud round once it has drifted past the right edge.
            var x = c.X + c.W * time + HalfW + 110f;
            x = x - MathF.Floor(x / span) * span - HalfW - 110f;
            CloudPainter.Draw(r, new Vector2(x, c.Y), c.Z, 1f, theme);
        }
    }

    private static void DrawStars(IRenderer r, float time, int theme)
    {
        foreach (var s in NightStars)
        {
            var glow = 0.65f + 0.35f * MathF.Sin(time * 0.9f + s.W);
            var at = Matrix3x2.CreateScale(s.Z) * Matrix3x2.CreateTranslation(s.X, s.Y);
            r.DrawSprite(BackgroundArt.Instance, new SpriteKey(BackgroundArt.Twinkle, 0, theme), at, Color.White.WithAlpha(glow));
        }
    }

    /// <summary>Hills, scenery and meadow in board units: the static foot of the picture.</summary>
    internal static void PaintHills(IRenderer r, ThemeLook look)
    {
        r.FillEllipse(new Vector2(-170f, -430f), new Vector2(260f, 180f), 0f, look.HillFar);
        r.FillEllipse(new Vector2(200f, -420f), new Vector2(230f, 180f), 0f, look.HillFar);
        ThemeSceneryPainter.Paint(r, look, 0f, look.TreeFar);

        r.FillEllipse(new Vector2(-40f, -520f), new Vector2(330f, 190f), 0f, look.HillMid);
        r.FillEllipse(new Vector2(260f, -520f), new Vector2(200f, 160f), 0f, look.HillMid);
        ThemeSceneryPainter.Paint(r, look, 1f, look.TreeMid);

        r.FillEllipse(new Vector2(-220f, -560f), new Vector2(260f, 150f), 0f, look.HillNear);
        r.FillEllipse(new Vector2(160f, -590f), new Vector2(300f, 160f), 0f, look.HillNear);

        r.FillVerticalGradient(new Vector2(-HalfW, -HalfH), new Vector2(HalfW, -446f), look.Meadow, look.Meadow.Shade(0.9f));
        for (var i = 0; i < 9; i++)
        {
            var x = -HalfW + i * 68f;
            r.FillCircle(new Vector2(x, -446f), 22f + (i % 3) * 6f, look.Meadow);
            r.FillCircle(new Vector2(x - 8f, -440f + (i % 3) * 4f), 9f, look.MeadowLight);
        }
    }
}
