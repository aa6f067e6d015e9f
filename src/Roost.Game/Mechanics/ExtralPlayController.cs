using Roost.Levels;
using Roost.Engine.Core;
using Roost.Game.Gameplay;

namespace Roost.Game.Mechanics;

/// <summary>Places the special mechanics and tells them about moves; plain levels need none of it yet.</summary>
public sealed class ExtralPlayController : Component
{
    private bool _spawned;

    public bool IsAppeared { get; private set; }

    public void Init() { }

    public void SpawnExtrals(List<ExtralPlayData> extrals)
    {
        if (IsAppeared)
        {
            return;
        }

        _spawned = true;
    }

    public void AppearExtral()
    {
        if (_spawned)
        {
            IsAppeared = true;
        }
    }

    public bool IsExtralsReady() => true;

    public void CheckExtrals(BirdBase? bird, StandingBase stand, bool isFlyOut) { }

    public void ReturnExtrals() { }

    public void ReAppearExtrals(int idBird, int idStand) { }
}
