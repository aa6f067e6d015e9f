namespace Roost.Game.Localisation;

/// <summary>
/// Tells when a component's object has been shown again: updates skip the frames an object is
/// hidden, so a gap between two updated frames means it was hidden and is back.
/// </summary>
public struct ShownWatch
{
    private long _lastFrame;
    private bool _started;

    public void Start(long frame)
    {
        _lastFrame = frame;
        _started = true;
    }

    /// <summary>Call once per update with the clock's frame; true on the first frame after a hidden spell.</summary>
    public bool ShownAgain(long frame)
    {
        bool again = _started && frame > _lastFrame + 1;
        _lastFrame = frame;
        _started = true;
        return again;
    }
}
