/*
 * Locks the birds of a stand behind a cage that opens when its last key has been used. Init picks
 * the cage by stand size, pairs each key with a carrier and a padlock, and locks the birds.
 * Appearing runs ShowCage, LockUp and KeyArrived in turn, and the last arrival ends it. In play,
 * CheckExtralHandle counts completed kinds and sends a key each time; the final one sets Success
 * and leads through FlyKey to OpenDoor, which frees the birds. The mechanics button goes through
 * PlayAnimEnd instead, which sends the keys together.
 */
using System.Globalization;
using System.Numerics;
using Roost.Engine.Core;
using Roost.Engine.Routines;
using Roost.Game.Art;
using Roost.Game.Gameplay;
using Roost.Levels;

namespace Roost.Game.Mechanics;

/// <summary>
/// A cage over a whole stand, with a padlock per key. Birds elsewhere carry numbered keys; each
/// completion of a key bird's kind flies a key into its padlock, and when every key has been
/// counted the door slides up, the cage fades and the stand's birds are free.
/// </summary>
public sealed class LockStandExtral : KeyedCageExtral
{
    public List<Template> keysTemplate = new();
    public Template locksTemplate = null!;
    public List<KeyElement> keyElements = new();
    public int totalLocked;
    public int numLocked;
    public PrisonLockStand prison_4 = null!;
    public PrisonLockStand prison_5 = null!;
    public PrisonLockStand prison_6 = null!;
    public PrisonLockStand? currentPrison;

    /// <summary>
    /// Counts keys that have reached their birds while appearing; numLocked counts those used up in
    /// play.
    /// </summary>
    private int _keysArrived;

    /// <summary>
    /// With three keys and one completion this gives 2; Success forces 0, also after a release by
    /// the button, which does not touch numLocked.
    /// </summary>
    public override int? KeysLeft => state == StateExtral.Success ? 0 : Math.Max(0, totalLocked - numLocked);

    protected override void Build()
    {
        iconItem = UI.Widgets.UiIcon.LockedStand;
        for (int k = 1; k <= PadlockRig.Numbers; k++)
        {
            // The template's lambda runs later, so it needs its own copy: the loop variable is
            // shared and would have passed the last number by then.
            int number = k;
            keysTemplate.Add(new Template("Key_" + k.ToString(CultureInfo.InvariantCulture), go => go.AddComponent<KeyPiece>().SetNumber(number)));
        }

        locksTemplate = new Template("Padlock", go => go.AddComponent<PadlockPiece>());
        prison_4 = PrisonLockStand.Create(World, transform, 4);
        prison_5 = PrisonLockStand.Create(World, transform, 5);
        prison_6 = PrisonLockStand.Create(World, transform, 6);
    }

    public override void Init(ExtralPlayData data, int id)
    {
        base.Init(data, id);
        // Overrides the local position from the level entry, so the cage sits exactly on its
        // stand.
        transform.LocalPosition = Vector3.Zero;
        keyElements = new List<KeyElement>();
        currentPrison = ChoosePrison(Level.typeStandInLevel);
        for (int i = 0; i < plan.Keys.Count; i++)
        {
            // Numbered by the keys made so far, not by i, so a missing bird leaves no gap: for
            // birds A, none, B the keys are 1 and 2.
            int k = keyElements.Count + 1;
            if (k > keysTemplate.Count)
            {
                World.Log.Error($"Locked stand {id}: {plan.Keys.Count} keys, but a cage holds at most {keysTemplate.Count}; the rest are left out.");
                break;
            }

            if (BirdAt(plan.Keys[i]) is not { } bird)
            {
                continue;
            }

            var key = keysTemplate[k - 1].Instantiate(World, bird.transform).GetComponent<KeyPiece>()!;
            key.HangOn(bird);
            key.gameObject.ActiveSelf = false;
            var padlock = locksTemplate.Instantiate(World, currentPrison.parentLock).GetComponent<PadlockPiece>()!;
            padlock.UseSkin(k);
            padlock.group = currentPrison.canvasGruop;
            padlock.gameObject.ActiveSelf = false;
            keyElements.Add(new KeyElement(key, bird, padlock));
            totalLocked++;
        }

        SetStandLocks(true);
        body.ActiveSelf = false;
        prison_4.body.ActiveSelf = false;
        prison_5.body.ActiveSelf = false;
        prison_6.body.ActiveSelf = false;
    }

