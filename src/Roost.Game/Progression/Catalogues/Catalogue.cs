using Roost.Engine.Core;
using Roost.Game.Gameplay;

namespace Roost.Game.Progression.Catalogues;

/// <summary>
/// A packaged catalogue, bound to the game that loaded it: ownership is read from that game's
/// profile and random choices use that game's random numbers.
/// </summary>
public abstract class Catalogue
{
    protected World? World { get; private set; }

    protected UseProfile? Profile => World is null ? null : GameController.InstanceIn(World)?.useProfile;

    /// <summary>Attaches the catalogue to its game and drops empty entries a hand-edited file may hold.</summary>
    internal void Bind(World world)
    {
        World = world;
        Mend();
    }

    protected abstract void Mend();

    /// <summary>Catalogue look-ups answer the LAST record that matches, so a later entry overrides an earlier one.</summary>
    protected static T? Last<T>(List<T> records, Func<T, bool> match) where T : class
    {
        T? found = null;
        foreach (var record in records)
        {
            if (match(record))
            {
                found = record;
            }
        }

        return found;
    }

    /// <summary>Stand pictures answer the FIRST match instead.</summary>
    internal static T? First<T>(List<T> records, Func<T, bool> match) where T : class
    {
        foreach (var record in records)
        {
            if (match(record))
            {
                return record;
            }
        }

        return null;
    }

    /// <summary>One record drawn uniformly from those <paramref name="owned"/> calls not owned; none when all are.</summary>
    protected T? RandomUnowned<T>(List<T> records, Func<T, bool> owned) where T : class
    {
        var unowned = new List<T>();
        foreach (var record in records)
        {
            if (!owned(record))
            {
                unowned.Add(record);
            }
        }

        if (unowned.Count == 0)
        {
            return null;
        }

        return unowned[World?.Random.Range(0, unowned.Count) ?? 0];
    }
}
