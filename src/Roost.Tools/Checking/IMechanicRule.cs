using Roost.Levels;
using Roost.Levels.Setup;

namespace Roost.Tools.Checking;

/// <summary>The checks of one mechanic type, run on each placed mechanic of that type.</summary>
public interface IMechanicRule
{
    ExtralPlayType Type { get; }

    IEnumerable<CheckFinding> Check(LevelSetup setup, MechanicPlan mechanic, int number);
}
