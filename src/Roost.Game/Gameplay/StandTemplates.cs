/*
 * Builds one template per stand type, from type 0 up to Slot_8. Create wraps a callback that fills
 * a new object with a StandingBase, its slot points, a parent for its birds and a tutorial point.
 * The positions come from StandGeometry and are local to the stand, so they follow it when its
 * column moves or scales.
 */
using Roost.Levels;
using System.Numerics;
using Roost.Engine.Core;

namespace Roost.Game.Gameplay;

/// <summary>The stand templates, one per stand size, each with its slots' three points.</summary>
public static class StandTemplates
{
    public static List<Template> CreateAll()
    {
        var list = new List<Template>();
        // Ascending order makes a template's list index equal its type's number, so index 2 holds
        // the stand with 6 slots.
        for (int type = 0; type <= (int)TypeStand.Slot_8; type++)
        {
            list.Add(Create((TypeStand)type));
        }

        return list;
    }

    /// <summary>Slots of the template of a stand type.</summary>
    public static int SlotsOf(TypeStand type) => 4 + (int)type;

    public static Template Create(TypeStand type)
    {
        int slots = SlotsOf(type);
        return new Template("Stand_" + slots, go =>
        {
            var world = go.World!;
            var stand = go.AddComponent<StandingBase>();
            stand.data = new StandData { type = type, numSlot = slots };
            for (int i = 0; i < slots; i++)
            {
                // Added from the closed end outwards: slot 2 lands at x = 44 + 2 * 50 = 144.
                stand.slots.Add(new SlotTran(
                    Point(world, go, "posStart", StandGeometry.FlyInStart(i)),
                    Point(world, go, "posMiddle", StandGeometry.Approach(i)),
                    Point(world, go, "posTrans", StandGeometry.Landing(i))));
            }

            stand.parentBird = world.CreateObject("Birds", go.Transform).Transform;
            // Has the x of the second slot, 44 + 50 = 94.
            stand.posTut = Point(world, go, "posTut", new Vector3(StandGeometry.FirstSlot + StandGeometry.SlotSpacing, 20f, 0f));
        });
    }

    private static Transform Point(World world, GameObject parent, string name, Vector3 local)
    {
        var t = world.CreateObject(name, parent.Transform).Transform;
        t.LocalPosition = local;
        return t;
    }
}