    private PrisonLockStand ChoosePrison(TypeStand type)
    {
        switch (type)
        {
            case TypeStand.Slot_4: return prison_4;
            case TypeStand.Slot_5: return prison_5;
            case TypeStand.Slot_6: return prison_6;
        }

        // No cage is drawn for other sizes; the nearest one keeps the level playable.
        World.Log.Error($"Locked stand {id}: stands of type {type} have no cage; the six-slot cage stands in.");
        // Types below Slot_4 get the four-slot cage, and other unknown types the six-slot one.
        return (int)type < (int)TypeStand.Slot_4 ? prison_4 : prison_6;
    }

    public override void PlayAnimAppear()
    {
        base.PlayAnimAppear();
        StartRoutine(Helper.StartAction(ShowCage, StandSettled));
    }

    /// <summary>
    /// Only the bird that Peek returns is tested; an empty or missing stand counts as settled, so
    /// the cage never waits for a bird that isn't there.
    /// </summary>
    private bool StandSettled() =>
        standParent == null || standParent.birdsOn.Count == 0 || standParent.birdsOn.Peek().onGround;

    private void ShowCage()
    {
        var prison = currentPrison!;
        body.ActiveSelf = true;
        prison.body.ActiveSelf = true;
        if (standParent != null)
        {
            // The back wall goes onto the stand itself, under the birds.
            prison.behideObj.transform.SetParent(standParent.transform, keepWorld: true);
        }

        // Alpha starts at 0 for the 0.2 second fade; the door then takes 0.1 seconds to shut, and
        // only after that are the padlocks shown.
        prison.canvasGruop.Alpha = 0f;
        World.Tweens.Fade(prison.canvasGruop, 1f, 0.2f).OnComplete(() =>
            World.Tweens.MoveLocalY(prison.doorObj, PrisonLockStand.DoorShutY, 0.1f).OnComplete(LockUp));
    }

    private void LockUp()
    {
        CageSound(cageLockClip);
        // With no keys KeyArrived would never run, so the appear sequence has to be ended here.
        if (keyElements.Count == 0)
        {
            FinishAppear(handHint: true);
            return;
        }

        for (int i = 0; i < keyElements.Count; i++)
        {
            var element = keyElements[i];
            var padlock = element.lockObj;
            padlock.gameObject.ActiveSelf = true;
            padlock.graphic.Play(PadlockRig.Start, false);
            padlock.transform.SetParent(currentPrison!.parentLock, keepWorld: false);
            padlock.transform.LocalPosition = Vector3.Zero;
            // The keys grow at the same moment, so only the first one sounds.
            Action? grown = i == 0 ? () => KeySound(keyAppearClip) : null;
            PresentKey(element.key, Level.extralShowParent, element.birdHasKey, grown, KeyArrived);
        }

        // Every padlock was put at the same zero point, so the row is spread out after the loop.
        currentPrison!.parentLock.GameObject.GetComponent<PadlockRow>()?.Arrange();
    }

    /// <summary>
    /// FinishAppear must wait for the last key, because it marks the mechanic ready and adds its
    /// button.
    /// </summary>
    private void KeyArrived()
    {
        _keysArrived++;
        if (_keysArrived == keyElements.Count)
        {
            FinishAppear(handHint: true);
        }
    }

