using Roost.Game.Gameplay;
using Roost.Game.Mechanics;

namespace Roost.Game.Tests.Mechanics;

/// <summary>A mechanic under the test's control: it becomes ready and is released when told, and counts what reaches it.</summary>
public sealed class ProbeExtral : ExtralPlayBase
{
    public int moves;
    public int completions;
    public int undos;
    public int reappears;

    public override void CheckExtralHandle(BirdBase? bird, StandingBase stand, bool isFlyOut)
    {
        moves++;
        if (isFlyOut)
        {
            completions++;
        }
    }

    public override void ReturnExtralHandle() => undos++;

    public override void ReAppearExtral(int idBird, int idStand) => reappears++;

    public void BecomeReady() => FinishAppear(handHint: false);
}
