using Raylib_cs;

namespace Roost.Backend;

/// <summary>One sound playing on a channel: its level within the channel and any fade under way.</summary>
internal struct RaylibVoice
{
    public bool Active;
    public int Channel;
    public Sound Sound;
    public float Level;
    private float _fadeFrom;
    private float _fadeTo;
    private float _fadeLeft;
    private float _fadeSeconds;

    public void StartFade(float toLevel, float seconds)
    {
        _fadeFrom = Level;
        _fadeTo = toLevel * Level;
        _fadeSeconds = Math.Max(seconds, 1e-3f);
        _fadeLeft = _fadeSeconds;
    }

    /// <summary>Advances the fade; true when the level changed.</summary>
    public bool Fade(float seconds)
    {
        if (_fadeLeft <= 0f)
        {
            return false;
        }

        _fadeLeft = Math.Max(0f, _fadeLeft - seconds);
        Level = _fadeTo + (_fadeFrom - _fadeTo) * (_fadeLeft / _fadeSeconds);
        return true;
    }
}
