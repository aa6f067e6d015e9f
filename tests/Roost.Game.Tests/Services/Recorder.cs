namespace Roost.Game.Tests.Services;

/// <summary>Keeps what a stream published and whether it completed; an error fails the test unless it is expected.</summary>
internal sealed class Recorder<T>(bool errorExpected = false) : IObserver<T>
{
    public List<T> Values { get; } = new();

    public bool Completed { get; private set; }

    public void OnNext(T value) => Values.Add(value);

    public void OnCompleted() => Completed = true;

    public Exception? Error { get; private set; }

    public void OnError(Exception error) => Error = errorExpected ? error : throw error;
}
