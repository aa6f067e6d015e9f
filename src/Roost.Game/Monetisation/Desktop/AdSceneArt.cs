using System.Numerics;
using Roost.Engine.Drawing;

namespace Roost.Game.Monetisation.Desktop;

/// <summary>
/// The still backdrop of the mock advertisement's picture at card scale 1, pivoted on the
/// card's centre: the framed sky with its sun, the meadow and the hills.
/// </summary>
public sealed class AdSceneArt : ISpriteArt
{
    private static readonly Color Frame = new Color(90, 62, 40).Shade(1.3f);
    private static readonly Color SkyTop = new(118, 190, 232);
    private static readonly Color SkyLow = new(206, 236, 246);
    private static readonly Color Sun = new(255, 236, 150);
    private static readonly Color Hill = new(132, 196, 128);

    public static AdSceneArt Instance { get; } = new();

    private AdSceneArt() { }

    public int Version => 0;

    public SpriteBounds BoundsOf(SpriteKey key) => new(new Vector2(-204f, -64f), new Vector2(204f, 276f));

    public void Paint(IRenderer r, SpriteKey key)
    {
        var panel = new Vector2(396f, 330f);
        var panelAt = new Vector2(0f, 106f);
        r.FillRoundedRect(panelAt, panel + new Vector2(6f, 6f), 30f, Frame);
        r.FillRoundedRect(panelAt, panel, 28f, SkyTop);
        r.FillVerticalGradient(new Vector2(-198f, 120f), new Vector2(198f, -20f), SkyTop, SkyLow);
        r.FillCircle(new Vector2(120f, 210f), 40f, Sun.WithAlpha(0.5f));
        r.FillCircle(new Vector2(120f, 210f), 30f, Sun);

        // Meadow and hills stay inside the panel: nothing clips them.
        r.FillEllipse(new Vector2(-85f, 0f), new Vector2(108f, 34f), 0f, Hill.Shade(1.08f));
        r.FillEllipse(new Vector2(100f, -4f), new Vector2(94f, 30f), 0f, Hill);
        r.FillRoundedRect(new Vector2(0f, -31f), new Vector2(396f, 56f), 28f, Hill.Shade(0.94f));
    }
}
