/*
 * Carries out a move between two stands as a routine. The logical stacks, the undo record and the
 * undo lock all change before the first bird takes off, so other code sees the finished position
 * while the birds are still in the air. The flights that follow only catch up visually, and the
 * last landing triggers the completion check. A full target or a mismatched bird ends the routine
 * without moving anything.
 */
using Roost.Engine.Routines;
using Roost.Game.Core;

namespace Roost.Game.Gameplay;

public sealed partial class StandingBase
{
    /// <summary>Pause between two take-offs of one move.</summary>
    public const float delayFly = 0.08f;

    /// <summary>
    /// The move from <paramref name="currentStand"/> to this stand: both stacks change at
    /// once, the undo record is pushed, then the birds take off one after another.
    /// </summary>
    public IEnumerator<Wait> OnCheckBirdChangeStand(StandingBase? currentStand)
    {
        if (IsNull(currentStand))
        {
            yield break;
        }

        var level = Level;
        var controller = Controller;
        var tutorial = controller.tutorialController!;
        int numSlotLeft = data.numSlot - birdsOn.Count;
        // A full stand cannot receive birds, so it becomes the chosen stand instead.
        if (numSlotLeft <= 0)
        {
            level.standChosing = this;
            OnChoiceStand();
            tutorial.ActiveCanHint(this);
            yield return Wait.NextFrame;
            yield break;
        }

        var runC = currentStand!.GetBirdSameEnd(false);
        // The run is tested first, so the source has a bird to peek at. An empty target takes any
        // kind, as does one with an egg on top.
        bool allowed = runC.Count > 0
            && (birdsOn.Count == 0 || birdsOn.Peek().id == BirdBase.EggId || birdsOn.Peek().id == currentStand.birdsOn.Peek().id);
        if (!allowed)
        {
            ErrorSortHandle();
            if (birdsOn.Count == 0 && currentStand.birdsOn.Count > 0 && currentStand.birdsOn.Peek().isLockMove)
            {
                GameEvents.BusIn(World).Post(EventID.DISABLE_OUTLINE_BIRD);
            }

            yield return Wait.NextFrame;
            yield break;
        }

        int numBirdEnd_currentStand = runC.Count;
        // A run of 3 with 2 free slots sends 2 birds and leaves the third behind.
        int numBirdFly = Math.Min(numBirdEnd_currentStand, numSlotLeft);
        int heldBefore = birdsOn.Count;
        bool wasEmpty = heldBefore == 0;
        var dataReturn = new DataReturn();
        var birdsFly = new List<BirdBase>(numBirdFly);
        for (int i = 0; i < numBirdFly; i++)
        {
            var bird = currentStand.birdsOn.Pop();
            birdsOn.Push(bird);
            birdsFly.Add(bird);
            // The count is read after the pop, so it is the slot the bird just left: the top of 4
            // birds records 3.
            dataReturn.data.Add(new DataReturnModle
            {
                bird = bird,
                oldStand = currentStand,
                idOldSlot = currentStand.birdsOn.Count,
                newStand = this,
            });
        }

        var returns = controller.returnController!;
        returns.AddStack(dataReturn);
        level.standChosing = null;
        returns.IsLockReturn = true;
        SetSaveStandSuccess();
        controller.OnBoardChanged();

        // Compares with the full capacity, which equals the free slots when the stand began empty,
        // the only case that uses this.
        bool wholeRunFitted = numBirdEnd_currentStand <= data.numSlot;
        for (int i = 0; i < numBirdFly; i++)
        {
            var bird = birdsFly[i];
            // Counts from the birds held before the move, since the stack already includes the
            // newcomers: with 2 held, the first lands in slot 2.
            var slot = slots[Math.Min(heldBefore + i, slots.Count - 1)];
            bool last = i == numBirdFly - 1;
            bird.FlyCome(slot.posMiddle.Position, slot.posTrans.Position, () =>
            {
                bird.transform.SetParent(parentBird);
                // Earlier arrivals only join the stand's birds; the steps below run once per move.
                if (!last)
                {
                    return;
                }

                level.isBirdFlying = false;
                foreach (var moved in birdsFly)
                {
                    moved.DisableOutLine();
                }

                StartRoutine(CheckStandSuccess());
                if (wasEmpty && wholeRunFitted)
                {
                    tutorial.ActiveCanStandEmpty(this);
                }
            }, this);
            yield return Wait.Seconds(delayFly);
        }
    }
}
