using Roost.Engine.Routines;
using Roost.Engine.Scenes;

namespace Roost.Game.Scenes;

/// <summary>A short-lived effect: each time it is enabled, after <see cref="time"/> seconds it goes back to the pool or switches off.</summary>
public sealed class DisableMe : EnableWatch
{
    public bool isPool;

    public float time;

    private Routine? _expiry;

    protected override void OnEnabled()
    {
        // Enabled again before it expired: the count starts over.
        _expiry?.Stop();
        _expiry = StartRoutine(Expire());
    }

    private IEnumerator<Wait> Expire()
    {
        yield return Wait.Seconds(time);
        if (isPool)
        {
            ScenePool.In(World).Return(gameObject);
        }
        else
        {
            gameObject.ActiveSelf = false;
        }

        Rearm();
    }
}
