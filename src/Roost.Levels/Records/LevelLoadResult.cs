using System.Diagnostics.CodeAnalysis;

namespace Roost.Levels;

/// <summary>The outcome of loading one level: the parsed level, or the reason it cannot be played.</summary>
public sealed class LevelLoadResult
{
    private LevelLoadResult(LevelConfig? level, LevelLoadFailure failure, string error, string resolvedPath)
    {
        Level = level;
        Failure = failure;
        Error = error;
        ResolvedPath = resolvedPath;
    }

    [MemberNotNullWhen(true, nameof(Level))]
    public bool Succeeded => Level is not null;

    public LevelConfig? Level { get; }

    public LevelLoadFailure Failure { get; }

    /// <summary>Empty on success; otherwise a sentence that names <see cref="ResolvedPath"/>.</summary>
    public string Error { get; }

    /// <summary>The file that was read, or the one that was looked for.</summary>
    public string ResolvedPath { get; }

    public static LevelLoadResult Success(LevelConfig level, string resolvedPath) =>
        new(level, LevelLoadFailure.None, string.Empty, resolvedPath);

    public static LevelLoadResult Fail(LevelLoadFailure failure, string resolvedPath, string error)
    {
        if (failure == LevelLoadFailure.None)
        {
            throw new ArgumentOutOfRangeException(nameof(failure), "a failure needs a reason");
        }

        return new(null, failure, error, resolvedPath);
    }

    public override string ToString() => Succeeded ? $"loaded {ResolvedPath}" : Error;
}
