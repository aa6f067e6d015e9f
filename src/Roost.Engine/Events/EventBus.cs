namespace Roost.Engine.Events;

/// <summary>
/// A game's events keyed by an enumeration, each with an optional argument.
/// Listeners register when set up and remove themselves when destroyed; a listener
/// removed while an event is being posted is not called afterwards.
/// </summary>
public sealed class EventBus<TKey> where TKey : struct, Enum
{
    private readonly Dictionary<TKey, List<Action<object?>>> _listeners = new();
    private readonly List<Action<object?>> _posting = new(64);

    public void Register(TKey key, Action<object?> listener)
    {
        if (!_listeners.TryGetValue(key, out var list))
        {
            list = new List<Action<object?>>();
            _listeners[key] = list;
        }

        list.Add(listener);
    }

    public void Remove(TKey key, Action<object?> listener)
    {
        if (_listeners.TryGetValue(key, out var list))
        {
            list.Remove(listener);
        }
    }

    public int CountListeners(TKey key) => _listeners.TryGetValue(key, out var l) ? l.Count : 0;

    public void Post(TKey key, object? argument = null)
    {
        if (!_listeners.TryGetValue(key, out var list) || list.Count == 0)
        {
            return;
        }

        // Copy first so listeners may register or remove while we call them.
        int start = _posting.Count;
        _posting.AddRange(list);
        try
        {
            for (int i = start; i < _posting.Count; i++)
            {
                var listener = _posting[i];
                if (list.Contains(listener))
                {
                    listener(argument);
                }
            }
        }
        finally
        {
            _posting.RemoveRange(start, _posting.Count - start);
        }
    }

    public void Clear() => _listeners.Clear();
}
