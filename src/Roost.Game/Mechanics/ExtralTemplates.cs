/*
 * Pairs each mechanic type with a template that builds its component, for ExtralPlayController to
 * look up by type when it spawns a level.
 */
using Roost.Engine.Core;
using Roost.Levels;

namespace Roost.Game.Mechanics;

/// <summary>One template per kind of mechanic, as the gameplay scene holds them.</summary>
public static class ExtralTemplates
{
    public static List<ExtralTemplate> CreateAll() =>
    [
        Make<BoomExtral>(ExtralPlayType.Boom),
        Make<LockBirdExtral>(ExtralPlayType.LockBird),
        Make<EggLockBirdExtral>(ExtralPlayType.EggLock),
        Make<SleepBirdExtral>(ExtralPlayType.SleepBird),
        Make<LockStandExtral>(ExtralPlayType.LockStand),
    ];

    private static ExtralTemplate Make<T>(ExtralPlayType type) where T : ExtralPlayBase, new() =>
        new(type, new Template(typeof(T).Name, go =>
        {
            // The type set here holds only until Init replaces data with the level's own entry.
            var extral = go.AddComponent<T>();
            extral.data.type = type;
        }));
}
