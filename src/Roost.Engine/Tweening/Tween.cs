namespace Roost.Engine.Tweening;

/// <summary>
/// One tween: a value driven from time. The start value is captured when the tween
/// starts playing (after its delay), so chained tweens pick up where the last ended.
/// </summary>
public sealed class Tween
{
    // Frame times are summed in floats; this absorbs the drift so that a 0.9 s tween at
    // 60 Hz ends on frame 54, the same frame a routine waiting 0.9 s resumes.
    private const float Tolerance = 1e-4f;

    private readonly Action<float> _apply;
    private readonly Action? _capture;
    private float _time;
    private bool _captured;
    private int _loopsDone;

    internal Tween(object? target, float duration, Action? capture, Action<float> apply)
    {
        Target = target;
        Duration = Math.Max(0f, duration);
        _capture = capture;
        _apply = apply;
    }

    public object? Target { get; }

    public float Duration { get; private set; }

    /// <summary>In its manager's list (playing, or stopped but not yet swept out).</summary>
    internal bool Listed { get; set; }

    public float Delay { get; private set; }

    public Ease Ease { get; private set; } = EaseFunctions.Default;

    /// <summary>Total loops; -1 repeats for ever.</summary>
    public int Loops { get; private set; } = 1;

    public LoopType LoopType { get; private set; }

    public bool RealTime { get; private set; }

    public bool IsActive { get; private set; } = true;

    public bool IsComplete { get; private set; }

    private Action? _onComplete;

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        Delay = Math.Max(0f, seconds);
        return this;
    }

    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        Loops = loops == 0 ? 1 : loops;
        LoopType = type;
        return this;
    }

    /// <summary>Runs on real time, untouched by the time scale.</summary>
    public Tween SetUpdate(bool realTime)
    {
        RealTime = realTime;
        return this;
    }

    public Tween OnComplete(Action action)
    {
        _onComplete = action;
        return this;
    }

    /// <summary>Stops the tween where it is; with <paramref name="complete"/> it jumps to its end first.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
        {
            return;
        }

        if (complete)
        {
            Complete();
            return;
        }

        IsActive = false;
    }

    /// <summary>Jumps to the end value and runs the completion callback (infinite loops end too).</summary>
    public void Complete()
    {
        if (!IsActive)
        {
            return;
        }

        EnsureCaptured();
        float end = LoopType == LoopType.Yoyo && Loops > 0 && Loops % 2 == 0 ? 0f : 1f;
        _apply(EaseFunctions.Evaluate(Ease, end));
        Finish();
    }

    internal void Advance(float gameDelta, float realDelta)
    {
        if (!IsActive)
        {
            return;
        }

        float dt = RealTime ? realDelta : gameDelta;
        if (Delay > 0f)
        {
            Delay -= dt;
            if (Delay > Tolerance)
            {
                return;
            }

            dt = Math.Max(0f, -Delay);
            Delay = 0f;
        }

        EnsureCaptured();
        if (Duration <= 0f)
        {
            _apply(EaseFunctions.Evaluate(Ease, 1f));
            Finish();
            return;
        }

        _time += dt;
        while (_time + Tolerance >= Duration)
        {
            _loopsDone++;
            if (Loops > 0 && _loopsDone >= Loops)
            {
                _apply(EaseFunctions.Evaluate(Ease, Progress(Duration)));
                Finish();
                return;
            }

            _time -= Duration;
        }

        _apply(EaseFunctions.Evaluate(Ease, Progress(_time)));
    }

    private float Progress(float time)
    {
        float p = time / Duration;
        bool backwards = LoopType == LoopType.Yoyo && (_loopsDone % 2 == 1);
        if (LoopType == LoopType.Yoyo && time >= Duration)
        {
            // The end of a yoyo cycle lands on the side it was heading to.
            backwards = _loopsDone % 2 == 0;
        }

        return backwards ? 1f - p : p;
    }

    /// <summary>Back to its start, to play again for <paramref name="duration"/>; ease, loops and callback stay.</summary>
    internal void Rewind(float duration)
    {
        Duration = Math.Max(0f, duration);
        Delay = 0f;
        _time = 0f;
        _captured = false;
        _loopsDone = 0;
        IsActive = true;
        IsComplete = false;
    }

    internal void Stop() => IsActive = false;

    private void EnsureCaptured()
    {
        if (!_captured)
        {
            _captured = true;
            _capture?.Invoke();
        }
    }

    private void Finish()
    {
        IsActive = false;
        IsComplete = true;
        _onComplete?.Invoke();
    }
}
