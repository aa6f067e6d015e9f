namespace Roost.Game.Services;

/// <summary>Messages of one type as an observable: subscribing adds a handler, disposing removes it.</summary>
public sealed class MessageStream<T> : IObservable<T>
{
    private readonly MessageRouter _router;

    public MessageStream(MessageRouter router)
    {
        _router = router;
    }

    public IDisposable Subscribe(IObserver<T> observer)
    {
        Action<T> handler = observer.OnNext;
        _router.AddHandler(handler);
        return new Subscription(() => _router.RemoveHandler(handler));
    }
}
