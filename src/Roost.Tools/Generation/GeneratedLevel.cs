using Roost.Levels.Setup;

namespace Roost.Tools.Generation;

/// <summary>A finished level and its shortest solution length.</summary>
public sealed record GeneratedLevel(int Number, BoardSetup Setup, int Optimal, long StatesExplored);
