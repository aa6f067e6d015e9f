/*
 * Checks one picture by painting it three times: once into a FiniteCheckingRenderer for the number
 * of calls and the box, then into two RecordingRenderers whose texts must match.
 */
using Roost.Engine.Drawing;

namespace Roost.Game.Tests.Art;

internal static class SpriteAssert
{
    /// <summary>The picture paints something, all of it inside its bounds, and the same calls every time.</summary>
    public static void PaintsInsideItsBounds(ISpriteArt art, SpriteKey key)
    {
        var box = new FiniteCheckingRenderer();
        art.Paint(box, key);
        var bounds = art.BoundsOf(key);
        Assert.True(box.Calls > 0, $"{key} paints nothing");
        Assert.True(box.Min.X >= bounds.Min.X && box.Min.Y >= bounds.Min.Y && box.Max.X <= bounds.Max.X && box.Max.Y <= bounds.Max.Y,
            $"{key} paints {box.Min}..{box.Max}, outside {bounds}");

        var first = new RecordingRenderer();
        var second = new RecordingRenderer();
        art.Paint(first, key);
        art.Paint(second, key);
        Assert.Equal(first.Calls, second.Calls);
        // A picture may not be built from other sprites, so each one stands on its own.
        Assert.Empty(first.Sprites);
    }
}
