using Roost.Engine.Core;

namespace Roost.Game.Scenes;

/// <summary>
/// The screen in pixels as the layout sees it: its size and the top of its safe area (below a
/// notch). A desktop window has no notch, so the safe area reaches the top.
/// </summary>
public sealed class ScreenMetrics
{
    public float Width { get; set; } = 540f;

    public float Height { get; set; } = 960f;

    /// <summary>Top edge of the safe area, counted from the bottom, in pixels.</summary>
    public float SafeTop { get; set; } = 960f;

    public static ScreenMetrics In(World world) => world.GetOrAddService<ScreenMetrics>();
}
