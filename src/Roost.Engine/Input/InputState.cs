using System.Numerics;

namespace Roost.Engine.Input;

/// <summary>
/// What the player did during one frame: taps in design units (origin at the
/// board centre, y up) and keys pressed. The backend or the headless host fills
/// it before a frame; the world consumes and clears it.
/// </summary>
public sealed class InputState
{
    private readonly List<Vector2> _taps = new(4);
    private readonly List<Key> _keys = new(4);
    private readonly HashSet<Key> _held = new();

    public IReadOnlyList<Vector2> Taps => _taps;

    public IReadOnlyList<Key> KeysPressed => _keys;

    public void AddTap(Vector2 designPosition) => _taps.Add(designPosition);

    public void AddKey(Key key) => _keys.Add(key);

    public bool WasPressed(Key key) => _keys.Contains(key);

    /// <summary>Keys currently held down (for chords such as Ctrl+Z).</summary>
    public void SetHeld(Key key, bool down)
    {
        if (down)
        {
            _held.Add(key);
        }
        else
        {
            _held.Remove(key);
        }
    }

    public bool IsHeld(Key key) => _held.Contains(key);

    public void ClearFrame()
    {
        _taps.Clear();
        _keys.Clear();
    }
}
