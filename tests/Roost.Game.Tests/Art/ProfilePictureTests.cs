/*
 * Checks the fallback pictures that GameServices hands out, both as drawings and as objects. The
 * drawing test paints the art straight into recording renderers and compares the result with the
 * art's own bounds. The other tests are about identity: when the same object comes back, when an
 * equal one is enough, and which flag MyFlag returns.
 */
using Roost.Engine.Core;
using Roost.Engine.Drawing;
using Roost.Game.Art;
using Roost.Game.Services;

namespace Roost.Game.Tests.Art;

/// <summary>The pictures of a player without their own: the avatar and the flag, painted from code.</summary>
public sealed class ProfilePictureTests
{
    /// <summary>
    /// A new World each time gives each test its own services, so a flag set in one cannot show up
    /// in another.
    /// </summary>
    private static GameServices NewServices() => GameServices.InstanceIn(new World(new MemoryLog(), seed: 1));

    public static TheoryData<string> Pictures => ["avatar", "flag"];

    private static ISpriteArt Picture(GameServices services, string name) => name == "avatar" ? services.defaultAvatar : services.defaultFlag;

    [Theory]
    [MemberData(nameof(Pictures))]
    public void A_picture_paints_finite_shapes_inside_its_bounds(string name)
    {
        var art = Picture(NewServices(), name);
        var shapes = new ShapeLog();
        art.Paint(shapes, default);
        // A second paint just for the number check; this renderer asserts during the call, so
        // nothing is read from it afterwards.
        var checkedShapes = new FiniteCheckingRenderer();
        art.Paint(checkedShapes, default);

        var bounds = art.BoundsOf(default);
        Assert.True(shapes.Calls.Count >= 3, $"the {name} is barely drawn");
        Assert.True(shapes.Min.X >= bounds.Min.X && shapes.Min.Y >= bounds.Min.Y, $"the {name} spills out at {shapes.Min}");
        Assert.True(shapes.Max.X <= bounds.Max.X && shapes.Max.Y <= bounds.Max.Y, $"the {name} spills out at {shapes.Max}");
        // Width only: the picture must fill at least 80 percent of its box from side to side.
        Assert.True(shapes.Max.X - shapes.Min.X >= bounds.Size.X * 0.8f, $"the {name} leaves its box mostly empty");

        // Painted twice, the same: a sprite cache may paint it at any time.
        var again = new ShapeLog();
        art.Paint(again, default);
        Assert.Equal(shapes.Calls, again.Calls);
    }

    [Fact]
    public void The_avatar_is_made_once_per_game_and_each_game_has_its_own()
    {
        var a = NewServices();
        var b = NewServices();
        Assert.Same(a.defaultAvatar, a.defaultAvatar);
        Assert.NotSame(a.defaultAvatar, b.defaultAvatar);
    }

    [Fact]
    public void Every_call_makes_a_flag_that_a_sprite_cache_holds_as_one_picture()
    {
        var services = NewServices();
        var first = services.defaultFlag;
        var second = services.defaultFlag;

        Assert.NotSame(first, second);
        // The set compares by equality and hash code, so two separate flag objects must agree on
        // both to end up as one entry.
        var cache = new HashSet<ISpriteArt> { first, second };
        Assert.Single(cache);
    }

    [Fact]
    public void My_flag_is_the_set_one_and_the_plain_one_otherwise()
    {
        var services = NewServices();
        var mine = new FlagArt(new Color(200, 30, 40), new Color(90, 90, 90));
        // Equal and not Same, because defaultFlag gives a new object on each read.
        Assert.Equal(services.defaultFlag, services.MyFlag);

        services.MyFlag = mine;
        Assert.Same(mine, services.MyFlag);

        // Setting null clears the player's flag and brings the default back.
        services.MyFlag = null;
        Assert.Equal(services.defaultFlag, services.MyFlag);
    }
}
