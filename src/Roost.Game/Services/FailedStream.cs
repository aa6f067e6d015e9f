namespace Roost.Game.Services;

/// <summary>A stream that fails at once, for every subscriber, with the same error.</summary>
public sealed class FailedStream<T>(Exception error) : IObservable<T>
{
    public Exception Error { get; } = error;

    public IDisposable Subscribe(IObserver<T> observer)
    {
        observer.OnError(Error);
        return new Subscription(() => { });
    }
}
