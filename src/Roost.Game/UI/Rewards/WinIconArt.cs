using System.Numerics;
using Roost.Engine.Drawing;
using Roost.Game.UI.Widgets;

namespace Roost.Game.UI.Rewards;

/// <summary>The win popup's trophy: three gold stars on a glow, where the reward bar stands until every checkpoint is passed.</summary>
public static class WinIconArt
{
    private static readonly Color Glow = new(255, 230, 140, 90);
    private static readonly Color Gold = new(255, 200, 50);
    private static readonly Color GoldRim = new(200, 130, 30);

    public static void Draw(IRenderer r, Vector2 centre, float scale)
    {
        r.FillCircle(centre, 110f * scale, Glow);
        Star(r, centre + new Vector2(-92f, -18f) * scale, 44f * scale);
        Star(r, centre + new Vector2(92f, -18f) * scale, 44f * scale);
        Star(r, centre + new Vector2(0f, 12f) * scale, 66f * scale);
    }

    private static void Star(IRenderer r, Vector2 at, float radius)
    {
        IconArt.DrawStar(r, at, radius * 1.12f, GoldRim);
        IconArt.DrawStar(r, at, radius, Gold);
    }
}
