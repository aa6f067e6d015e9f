using System.Numerics;
using Roost.Engine.Core;

namespace Roost.Engine.Tweening;

/// <summary>Owns and advances every running tween; kill and complete them per target.</summary>
public sealed class TweenManager
{
    private readonly List<Tween> _tweens = new(128);

    public int ActiveCount
    {
        get
        {
            int n = 0;
            foreach (var t in _tweens)
            {
                if (t.IsActive)
                {
                    n++;
                }
            }

            return n;
        }
    }

    public Tween Add(Tween tween)
    {
        if (!tween.Listed)
        {
            tween.Listed = true;
            _tweens.Add(tween);
        }

        return tween;
    }

    /// <summary>
    /// A tween that waits for <see cref="Play"/>: made once and played again and again, it lets an
    /// animation that repeats (a bob, a flight) run without new objects or closures each time.
    /// <paramref name="capture"/> reads the start value when it starts; <paramref name="apply"/> gets the eased progress.
    /// </summary>
    public Tween Create(object? target, Action? capture, Action<float> apply)
    {
        var tween = new Tween(target, 0f, capture, apply);
        tween.Stop();
        return tween;
    }

    /// <summary>Plays a tween from its start again for <paramref name="duration"/>; it is never listed twice.</summary>
    public Tween Play(Tween tween, float duration)
    {
        tween.Rewind(duration);
        return Add(tween);
    }

    /// <summary>A numeric tween from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public Tween Float(object? target, float from, float to, float duration, Action<float> setter) =>
        Add(new Tween(target, duration, null, e => setter(Lerp(from, to, e))));

    /// <summary>A numeric tween that starts from the value the getter gives when it starts.</summary>
    public Tween Float(object? target, Func<float> getter, float to, float duration, Action<float> setter)
    {
        float from = 0f;
        return Add(new Tween(target, duration, () => from = getter(), e => setter(Lerp(from, to, e))));
    }

    public Tween Move(Transform t, Vector3 to, float duration)
    {
        var from = Vector3.Zero;
        return Add(new Tween(t, duration, () => from = t.Position, e => t.Position = Vector3.Lerp(from, to, e)));
    }

    public Tween MoveLocal(Transform t, Vector3 to, float duration)
    {
        var from = Vector3.Zero;
        return Add(new Tween(t, duration, () => from = t.LocalPosition, e => t.LocalPosition = Vector3.Lerp(from, to, e)));
    }

    public Tween MoveLocalY(Transform t, float toY, float duration)
    {
        float from = 0f;
        return Add(new Tween(t, duration, () => from = t.LocalPosition.Y, e =>
        {
            var p = t.LocalPosition;
            t.LocalPosition = new Vector3(p.X, Lerp(from, toY, e), p.Z);
        }));
    }

    public Tween Scale(Transform t, Vector3 to, float duration)
    {
        var from = Vector3.Zero;
        return Add(new Tween(t, duration, () => from = t.LocalScale, e => t.LocalScale = Vector3.Lerp(from, to, e)));
    }

    public Tween Rotate(Transform t, float toDegrees, float duration)
    {
        float from = 0f;
        return Add(new Tween(t, duration, () => from = t.LocalRotation, e => t.LocalRotation = Lerp(from, toDegrees, e)));
    }

    public Tween Fade(IFadeable f, float to, float duration)
    {
        float from = 0f;
        return Add(new Tween(f, duration, () => from = f.Alpha, e => f.Alpha = Lerp(from, to, e)));
    }

    /// <summary>A tween that only waits; its completion callback is the point.</summary>
    public Tween Delay(object? target, float seconds) => Add(new Tween(target, seconds, null, _ => { }));

    /// <summary>Stops every tween of the target; with <paramref name="complete"/> they jump to their end.</summary>
    public int Kill(object target, bool complete = false)
    {
        int n = 0;
        for (int i = 0; i < _tweens.Count; i++)
        {
            var t = _tweens[i];
            if (t.IsActive && ReferenceEquals(t.Target, target))
            {
                t.Kill(complete);
                n++;
            }
        }

        return n;
    }

    public int Complete(object target) => Kill(target, complete: true);

    public bool IsTweening(object target)
    {
        foreach (var t in _tweens)
        {
            if (t.IsActive && ReferenceEquals(t.Target, target))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Finishes every finite tween at once (tests use it); infinite loops are killed.</summary>
    public void CompleteAll()
    {
        for (int guard = 0; guard < 32 && ActiveCount > 0; guard++)
        {
            for (int i = 0; i < _tweens.Count; i++)
            {
                var t = _tweens[i];
                if (t.IsActive)
                {
                    if (t.Loops < 0)
                    {
                        t.Kill();
                    }
                    else
                    {
                        t.Complete();
                    }
                }
            }

            Compact();
        }
    }

    public void Clear()
    {
        foreach (var t in _tweens)
        {
            t.Listed = false;
        }

        _tweens.Clear();
    }

    /// <summary>Where a failing tween setter or callback is reported; the frame carries on.</summary>
    public Action<string>? OnError { get; set; }

    internal void Update(float gameDelta, float realDelta)
    {
        // Callbacks may add tweens; those start advancing next frame.
        int count = _tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var tween = _tweens[i];
            try
            {
                tween.Advance(gameDelta, realDelta);
            }
            catch (Exception ex)
            {
                tween.Kill();
                OnError?.Invoke($"Tween on {tween.Target?.GetType().Name ?? "nothing"} failed: {ex}");
            }
        }

        Compact();
    }

    // Exact at both ends (a + (b - a) * 1 can miss b by a rounding step); may overshoot for back/elastic eases.
    public static float Lerp(float from, float to, float e) => from * (1f - e) + to * e;

    private void Compact()
    {
        int write = 0;
        for (int i = 0; i < _tweens.Count; i++)
        {
            var t = _tweens[i];
            if (t.IsActive)
            {
                _tweens[write++] = t;
            }
            else
            {
                t.Listed = false;
            }
        }

        _tweens.RemoveRange(write, _tweens.Count - write);
    }
}
