using Roost.Levels;
using Roost.Game.Gameplay;

namespace Roost.Tools.Checking;

/// <summary>The checks of one mechanic type, run on each placed mechanic of that type.</summary>
public interface IMechanicRule
{
    ExtralPlayType Type { get; }

    IEnumerable<string> Check(SetupBoard board, int mechanic, int number);
}
