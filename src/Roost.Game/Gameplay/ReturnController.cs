using Roost.Engine.Core;

namespace Roost.Game.Gameplay;

/// <summary>
/// The undo stack and the undo lock. The lock is a counter that keeps the undo,
/// extra-stand and mechanics buttons disabled while birds are moving.
/// </summary>
public sealed class ReturnController : Component
{
    public Stack<DataReturn> stackReturn = new();
    private int m_isLockReturn;

    public int LockCount => m_isLockReturn;

    public bool IsLockReturn
    {
        get => m_isLockReturn > 0;
        set
        {
            var screen = GamePlayController.InstanceIn(World)?.gameScene;
            if (value)
            {
                m_isLockReturn++;
                screen?.ActiveReturnButton(false);
                screen?.ActiveAddStand(false);
                screen?.ActiveExtral(false);
                return;
            }

            int before = m_isLockReturn;
            m_isLockReturn = Math.Max(0, m_isLockReturn - 1);
            if (before >= 2)
            {
                return;
            }

            screen?.ActiveReturnButton(true);
            screen?.ActiveAddStand(true);
            screen?.ActiveExtral(true);
        }
    }

    public void Init()
    {
        stackReturn = new Stack<DataReturn>();
        m_isLockReturn = 0;
    }

    public void AddStack(DataReturn data) => stackReturn.Push(data);

    /// <summary>Undoes the most recent move, flying its birds back (a completed stand's too).</summary>
    public void Return()
    {
        if (stackReturn.Count == 0)
        {
            return;
        }

        var record = stackReturn.Pop();
        var controller = GamePlayController.InstanceIn(World)!;
        controller.tutorialController?.OnClickHintReturnBtn();
        controller.extralPlayController?.ReturnExtrals();

        // One raise per bird that flies back, each lowered when that bird arrives: the
        // buttons come back only when the whole undo has landed, so a move made meanwhile
        // cannot have its own undo unlocked early and push birds twice.
        IsLockReturn = true;
        int flown = 0;
        void FlyBack(StandingBase stand, BirdBase bird)
        {
            if (flown++ > 0)
            {
                IsLockReturn = true;
            }

            stand.BackTurn(bird, true);
        }

        BirdBase? lastCompletionBird = null;
        StandingBase? lastCompletionStand = null;
        foreach (var entry in record.data)
        {
            var newStand = entry.newStand;
            if (newStand != null && newStand.birdsOn.Count > 0)
            {
                var bird = newStand.birdsOn.Pop();
                if (entry.oldStand != null)
                {
                    FlyBack(entry.oldStand, bird);
                }
            }
            else if (entry.bird != null && entry.oldStand != null)
            {
                FlyBack(entry.oldStand, entry.bird);
                if (newStand == null)
                {
                    lastCompletionBird = entry.bird;
                    lastCompletionStand = entry.oldStand;
                }
            }
        }

        if (flown == 0)
        {
            IsLockReturn = false;
        }

        controller.OnBoardChanged();

        if (lastCompletionBird != null && lastCompletionStand != null)
        {
            controller.extralPlayController?.ReAppearExtrals(lastCompletionBird.id, lastCompletionStand.ID);
        }
    }

    public bool IsHasBirdInSaveElement(BirdBase bird, DataReturn data)
    {
        foreach (var e in data.data)
        {
            if (ReferenceEquals(e.bird, bird))
            {
                return true;
            }
        }

        return false;
    }
}
