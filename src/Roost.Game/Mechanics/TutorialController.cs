using System.Numerics;
using Roost.Engine.Core;
using Roost.Engine.Drawing;
using Roost.Game.Art;
using Roost.Game.Gameplay;

namespace Roost.Game.Mechanics;

/// <summary>
/// The in-level tutorial. For now only the first sorting hint: on the first two
/// levels a hand points at the first stand until the player taps a stand.
/// </summary>
public sealed class TutorialController : Component, IDrawable
{
    private StandingBase? _pointAt;
    private float _time;

    public int DrawLayer => 900;

    public bool IsShowingHand => _pointAt != null;

    public void Init()
    {
        var level = GamePlayController.InstanceIn(World)?.level;
        int n = GameController.InstanceIn(World)?.useProfile.CurrentLevelPlay ?? 0;
        if (level != null && (n == 1 || n == 2) && level.standsInLevel.Count > 0 && level.standChosing == null)
        {
            _pointAt = level.standsInLevel[0];
        }
    }

    public void ActiveTutGamePlay(StandingBase stand) { }

    public void ActiveCanHint(StandingBase stand) { }

    public void OnClickStand(StandingBase stand) => _pointAt = null;

    public void ActiveHintReturnBtn() { }

    public void ActiveCanStandEmpty(StandingBase stand) { }

    public void OnWinLevel() { }

    public void OnClickHintReturnBtn() { }

    public void ActiveHintBuyStandBtn(bool isCondition) { }

    public void OnClickHintBuyStandBtn() { }

    public void ActiveTutExtral(ExtralPlayBase extral) { }

    public void DeActiveTutExtral(bool isFade) { }

    public void ActiveHintLockBird() { }

    public void DoneTutExtral() { }

    protected override void Update() => _time += World.Clock.DeltaTime;

    public void Draw(IRenderer renderer)
    {
        if (_pointAt == null || _pointAt.IsDestroyed)
        {
            return;
        }

        var tip = _pointAt.posTut.Position2;
        HandPointerPainter.Draw(renderer, tip, _time, 1f);
    }
}
