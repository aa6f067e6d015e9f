using Roost.Engine.Core;
using Roost.Engine.Timing;

namespace Roost.Engine.Routines;

/// <summary>A running routine owned by a scene object; stopping the object's routines cancels it.</summary>
public sealed class Routine
{
    // Waits are compared against accumulated frame time; this absorbs float drift so
    // that 0.9 s at 60 Hz is exactly 54 frames.
    private const float Tolerance = 1e-4f;

    private readonly IEnumerator<Wait> _body;
    private Wait _wait;
    private float _elapsed;
    private long _startFrame = -1;

    internal Routine(GameObject owner, IEnumerator<Wait> body)
    {
        Owner = owner;
        _body = body;
    }

    public GameObject Owner { get; }

    public bool IsDone { get; private set; }

    public void Stop()
    {
        if (IsDone)
        {
            return;
        }

        IsDone = true;
        _body.Dispose();
    }

    /// <summary>Runs the body up to its first wait, as a routine does when started.</summary>
    internal void Step(GameClock clock)
    {
        _startFrame = clock.FrameCount;
        Advance();
    }

    /// <summary>Called once per frame by the scheduler.</summary>
    internal void Tick(GameClock clock)
    {
        if (IsDone)
        {
            return;
        }

        if (clock.FrameCount == _startFrame)
        {
            // A routine started during this frame first waits from the next one.
            return;
        }

        switch (_wait.Kind)
        {
            case WaitKind.NextFrame:
                Advance();
                break;
            case WaitKind.Seconds:
                _elapsed += clock.DeltaTime;
                if (_elapsed + Tolerance >= _wait.Duration)
                {
                    Advance();
                }

                break;
            case WaitKind.RealSeconds:
                _elapsed += clock.UnscaledDeltaTime;
                if (_elapsed + Tolerance >= _wait.Duration)
                {
                    Advance();
                }

                break;
            case WaitKind.Until:
                bool ready;
                try
                {
                    ready = _wait.Condition == null || _wait.Condition();
                }
                catch (Exception ex)
                {
                    // The condition is part of the routine: a failing one ends it like a failing body.
                    LogFailure(ex);
                    Stop();
                    return;
                }

                if (ready)
                {
                    Advance();
                }

                break;
        }
    }

    private void Advance()
    {
        if (IsDone)
        {
            return;
        }

        if (Owner.IsDestroyed)
        {
            Stop();
            return;
        }

        bool more;
        try
        {
            more = _body.MoveNext();
        }
        catch (Exception ex)
        {
            LogFailure(ex);
            more = false;
        }

        if (!more)
        {
            IsDone = true;
            return;
        }

        _wait = _body.Current;
        _elapsed = 0f;
    }

    private void LogFailure(Exception ex) => Owner.World?.LogError($"Routine on '{Owner.Name}' failed: {ex}");
}
