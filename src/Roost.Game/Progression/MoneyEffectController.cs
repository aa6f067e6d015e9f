using System.Numerics;
using Roost.Engine.Core;
using Roost.Engine.Drawing;

namespace Roost.Game.Progression;

/// <summary>
/// Fly-up messages over the board and popups ("No video at the moment!"). Effects are
/// pooled children of this object: a finished one is reused, so a warm pool allocates nothing.
/// </summary>
public sealed class MoneyEffectController : Component
{
    private readonly List<MoneyEffect> _pool = new(4);
    private readonly List<string> _active = new(4);

    /// <summary>Every effect made so far, shown or waiting.</summary>
    public IReadOnlyList<MoneyEffect> Pool => _pool;

    /// <summary>The messages on screen now (a list reused between calls).</summary>
    public IReadOnlyList<string> ActiveTexts
    {
        get
        {
            _active.Clear();
            foreach (var e in _pool)
            {
                if (e.gameObject.ActiveSelf)
                {
                    _active.Add(e.text);
                }
            }

            return _active;
        }
    }

    /// <summary>Shows <paramref name="text"/> rising from <paramref name="designPosition"/>, white unless tinted.</summary>
    public MoneyEffect ShowText(string text, Vector2 designPosition, Color? color = null)
    {
        ArgumentNullException.ThrowIfNull(text);
        var effect = GetPool();
        effect.Play(text, designPosition, color ?? Color.White);
        return effect;
    }

    /// <summary>
    /// A message rising from <paramref name="posSpawn"/> (design units); every message of the
    /// game is white and the player's own. A follow object is not tracked on the desktop.
    /// </summary>
    public MoneyEffect SpawnEffectText_FlyUp(Vector2 posSpawn, string value, Color colorText, bool isSpawnItemPlayer, bool isFollowObject, GameObject? objectFollow) =>
        ShowText(value, posSpawn, colorText);

    /// <summary>The first finished effect, or a new one when all are showing.</summary>
    public MoneyEffect GetPool()
    {
        foreach (var e in _pool)
        {
            if (!e.gameObject.ActiveSelf && !e.IsDestroyed)
            {
                return e;
            }
        }

        var go = World.CreateObject("MoneyEffect", transform);
        go.ActiveSelf = false;
        var effect = go.AddComponent<MoneyEffect>();
        _pool.Add(effect);
        return effect;
    }
}
