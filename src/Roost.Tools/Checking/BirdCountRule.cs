using Roost.Levels;
using Roost.Levels.Setup;

namespace Roost.Tools.Checking;

/// <summary>Every kind must have as many birds as a stand has slots, or it can never be completed.</summary>
public sealed class BirdCountRule : ILevelRule
{
    public IEnumerable<CheckFinding> Check(LevelConfig level, LevelSetup setup, int number)
    {
        // the size is read off the birds, as the designers' tool always did: the last stand holding 4 to 6 birds
        var size = level.standConfig.LastOrDefault(s => s.idBirds.Count is >= 4 and <= 6)?.idBirds.Count ?? 4;
        var counts = level.standConfig.SelectMany(s => s.idBirds).CountBy(k => k);
        if (counts.Any(c => c.Value != size))
        {
            yield return CheckMessage.WrongBirdCount.For(number);
        }
    }
}
