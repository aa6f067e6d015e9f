using Roost.Engine.Core;

namespace Roost.Game.UI;

/// <summary>
/// Which overlay is on top in one game, decided once per frame: a key press then reaches
/// one thing only, even when what it does closes that overlay and bares the one beneath.
/// </summary>
public sealed class TopOverlay
{
    private long _frame = -1;
    private IOverlay? _top;

    /// <summary>The highest overlay that is up this frame (the later one on a tie), or null.</summary>
    public static IOverlay? In(World world) => world.GetOrAddService<TopOverlay>().Find(world);

    private IOverlay? Find(World world)
    {
        long frame = world.Clock.FrameCount;
        if (frame != _frame)
        {
            _frame = frame;
            _top = Search(world);
        }

        return _top;
    }

    // Searched only on frames with a key press, so the list it builds costs nothing in steady play.
    private static IOverlay? Search(World world)
    {
        IOverlay? top = null;
        foreach (var overlay in world.FindAll<IOverlay>())
        {
            if (overlay.IsUp && (top == null || overlay.DrawLayer >= top.DrawLayer))
            {
                top = overlay;
            }
        }

        return top;
    }
}
