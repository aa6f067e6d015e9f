/*
 * Event keys for the bus tests; no listener is registered for Unused.
 */
namespace Roost.Engine.Tests.Events;

public enum Signal
{
    Moved,
    Won,
    Unused,
}
