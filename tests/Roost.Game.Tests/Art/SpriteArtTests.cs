/*
 * Runs the same three checks over a table of arts: painting is repeatable, stays inside the named
 * bounds and allocates no memory. Arts pairs each art with the keys to try, and Names feeds the
 * table's names to the theories, which look the art up again. The first two checks paint into a
 * ShapeLog, while the allocation check needs a renderer that keeps nothing. To cover a new art it
 * is enough to add one entry to the table.
 */
using System.Numerics;
using Roost.Engine.Drawing;
using Roost.Engine.Particles;
using Roost.Engine.UI;
using Roost.Game.Art;
using Roost.Game.Monetisation.Desktop;
using Roost.Game.UI.Widgets;

namespace Roost.Game.Tests.Art;

/// <summary>Every sprite of the mechanics' and the screens' art is painted from its key alone and fits the box it names.</summary>
public sealed class SpriteArtTests
{
    /// <summary>
    /// Each entry must list every key worth testing, since nothing here asks an art which keys it
    /// has. Ranges tied to a constant, such as CrackSteps + 1, grow with it, while plain numbers
    /// such as Parts(5) must be changed by hand when a part is added.
    /// </summary>
    private static readonly Dictionary<string, (ISpriteArt Art, SpriteKey[] Keys)> Arts = new()
    {
        ["padlock"] = (PadlockArt.Instance, [.. Looks(PadlockArt.Body, 2, 7), new(PadlockArt.Shackle)]),
        ["key"] = (KeyArt.Instance, [.. Looks(KeyArt.Key, 2, 7), new(KeyArt.Cord)]),
        ["bird cage"] = (BirdCageArt.Instance, Parts(4)),
        ["stand cage"] = (StandCageArt.Instance, [.. Variants(StandCageArt.Back, 1, 7), .. Variants(StandCageArt.Bars, 1, 7), .. Variants(StandCageArt.Frame, 1, 7), new(StandCageArt.Door)]),
        ["clock"] = (ClockArt.Instance, [.. Parts(5), .. Variants(ClockArt.Marks, 1, ClockArt.MarkSteps + 1)]),
        ["hammer"] = (HammerArt.Instance, Looks(0, 1, HammerLook.All.Count)),
        ["egg"] = (EggArt.Instance, [new(EggArt.Shadow), .. Looks(EggArt.Whole, 1, EggRig.LookCount), .. Variants(EggArt.Crack, 1, EggArt.CrackSteps + 1), .. Looks(EggArt.Half, 2, EggRig.LookCount)]),
        ["bomb"] = (BombArt.Instance, Parts(5)),
        ["bomb badge"] = (BombBadgeArt.Instance, Variants(0, 1, 4)),
        ["sleep z"] = (SleepZArt.Instance, Variants(0, 0, SleepZArt.Steps)),
        ["pictures"] = (MechanicPictureArt.Instance, Parts(7)),
        ["theme decorations"] = (ThemeDecorArt.Instance, [.. Enumerable.Range(0, 3).SelectMany(p => Enumerable.Range(1, ThemeLooks.Count - 1).Select(t => new SpriteKey(p, 0, t)))]),
        ["night star"] = (BackgroundArt.Instance, [.. Enumerable.Range(0, ThemeLooks.Count).Select(t => new SpriteKey(BackgroundArt.Twinkle, 0, t))]),
        ["hand"] = (HandPointerArt.Instance, [default]),
        ["tutorial card"] = (TutorialCardArt.Instance, [default]),
        ["icons"] = (IconArt.Instance, [.. Enum.GetValues<UiIcon>().Select(i => new SpriteKey((int)i)), new(IconArt.StarPart)]),
        ["basic shapes"] = (BasicSprites.Instance, [new(BasicSprites.Disc), new(BasicSprites.Square), .. Variants(BasicSprites.Ring, 1, BasicSprites.RingSteps + 1)]),
        ["ad scene"] = (AdSceneArt.Instance, [default]),
        ["button"] = (new RoundButtonPainter(UiIcon.Settings, RoundButtonPainter.Orange, new Vector2(120f, 90f)), [.. Enum.GetValues<UiButtonState>().Select(s => new SpriteKey(0, (int)s))]),
        ["plate"] = (new PlateArt(
            new PlateLayer(new Vector2(0f, -6f), new Vector2(100f, 40f), 20f, Color.Black),
            new PlateLayer(Vector2.Zero, new Vector2(100f, 40f), 20f, Color.White),
            new PlateLayer(new Vector2(-20f, 10f), new Vector2(30f, 8f), 0f, Color.White, Grow: 0.5f, Ellipse: true, Rotation: 20f)), [new(0), new(0, 37)]),
    };

