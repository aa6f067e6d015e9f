using System.Numerics;
using Roost.Engine.Core;
using Roost.Game.Gameplay;

namespace Roost.Game.Mechanics;

/// <summary>
/// What the caged bird and the locked stand share: their sounds, and the way a key is shown
/// (grown at the top of the board, then settled onto its bird) and sent into its lock.
/// </summary>
public abstract class KeyedCageExtral : ExtralPlayBase
{
    /// <summary>Where a new key grows, in its layer: the top of the board.</summary>
    protected static readonly Vector3 KeyShowPoint = new(0f, 400f, 0f);

    public string cageLockClip = "CageLock";
    public string cageOpenClip = "CageOpen";
    public string keyAppearClip = "KeyAppear";
    public string getKeyClip = "GetKey";
    public readonly object audioCageSource = new();
    public readonly object keySource = new();

    protected void CageSound(string clip) => Music?.PlayOneShot(clip, audioCageSource);

    protected void KeySound(string clip) => Music?.PlayOneShot(clip, keySource);

    /// <summary>
    /// Grows the key at the top of the board in <paramref name="layer"/>; once grown (when
    /// <paramref name="grown"/> runs) it waits, then flies down to <paramref name="bird"/>, shrinking
    /// on the way, and hangs on it with a chime before <paramref name="arrived"/> runs.
    /// </summary>
    protected void PresentKey(KeyPiece key, Transform layer, BirdBase bird, Action? grown, Action arrived)
    {
        key.LetGo();
        PopIn(key.transform, layer, KeyShowPoint, 3f, 0.3f, () =>
        {
            grown?.Invoke();
            SettleOnto(key.transform, () => bird.transform.TransformPoint(KeyPiece.Rest), 0.3f, 0.45f, 0.4275f, 1f, () =>
            {
                KeySound(keyAppearClip);
                key.HangOn(bird);
                arrived();
            });
        });
    }

    /// <summary>
    /// Takes the key off its bird into the bird layer, swells it with a chime and flies it into
    /// the lock at <paramref name="lockPoint"/>; on arrival it is hidden and <paramref name="arrived"/> runs.
    /// </summary>
    protected void SendKey(KeyPiece key, Vector3 lockPoint, Action arrived)
    {
        var t = key.transform;
        key.LetGo();
        ToLayer(t, Level.birdParent);
        key.gameObject.ActiveSelf = true;
        World.Tweens.Kill(t);
        t.LocalScale = Vector3.One;
        World.Tweens.Scale(t, new Vector3(1.5f, 1.5f, 1f), 0.35f).OnComplete(() => KeySound(getKeyClip));
        FlyAtSpeed(t, lockPoint, 4.5f, () =>
        {
            key.gameObject.ActiveSelf = false;
            arrived();
        });
    }

    /// <summary>Hides a key and stops its motion when the mechanic goes away with the board.</summary>
    protected static void PutAway(KeyPiece key)
    {
        if (key.IsDestroyed)
        {
            return;
        }

        key.gameObject.ActiveSelf = false;
        key.World.Tweens.Kill(key.transform);
    }
}
