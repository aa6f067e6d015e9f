/*
 * Jitters a transform around a resting position for a limited time. Vibrate records that position
 * and starts the countdown; Update then places the transform at a fresh random offset each frame
 * and puts it back once the countdown is spent. Awake registers the component for its world, which
 * is how InstanceIn finds it, and OnDestroy removes it.
 */
using System.Numerics;
using Roost.Engine.Core;
using Roost.Game.Core;

namespace Roost.Game.Gameplay;

/// <summary>Shakes an object around its resting position for a while.</summary>
public sealed class StandShake : Component
{
    public Transform? camTransform;
    public float shakeDuration;
    public float shakeAmount = 0.4f;
    /// <summary>
    /// Countdown spent per second of clock time: at 2, a duration of 1 lasts about half a second.
    /// </summary>
    public float decreaseFactor = 2f;
    public bool isShake;
    public Vector3 originalPos;

    /// <summary>The board's shaker in the game that <paramref name="world"/> runs, if any.</summary>
    public static StandShake? InstanceIn(World world) => PerWorld.Find<StandShake>(world);

    protected override void Awake()
    {
        PerWorld.Enter(this);
        camTransform ??= transform;
    }

    protected override void OnDestroy() => PerWorld.Leave(this);

    public void Vibrate(float duration, float amount)
    {
        originalPos = camTransform!.LocalPosition;
        shakeDuration = duration;
        shakeAmount = amount;
        isShake = true;
    }

    public void StopVibrate()
    {
        shakeDuration = 0f;
        isShake = false;
    }

    protected override void Update()
    {
        if (!isShake || camTransform == null)
        {
            return;
        }

        if (shakeDuration > 0f)
        {
            // Offsets start from the resting position, not the last one, so the shake cannot
            // drift.
            camTransform.LocalPosition = originalPos + World.Random.InsideUnitSphere() * shakeAmount;
            shakeDuration -= World.Clock.DeltaTime * decreaseFactor;
        }
        else
        {
            camTransform.LocalPosition = originalPos;
            isShake = false;
        }
    }
}
