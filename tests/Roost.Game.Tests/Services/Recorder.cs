namespace Roost.Game.Tests.Services;

/// <summary>Keeps what a stream published and whether it completed.</summary>
internal sealed class Recorder<T> : IObserver<T>
{
    public List<T> Values { get; } = new();

    public bool Completed { get; private set; }

    public void OnNext(T value) => Values.Add(value);

    public void OnCompleted() => Completed = true;

    public void OnError(Exception error) => throw error;
}
