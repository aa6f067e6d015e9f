namespace Roost.Game.Services;

/// <summary>
/// A stream that carries one value and completes; a late subscriber still receives the value
/// and the completion at once. Main thread only.
/// </summary>
public sealed class OnceSubject<T> : IObservable<T>
{
    private readonly BroadcastSubject<T> _waiting = new();
    private T? _value;

    public bool HasValue { get; private set; }

    public T? Value => _value;

    public IDisposable Subscribe(IObserver<T> observer)
    {
        if (!HasValue)
        {
            return _waiting.Subscribe(observer);
        }

        observer.OnNext(_value!);
        observer.OnCompleted();
        return new Subscription(() => { });
    }

    /// <summary>Emits <paramref name="value"/> and completes; later calls do nothing.</summary>
    public void Emit(T value)
    {
        if (HasValue)
        {
            return;
        }

        _value = value;
        HasValue = true;
        _waiting.OnNext(value);
        _waiting.OnCompleted();
    }
}
