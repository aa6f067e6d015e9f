/*
 * Pins down the order and re-entrancy rules of the event bus: who is called, when, and what
 * happens if listeners register, remove or post while a post is running. Listeners append to
 * _calls, and the tests compare that list with the expected order. xUnit builds a new instance per
 * test, so the bus and the list start empty.
 */
using Roost.Engine.Events;

namespace Roost.Engine.Tests.Events;

public sealed class EventBusTests
{
    private readonly EventBus<Signal> _bus = new();
    private readonly List<string> _calls = new();

    /// <summary>
    /// Returns a new delegate per call, so a test that removes a listener must keep the one it
    /// registered. Posting 7 to "a" logs "a:7", and a null argument logs the bare name.
    /// </summary>
    private Action<object?> Named(string name) => arg => _calls.Add(arg == null ? name : $"{name}:{arg}");

    [Fact]
    public void Listeners_are_called_in_registration_order_with_the_argument()
    {
        _bus.Register(Signal.Moved, Named("a"));
        _bus.Register(Signal.Moved, Named("b"));
        _bus.Register(Signal.Won, Named("w"));

        _bus.Post(Signal.Moved, 7);

        Assert.Equal(new[] { "a:7", "b:7" }, _calls);
    }

    [Fact]
    public void A_listener_removed_by_another_during_a_post_is_not_called_afterwards()
    {
        var victim = Named("victim");
        _bus.Register(Signal.Moved, _ => _bus.Remove(Signal.Moved, victim));
        _bus.Register(Signal.Moved, victim);
        _bus.Register(Signal.Moved, Named("after"));

        // The first post removes victim just before its turn, and the second shows that the
        // removal lasts. The remover and "after" are the two listeners left.
        _bus.Post(Signal.Moved);
        _bus.Post(Signal.Moved);

        Assert.Equal(new[] { "after", "after" }, _calls);
        Assert.Equal(2, _bus.CountListeners(Signal.Moved));
    }

    [Fact]
    public void A_listener_registered_during_a_post_waits_for_the_next_post()
    {
        bool added = false;
        _bus.Register(Signal.Moved, _ =>
        {
            // Without this guard the second post would register "late" again and the listener
            // count would grow with each post.
            if (!added)
            {
                added = true;
                _bus.Register(Signal.Moved, Named("late"));
            }
        });

        _bus.Post(Signal.Moved);
        Assert.Empty(_calls);

        _bus.Post(Signal.Moved);
        Assert.Equal(new[] { "late" }, _calls);
    }

    [Fact]
    public void Posting_with_no_listeners_does_nothing()
    {
        var only = Named("only");
        _bus.Register(Signal.Won, only);
        _bus.Remove(Signal.Won, only);

        // Covers an event that never had a listener, one whose last listener was removed, and a
        // removal where nothing is registered.
        _bus.Post(Signal.Unused, 1);
        _bus.Post(Signal.Won, 2);
        _bus.Remove(Signal.Unused, only);

        Assert.Empty(_calls);
        Assert.Equal(0, _bus.CountListeners(Signal.Unused));
    }

    [Fact]
    public void A_post_from_inside_a_listener_runs_fully_before_the_outer_post_carries_on()
    {
        var removedByNested = Named("moved.last");
        _bus.Register(Signal.Moved, Named("moved.first"));
        _bus.Register(Signal.Moved, _ => _bus.Post(Signal.Won, "nested"));
        _bus.Register(Signal.Moved, removedByNested);
        _bus.Register(Signal.Moved, Named("moved.after"));
        _bus.Register(Signal.Won, Named("won"));
        _bus.Register(Signal.Won, _ => _bus.Remove(Signal.Moved, removedByNested));

        // The second listener posts Won, which logs "won:nested" and removes moved.last before the
        // outer post reaches it, so moved.after comes next.
        _bus.Post(Signal.Moved);

        Assert.Equal(new[] { "moved.first", "won:nested", "moved.after" }, _calls);
    }

    [Fact]
    public void The_same_event_can_be_posted_again_from_its_own_listener()
    {
        int depth = 0;
        _bus.Register(Signal.Moved, arg =>
        {
            _calls.Add($"in:{arg}");
            // True on the first call alone, which stops the recursion after one level. The inner
            // post reaches "tail" before the outer one does, hence tail:inner ahead of tail:outer.
            if (depth++ == 0)
            {
                _bus.Post(Signal.Moved, "inner");
            }
        });
        _bus.Register(Signal.Moved, Named("tail"));

        _bus.Post(Signal.Moved, "outer");

        Assert.Equal(new[] { "in:outer", "in:inner", "tail:inner", "tail:outer" }, _calls);
    }
}