    /// <summary>
    /// Only names go to the test runner, so each case shows up under a readable name and the arts
    /// themselves stay in the table.
    /// </summary>
    public static TheoryData<string> Names() => [.. Arts.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void Painting_a_sprite_twice_gives_the_same_shapes(string name)
    {
        var (art, keys) = Arts[name];
        foreach (var key in keys)
        {
            var first = new ShapeLog();
            var second = new ShapeLog();
            art.Paint(first, key);
            art.Paint(second, key);

            Assert.NotEmpty(first.Calls);
            Assert.Equal(first.Calls, second.Calls);
            // A picture must be made of plain shapes. A nested sprite or text would also escape
            // the bounds check, because ShapeLog does not measure those.
            Assert.DoesNotContain(first.Calls, c => c.StartsWith("sprite", StringComparison.Ordinal) || c.StartsWith("text", StringComparison.Ordinal));
        }
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_sprite_stays_inside_its_bounds(string name)
    {
        var (art, keys) = Arts[name];
        foreach (var key in keys)
        {
            var r = new ShapeLog();
            art.Paint(r, key);
            var bounds = art.BoundsOf(key);

            // Taking the smaller corner leaves the bounds unchanged only if the painting does not
            // reach past them on either axis; touching the edge is allowed. With bounds from (-50,
            // -26) and paint from (-52, -20) the result is (-52, -26), so the check fails.
            Assert.True(Vector2.Min(r.Min, bounds.Min) == bounds.Min && Vector2.Max(r.Max, bounds.Max) == bounds.Max,
                $"{name} {key} paints {r.Min}..{r.Max}, outside its bounds {bounds.Min}..{bounds.Max}");
        }
    }

    // Until sprites are cached the window paints them every frame, so painting must not allocate.
    [Theory]
    [MemberData(nameof(Names))]
    public void Painting_a_sprite_allocates_nothing(string name)
    {
        var (art, keys) = Arts[name];
        var r = new NullRenderer();
        // The first round warms up: code compiled and statics built on first use may allocate, and
        // must not be counted below.
        foreach (var key in keys)
        {
            art.Paint(r, key);
        }

        // The counter belongs to this thread alone, so work on other threads does not disturb it.
        // Nothing but painting may stand between the two readings.
        long before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var key in keys)
        {
            art.Paint(r, key);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static SpriteKey[] Parts(int count) => [.. Enumerable.Range(0, count).Select(p => new SpriteKey(p))];

    /// <summary>
    /// The end is left out: from 1 to 7 gives the variants 1 to 6.
    /// </summary>
    private static SpriteKey[] Variants(int part, int from, int to) => [.. Enumerable.Range(from, to - from).Select(v => new SpriteKey(part, v))];

    /// <summary>
    /// Pairs each variant with each look, both from 0, so 2 variants and 7 looks give 14 keys.
    /// </summary>
    private static SpriteKey[] Looks(int part, int variants, int looks) =>
        [.. Enumerable.Range(0, variants).SelectMany(v => Enumerable.Range(0, looks).Select(l => new SpriteKey(part, v, l)))];
}
