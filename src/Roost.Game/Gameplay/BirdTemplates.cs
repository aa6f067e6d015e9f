/*
 * Builds one template per bird kind, in order, so a kind number serves as the list index.
 */
using Roost.Engine.Core;

namespace Roost.Game.Gameplay;

/// <summary>The bird templates, indexed by bird kind.</summary>
public static class BirdTemplates
{
    public const int KindCount = 10;

    public static List<Template> CreateAll()
    {
        var list = new List<Template>(KindCount);
        for (int kind = 0; kind < KindCount; kind++)
        {
            // Each lambda needs its own copy: the loop variable is shared, so templates run after
            // the loop would all see 10.
            int id = kind;
            list.Add(new Template("Bird_" + id, go => go.AddComponent(new BirdBase { id = id, isCallSoundIdle = true })));
        }

        return list;
    }
}
