using System.Numerics;
using Roost.Game.Gameplay;
using Roost.Game.Hosting;

namespace Roost.Game.Tests.Scenarios;

/// <summary>Where a test taps a stand.</summary>
public static class TestBoardPoints
{
    public static Vector2 Of(StandingBase stand) => GameHost.TapPoint(stand);
}
