using Roost.Levels.Setup;

namespace Roost.Tools.Generation;

/// <summary>A deal that passed every test, with its shortest solution.</summary>
public sealed record Candidate(BoardSetup Setup, int Optimal, long StatesExplored, int Attempt);
