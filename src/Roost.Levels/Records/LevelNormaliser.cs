namespace Roost.Levels;

/// <summary>
/// Fills in what a reader may leave null: a missing list is an empty list. Records that cannot
/// be made up (a null stand, stand size or anchor) are left for <see cref="LevelValidator"/> to report.
/// </summary>
public static class LevelNormaliser
{
    public static void Normalise(LevelConfig level)
    {
        level.standConfig ??= [];
        level.extralsConfig ??= [];
        foreach (var stand in level.standConfig)
        {
            if (stand is not null)
            {
                stand.idBirds ??= [];
            }
        }
    }
}
