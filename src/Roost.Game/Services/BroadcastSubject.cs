namespace Roost.Game.Services;

/// <summary>A small in-process stream: every value goes to the observers subscribed at that moment. Main thread only.</summary>
public sealed class BroadcastSubject<T> : IObservable<T>
{
    private IObserver<T>[] _observers = [];

    public IDisposable Subscribe(IObserver<T> observer)
    {
        _observers = [.. _observers, observer];
        return new Subscription(() => _observers = Array.FindAll(_observers, o => !ReferenceEquals(o, observer)));
    }

    public void OnNext(T value)
    {
        // A snapshot: an observer that unsubscribes while being told does not shift the others.
        var observers = _observers;
        foreach (var o in observers)
        {
            o.OnNext(value);
        }
    }

    public void OnCompleted()
    {
        var observers = _observers;
        _observers = [];
        foreach (var o in observers)
        {
            o.OnCompleted();
        }
    }
}
