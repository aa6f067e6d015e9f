/*
 * Draws a loading bar straight into a recorder, without stepping the world, and reads back the x
 * positions of the fill's caps to check how far it reaches. The whole bar must come from scene art
 * sprites, with no plain shapes.
 */
using Roost.Engine.Core;
using Roost.Game.Art;
using Roost.Game.Scenes;
using Roost.Game.Tests.Art;

namespace Roost.Game.Tests.Scenes;

public sealed class LoadingBarTests
{
    private static List<float> CapCentres(float fill)
    {
        var world = new World(new MemoryLog());
        var bar = world.CreateObject("bar").AddComponent(new LoadingBar { fillAmount = fill });
        var r = new SpriteRecorder();
        bar.Draw(r);
        Assert.All(r.Sprites, s => Assert.Same(SceneArt.Instance, s.Art));
        Assert.Equal(0, r.Shapes);
        return r.Sprites.Where(s => s.Key.Part == SceneArt.BarCap).Select(s => s.Transform.M31).ToList();
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void An_empty_bar_shows_only_its_track(float fill) => Assert.Empty(CapCentres(fill));

    [Theory]
    [InlineData(0.5f)]
    [InlineData(1f)]
    [InlineData(3f)]
    public void The_fill_reaches_its_share_of_the_track_and_never_past_its_end(float fill)
    {
        var caps = CapCentres(fill);
        float d = SceneArt.FillHeight;
        // A fill of 3 counts as 1 here, and each cap's centre lies half the fill height inside its
        // end of the fill.
        float end = LoadingBar.FillLeft + (Math.Min(fill, 1f) * LoadingBar.FillSpan);
        Assert.Equal(LoadingBar.FillLeft + (d / 2f), caps[0], 3);
        Assert.Equal(end - (d / 2f), caps[1], 3);
    }
}
