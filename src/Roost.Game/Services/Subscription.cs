/*
 * Holds an undo action that Dispose runs and then drops, so later calls do nothing.
 */
namespace Roost.Game.Services;

/// <summary>Undoes one subscription, once.</summary>
internal sealed class Subscription(Action dispose) : IDisposable
{
    private Action? _dispose = dispose;

    public void Dispose()
    {
        _dispose?.Invoke();
        _dispose = null;
    }
}
