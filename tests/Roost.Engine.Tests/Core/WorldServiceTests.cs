/*
 * Checks that a world hands out one instance per service type, apart from any other world's, and
 * that removal goes by instance. Each test builds its own worlds, so no service carries over from
 * one to the next.
 */
using Roost.Engine.Core;

namespace Roost.Engine.Tests.Core;

public sealed class WorldServiceTests
{
    private sealed class Counter
    {
        public int Value { get; set; }
    }

    [Fact]
    public void A_service_made_on_first_use_is_the_same_later_and_belongs_to_its_world_alone()
    {
        var one = new World(new MemoryLog());
        var two = new World(new MemoryLog());

        one.GetOrAddService<Counter>().Value = 4;

        Assert.Same(one.GetOrAddService<Counter>(), one.GetService<Counter>());
        Assert.Equal(4, one.GetOrAddService<Counter>().Value);
        Assert.Null(two.TryGetService<Counter>());
        Assert.Equal(0, two.GetOrAddService<Counter>().Value);
    }

    [Fact]
    public void Removing_a_service_that_was_replaced_keeps_the_newer_one()
    {
        var world = new World(new MemoryLog());
        var old = new Counter();
        var newer = new Counter();
        world.SetService(old);
        world.SetService(newer);

        // The slot holds newer by now, so this call must change nothing; removing by type alone
        // would empty it.
        world.RemoveService(old);
        Assert.Same(newer, world.TryGetService<Counter>());

        world.RemoveService(newer);
        Assert.Null(world.TryGetService<Counter>());
    }
}
