using Roost.Engine.Drawing;

namespace Roost.Game.Art;

/// <summary>One background theme: its sky, sun or moon, clouds, hills and what stands on them, and its decorations.</summary>
public sealed record ThemeLook(
    string Name,
    Color SkyTop,
    Color SkyMid,
    Color SkyLow,
    Color SunCore,
    Color SunGlow,
    Color CloudPuff,
    Color CloudUnder,
    Color HillFar,
    Color HillMid,
    Color HillNear,
    Color TreeFar,
    Color TreeMid,
    Color Trunk,
    Color Meadow,
    Color MeadowLight,
    ThemeScenery Scenery,
    bool Stars,
    ThemeDecor Decor);
