using Roost.Levels;
using System.Text.Json;
using Roost.Engine.Resources;

namespace Roost.Game.Gameplay;

/// <summary>
/// Reads a level document from the packaged resources and checks it against the board's rules.
/// Bad content never throws: the result carries the reason and the file it came from.
/// </summary>
public static class LevelLoader
{
    /// <summary>
    /// Loads level <paramref name="level"/> of the test or main set. <paramref name="standTemplateCapacities"/>
    /// are the slots of the stand templates indexed by <see cref="TypeStand"/> (for example 4, 5, 6, 7, 8);
    /// <paramref name="birdTemplateCount"/> is how many bird templates there are (valid ids 0..count-1).
    /// </summary>
    public static LevelLoadResult Load(
        ResourceStore store,
        int level,
        bool useTestSet,
        IReadOnlyList<int> standTemplateCapacities,
        int birdTemplateCount)
    {
        var resource = LevelPaths.For(level, useTestSet);
        if (!store.TryLoadText(resource, out var text, out var file))
        {
            var where = file.Length > 0 ? file : Path.Combine(store.ContentRoot, resource);
            return LevelLoadResult.Fail(
                LevelLoadFailure.MissingResource,
                where,
                $"level {level}: no resource \"{resource}\" ({where}[.json|.txt])");
        }

        return Parse(text, file, standTemplateCapacities, birdTemplateCount);
    }

    /// <summary>Parses and checks one document; <paramref name="source"/> names it in error messages.</summary>
    public static LevelLoadResult Parse(
        string text,
        string source,
        IReadOnlyList<int> standTemplateCapacities,
        int birdTemplateCount)
    {
        LevelConfig? config;
        try
        {
            config = JsonSerializer.Deserialize(text, LevelJsonContext.Default.LevelConfig);
        }
        catch (JsonException e)
        {
            return LevelLoadResult.Fail(LevelLoadFailure.DoesNotParse, source, $"{source}: {LevelJsonError.Describe(e)}");
        }

        if (config is null)
        {
            return LevelLoadResult.Fail(LevelLoadFailure.DoesNotParse, source, $"{source}: the document is null");
        }

        LevelNormaliser.Normalise(config);
        var problem = LevelValidator.FindProblem(config, standTemplateCapacities, birdTemplateCount);
        return problem is null
            ? LevelLoadResult.Success(config, source)
            : LevelLoadResult.Fail(LevelLoadFailure.BreaksBoardRule, source, $"{source}: {problem}");
    }
}
