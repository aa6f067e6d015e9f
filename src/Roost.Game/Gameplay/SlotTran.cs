using Roost.Engine.Core;

namespace Roost.Game.Gameplay;

/// <summary>The three points of one slot: fly-in start, approach and landing.</summary>
public sealed class SlotTran
{
    public SlotTran(Transform posStart, Transform posMiddle, Transform posTrans)
    {
        this.posStart = posStart;
        this.posMiddle = posMiddle;
        this.posTrans = posTrans;
    }

    public Transform posStart;
    public Transform posMiddle;
    public Transform posTrans;
}
