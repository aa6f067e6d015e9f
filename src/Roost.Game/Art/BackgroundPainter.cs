using System.Numerics;
using Roost.Engine.Drawing;

namespace Roost.Game.Art;

/// <summary>
/// A calm daytime sky: soft gradient, a warm sun, drifting clouds, layered hills
/// with round trees. Pale and low in contrast so the birds stay the loudest thing.
/// </summary>
public static class BackgroundPainter
{
    private const float HalfW = 270f;
    private const float HalfH = 480f;

    private static readonly Color SkyTop = new(126, 196, 230);
    private static readonly Color SkyMid = new(190, 228, 240);
    private static readonly Color SkyLow = new(246, 238, 214);
    private static readonly Color SunCore = new(255, 246, 204);
    private static readonly Color SunGlow = new(255, 240, 190);
    private static readonly Color HillFar = new(186, 220, 204);
    private static readonly Color HillMid = new(160, 206, 170);
    private static readonly Color HillNear = new(132, 190, 140);
    private static readonly Color TreeFar = new(150, 196, 168);
    private static readonly Color TreeMid = new(118, 176, 128);
    private static readonly Color Trunk = new(150, 120, 96);
    private static readonly Color Meadow = new(116, 178, 114);
    private static readonly Color MeadowLight = new(146, 200, 128);

    // Cloud lane: x at time 0, y, scale, speed in units per second.
    private static readonly Vector4[] Clouds =
    [
        new(-150f, 395f, 0.95f, 5f),
        new(120f, 300f, 0.7f, 3.4f),
        new(-40f, 190f, 0.55f, 2.4f),
        new(210f, 430f, 0.6f, 4.2f),
        new(-230f, 250f, 0.45f, 1.8f),
    ];

    // Round trees on the hills: x, y of the trunk foot, canopy radius, layer (0 far, 1 mid).
    private static readonly Vector4[] Trees =
    [
        new(-228f, -258f, 17f, 0f),
        new(-196f, -262f, 12f, 0f),
        new(-120f, -282f, 14f, 0f),
        new(152f, -246f, 18f, 0f),
        new(186f, -252f, 13f, 0f),
        new(238f, -262f, 15f, 0f),
        new(-70f, -340f, 20f, 1f),
        new(-40f, -346f, 14f, 1f),
        new(96f, -352f, 22f, 1f),
    ];

    public static readonly Vector2 SunAt = new(150f, 345f);

    public static void Draw(IRenderer r, float time)
    {
        r.FillVerticalGradient(new Vector2(-HalfW, 60f), new Vector2(HalfW, HalfH), SkyTop, SkyMid);
        r.FillVerticalGradient(new Vector2(-HalfW, -HalfH), new Vector2(HalfW, 60f), SkyMid, SkyLow);

        // A slow breath in the glow keeps the sky alive without pulling the eye.
        var art = BackgroundArt.Instance;
        var breathe = 1f + 0.04f * MathF.Sin(time * 0.8f);
        r.DrawSprite(art, new SpriteKey(BackgroundArt.SunGlow), Matrix3x2.CreateScale(breathe) * Matrix3x2.CreateTranslation(SunAt), Color.White);
        r.DrawSprite(art, new SpriteKey(BackgroundArt.SunCore), Matrix3x2.CreateTranslation(SunAt), Color.White);
        DrawClouds(r, time);
        r.DrawSprite(art, new SpriteKey(BackgroundArt.Hills), Matrix3x2.Identity, Color.White);
    }

    /// <summary>The outer glow, around the sun's centre; the game breathes it by scale.</summary>
    internal static void PaintSunGlow(IRenderer r)
    {
        r.FillCircle(Vector2.Zero, 120f, SunGlow.WithAlpha(0.12f));
        r.FillCircle(Vector2.Zero, 86f, SunGlow.WithAlpha(0.18f));
    }

    internal static void PaintSunCore(IRenderer r)
    {
        r.FillCircle(Vector2.Zero, 60f, SunGlow.WithAlpha(0.45f));
        r.FillCircle(Vector2.Zero, 46f, SunCore);
        r.FillCircle(new Vector2(-12f, 12f), 22f, Color.White.WithAlpha(0.35f));
    }

    private static void DrawClouds(IRenderer r, float time)
    {
        const float span = 2f * HalfW + 220f;
        foreach (var c in Clouds)
        {
            // Wrap each cloud round once it has drifted past the right edge.
            var x = c.X + c.W * time + HalfW + 110f;
            x = x - MathF.Floor(x / span) * span - HalfW - 110f;
            CloudPainter.Draw(r, new Vector2(x, c.Y), c.Z, 1f);
        }
    }

    /// <summary>Hills, trees and meadow in board units: the static foot of the picture.</summary>
    internal static void PaintHills(IRenderer r)
    {
        r.FillEllipse(new Vector2(-170f, -430f), new Vector2(260f, 180f), 0f, HillFar);
        r.FillEllipse(new Vector2(200f, -420f), new Vector2(230f, 180f), 0f, HillFar);
        DrawTrees(r, 0f, TreeFar);

        r.FillEllipse(new Vector2(-40f, -520f), new Vector2(330f, 190f), 0f, HillMid);
        r.FillEllipse(new Vector2(260f, -520f), new Vector2(200f, 160f), 0f, HillMid);
        DrawTrees(r, 1f, TreeMid);

        r.FillEllipse(new Vector2(-220f, -560f), new Vector2(260f, 150f), 0f, HillNear);
        r.FillEllipse(new Vector2(160f, -590f), new Vector2(300f, 160f), 0f, HillNear);

        r.FillVerticalGradient(new Vector2(-HalfW, -HalfH), new Vector2(HalfW, -446f), Meadow, Meadow.Shade(0.9f));
        for (var i = 0; i < 9; i++)
        {
            var x = -HalfW + i * 68f;
            r.FillCircle(new Vector2(x, -446f), 22f + (i % 3) * 6f, Meadow);
            r.FillCircle(new Vector2(x - 8f, -440f + (i % 3) * 4f), 9f, MeadowLight);
        }
    }

    private static void DrawTrees(IRenderer r, float layer, Color canopy)
    {
        foreach (var t in Trees)
        {
            if (t.W != layer)
            {
                continue;
            }

            var foot = new Vector2(t.X, t.Y);
            var radius = t.Z;
            r.FillRect(foot + new Vector2(0f, radius * 0.45f), new Vector2(radius * 0.22f, radius * 0.9f), 0f, Trunk.WithAlpha(0.7f));
            r.FillCircle(foot + new Vector2(0f, radius * 1.35f), radius, canopy);
            r.FillCircle(foot + new Vector2(-radius * 0.3f, radius * 1.6f), radius * 0.45f, Color.White.WithAlpha(0.12f));
        }
    }
}