    public override void CheckExtralHandle(BirdBase? bird, StandingBase stand, bool isFlyOut)
    {
        if (!isFlyOut || bird == null)
        {
            return;
        }

        KeyElement? match = null;
        foreach (var element in keyElements)
        {
            // Compares kinds, not bird objects: completing any stand of the carrier's kind counts,
            // and the first element of that kind is taken.
            if (element.birdHasKey.id == bird.id)
            {
                match = element;
                break;
            }
        }

        if (match == null)
        {
            return;
        }

        numLocked++;
        // With two keys the first completion gives 1 of 2 and only sends a key; the second gives 2
        // of 2 and starts the release.
        bool isEnd = numLocked >= totalLocked;
        if (!isEnd)
        {
            StartRoutine(ExtralHandle(match, bird, false));
            return;
        }

        // Set before the key flies, so CheckExtrals stops calling this mechanic while the door is
        // still shut.
        state = StateExtral.Success;
        Tutorial.DoneTutExtral();
        m_ExtralSuccess = StartRoutine(ExtralHandle(match, bird, true));
    }

    /// <summary>Waits for a bird of the completed stand to take off, then flies the key.</summary>
    private IEnumerator<Wait> ExtralHandle(KeyElement keyElement, BirdBase bird, bool isEnd)
    {
        if (!bird.isFlyOut)
        {
            // IsDestroyed is part of the condition so that a bird removed before take-off cannot
            // leave the key waiting.
            yield return Wait.Until(() => bird.IsDestroyed || bird.isFlyOut);
        }

        FlyKey(keyElement, isEnd);
        if (isEnd)
        {
            // This path does not go through PlayAnimEnd, so it has to run the all-released check
            // itself.
            Controller.extralPlayController?.CheckAllExtralSuccess();
        }
    }

    private void FlyKey(KeyElement keyElement, bool isEnd)
    {
        var padlock = keyElement.lockObj;
        SendKey(keyElement.key, padlock.transform.Position, () =>
        {
            var unlock = padlock.graphic.Play(PadlockRig.Unlock, false);
            // Only the final key opens the door, and only after its padlock has finished
            // unlocking; the others just play their unlock.
            if (isEnd)
            {
                unlock.Complete += _ => OpenDoor();
            }
        });
    }

    private void OpenDoor()
    {
        var prison = currentPrison!;
        CageSound(cageOpenClip);
        World.Tweens.MoveLocalY(prison.doorObj, PrisonLockStand.DoorOpenY, 0.1f).OnComplete(() =>
        {
            body.ActiveSelf = false;
            World.Tweens.Fade(prison.canvasGruop, 0f, 0.15f);
            // ShowCage moves the back wall under the stand, so it gets a fade of its own beside
            // the cage's group.
            World.Tweens.Fade(prison.behideObj, 0f, 0.15f);
            // The birds become movable once the door is up, without waiting for the fades.
            SetStandLocks(false);
        });
    }

    private void SetStandLocks(bool locked)
    {
        if (standParent == null)
        {
            return;
        }

        foreach (var bird in standParent.birdsOn)
        {
            bird.isLockMove = locked;
        }
    }

    public override void ReturnExtralHandle() { }

    public override void PlayAnimEnd()
    {
        for (int i = 0; i < keyElements.Count; i++)
        {
            // Just the last key in the list carries isEnd, so the door opens once although the
            // keys fly together.
            FlyKey(keyElements[i], i == keyElements.Count - 1);
        }

        // Without keys there is no unlock animation to lead to OpenDoor, so it is called directly.
        if (keyElements.Count == 0 && currentPrison != null)
        {
            OpenDoor();
        }

        base.PlayAnimEnd();
    }

    /// <summary>
    /// Runs in every state, which lets the last padlock finish its unlock after Success is set.
    /// </summary>
    protected override void Animate(float dt)
    {
        for (int i = 0; i < keyElements.Count; i++)
        {
            keyElements[i].lockObj.graphic.Tick(dt);
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Keys hang under other birds or in shared layers, so they are hidden and their tweens
        // stopped one by one.
        foreach (var element in keyElements)
        {
            PutAway(element.key);
        }
    }
}
