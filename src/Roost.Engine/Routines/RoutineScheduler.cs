using Roost.Engine.Timing;

namespace Roost.Engine.Routines;

/// <summary>Resumes every running routine once per frame, in the order they were started.</summary>
public sealed class RoutineScheduler
{
    private readonly List<Routine> _running = new(64);

    public int Count => _running.Count;

    internal void Track(Routine routine) => _running.Add(routine);

    internal void Tick(GameClock clock)
    {
        // Routines started during this pass are ticked from the next frame on.
        int count = _running.Count;
        for (int i = 0; i < count; i++)
        {
            _running[i].Tick(clock);
        }

        int write = 0;
        for (int i = 0; i < _running.Count; i++)
        {
            var r = _running[i];
            if (!r.IsDone)
            {
                _running[write++] = r;
            }
            else
            {
                r.Owner.Routines.Remove(r);
            }
        }

        _running.RemoveRange(write, _running.Count - write);
    }
}
