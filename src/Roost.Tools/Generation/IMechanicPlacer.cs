using Roost.Levels;

namespace Roost.Tools.Generation;

/// <summary>Puts one mechanic on a draft so that it passes the checker's conditions, or says it found no place.</summary>
public interface IMechanicPlacer
{
    ExtralPlayType Type { get; }

    bool TryPlace(DraftBoard board, LevelPlan plan, SplitMix64 rng);
}
