using Roost.Engine.Core;

namespace Roost.Game.Gameplay;

/// <summary>
/// The undo stack and the undo lock. The lock is a counter that keeps the undo and
/// extra-stand buttons disabled while birds are moving.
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
            if (value)
            {
                m_isLockReturn++;
            }
            else
            {
                m_isLockReturn = Math.Max(0, m_isLockReturn - 1);
            }
        }
    }

    public void Init()
    {
        stackReturn = new Stack<DataReturn>();
        m_isLockReturn = 0;
    }

    public void AddStack(DataReturn data) => stackReturn.Push(data);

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
